using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine.Animation;
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;
using Volta.Engine.UI;

namespace Volta.Game.Run;

/// <summary>
/// The hero: set up from the saved progress, a short entrance onto the right wall, then a leap to the other wall on
/// every accepted tap. With <see cref="IsAI"/> it is the PVP opponent and leaps by itself when its scan sees an enemy.
/// Fields are in the order the scene sets them up; "run" fields change while the run goes on.
/// </summary>
public partial class Hero : Behaviour
{
    /// <summary>The values of the run this hero plays in.</summary>
    internal RunState CurrentRun => Host.Run();

    public const int UpgradeSlotCount = 8;
    public const int FormKindCount = 6;

    public bool IsPvpMode;
    public bool IsAI;
    /// <summary>The opponent's name, on a label that stands in the world above it.</summary>
    public TextMesh? NameAIText;
    public Text? PerfectText;
    /// <summary>On the left wall.</summary>
    public bool IsLeft;
    /// <summary>Playback speed of the two leap clips.</summary>
    public float LeapClipSpeed = 1f;
    public Transform ThisTransform = null!;
    public ClipPlayer? MyAnimation;
    public ClipPlayer? PlayerAnimations;

    public AudioSource? JumpAudio;
    public AudioSource? RunAudio;
    public AudioSource? DeathAudio;
    public AudioSource? SlashAudio;
    public AudioSource? SquirrelKillAudio;
    public AudioSource? BeeKillAudio;
    public AudioSource? PowerAudio;
    public AudioSource? ShieldAudio;
    public AudioSource? EnemyHitAudio;
    public AudioSource? BackgroundMusicAudio;
    public AudioSource? ClickAudio;

    public StateMachine? Animator;
    public GameObject? EffectBeeDie;
    public GameObject? EffectCoin;
    public GameObject? EffectMagnet;
    public GameObject? ShieldPlayer;
    public MeshRenderer? SkinMeshPlayer;
    public Material? NormalMaterial;
    public Material? GoldMaterial;
    /// <summary>Form objects: 0 bee, 1 bird, 2 bat lord, 3 fly, 4 shade, 5 egg.</summary>
    public GameObject?[] FormObjects = new GameObject?[FormKindCount];
    public bool IsPlayerPower;
    public GameObject? EffectJump;
    public BuildingControl? BuildingControl;
    /// <summary>Entrance speed in units per frame.</summary>
    public float SpeedJump = 1f;
    public GameObject? SpiralBullet;
    public GameObject? CoinTxt;

    public bool IsShowShield;
    public bool IsShowShieldPlayerGold;
    public bool IsShowShieldCountDown;
    public float TimeShowShieldCountDown;
    public float MaxTimeShowShieldCountDown = 3f;
    public bool IsLockTouch;
    /// <summary>Seconds of: 0 gold, 1 magnet, 2 bee, 3 bird, 4 bat lord, 5 fly, 6 shade, 7 egg form.</summary>
    public float[] EffectDurations = new float[UpgradeSlotCount];
    public int NumberHeartPlayer = 3;

    public GameObject? SkillDieRush500mButton;
    public GameObject? SkillReviveButton;
    public GameObject? RevivePanel;
    /// <summary>The revive panel's revive-by-ad button, shown only while an ad service is there.</summary>
    public GameObject? ReviveAdButton;
    /// <summary>The ad revive was earned once this run.</summary>
    public bool IsUsedReviveAd;
    public Text? GemText;
    public MeshRenderer? Skinned;
    public List<Material?> ListSkinPlayer = new();
    public List<Material?> ListSkinAI = new();
    public GameObject? GameOverPanel;
    public GameObject? WinGamePanel;
    public GameObject? LoseGamePanel;
    public Text? PerScoreText;
    public Text? PerCoinText;
    /// <summary>The name-label canvas of a PVP hero.</summary>
    public GameObject? Canvas;

    public bool IsEntranceRunning;
    public bool IsAutoAttack;
    public int EnemyLayer = LayerMask.Everything;
    public string NameEnemyCurrentAttack = "";
    public bool DieOnce;
    /// <summary>Roll pose, mirrored to the state machine; a wall contact ends it.</summary>
    public bool IsRoller;

    public float TimerPlayerGold;
    public float TimerBeePower;
    public float TimerHideJumpEffect;
    public float TimerHideMagnetEffect;
    public bool IsShowMagnet;
    public float TimerShowSkillButton;
    public float TimeMaxShowSkillButton = 3f;
    public GameObject? ShownBeeKillEffect;
    public GameObject? ShownMagnetEffect;
    public Vector3 SavedScrollVelocity;
    public bool IsUsedRevive;
    public bool IsUsedDieRush500m;
    /// <summary>Kill effects: 0 tree, 1 enemy, 2 shuriken.</summary>
    public GameObject?[] KillEffects = new GameObject?[3];
    public GameObject? EnemyBeePower;
    public string ComboEnemyName = "";
    public GameObject? ActiveRocket;
    public bool IsDied;

    public Texture2D? Bird;
    public Texture2D? Shuriken;
    public Texture2D? Squirrel;
    public Material? PowerMaterial;
    public GameObject?[] PowerRenderers = new GameObject?[3];

    public bool IsBird;
    public bool IsBatLordPower;
    public bool IsBeePower;
    public bool IsFlyPower;
    public bool IsShadePower;
    public bool IsEggPower;
    public bool IsShuriken;
    public bool IsSquirrel;
    /// <summary>-1 no combo, 0..1 kills counted, 2 form active.</summary>
    public int PowerCount = -1;
    public Material? PowerUiBackgroundMaterial;
    public List<Color> PowerColor = new();

    private BoxCollider? _box;
}
