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
/// every accepted tap. With <see cref="isAI"/> it is the PVP opponent and leaps by itself when its scan sees an enemy.
/// Fields are in the order the scene sets them up; "run" fields change while the run goes on.
/// </summary>
public partial class player : Behaviour
{
    /// <summary>The values of the run this hero plays in.</summary>
    internal RunState CurrentRun => Host.Run();

    public const int UpgradeSlotCount = 8;
    public const int FormKindCount = 6;

    public bool isModePVP;
    public bool isAI;
    public Text? NameAI_Txt;
    public Text? Perfect_Txt;
    /// <summary>On the left wall.</summary>
    public bool isLeft;
    /// <summary>Playback speed of the two leap clips.</summary>
    public float animSpeed = 1f;
    public Transform thisTransform = null!;
    public ClipPlayer? myAnimation;
    public ClipPlayer? playerAnimations;

    public AudioSource? jumpAudio;
    public AudioSource? runAudio;
    public AudioSource? deathAudio;
    public AudioSource? slashAudio;
    public AudioSource? sqKillAudio;
    public AudioSource? beeKillAudio;
    public AudioSource? powerAudio;
    public AudioSource? shieldAudio;
    public AudioSource? enemyHitAudio;
    public AudioSource? NhacNenAudio;
    public AudioSource? ClickAudio;

    public StateMachine? animator;
    public GameObject? EffectBeeDie;
    public GameObject? EffectCoin;
    public GameObject? EffectMagnet;
    public GameObject? ShieldPlayer;
    public MeshRenderer? skinMeshPlayer;
    public Material? MaterPlayerNormal;
    public Material? MaterPlayerGold;
    /// <summary>Form objects: 0 bee, 1 bird, 2 bat lord, 3 fly, 4 shade, 5 egg.</summary>
    public GameObject?[] listEnemyPowers = new GameObject?[FormKindCount];
    public bool isPlayerPower;
    public GameObject? EffectJump;
    public BuildingControl? buildingControl;
    /// <summary>Entrance speed in units per frame.</summary>
    public float speedJump = 1f;
    public GameObject? SpiralBullet;
    public GameObject? CoinTxt;

    public bool isShowShield;
    public bool isShowShieldPlayerGold;
    public bool isShowShieldCountDown;
    public float timeShowShieldCountDown;
    public float MaxTimeShowShieldCountDown = 3f;
    public bool isLockTouch;
    /// <summary>Seconds of: 0 gold, 1 magnet, 2 bee, 3 bird, 4 bat lord, 5 fly, 6 shade, 7 egg form.</summary>
    public float[] listTimeTypePowerUpgrade = new float[UpgradeSlotCount];
    public int NumberHeartPlayer = 3;

    public GameObject? SkillDieRush500m_Btn;
    public GameObject? SkillRevive_Btn;
    public GameObject? RevivePanel;
    /// <summary>The revive panel's revive-by-ad button, shown only while an ad service is there.</summary>
    public GameObject? ReviveAd_Btn;
    /// <summary>The ad revive was earned once this run.</summary>
    public bool isUsedReviveAd;
    public Text? Gem_Txt;
    public MeshRenderer? skinned;
    public List<Material?> listSkinPlayer = new();
    public List<Material?> listSkinAI = new();
    public GameObject? GameOverPanel;
    public GameObject? WinGamePanel;
    public GameObject? LoseGamePanel;
    public Text? PerScore_Txt;
    public Text? PerCoin_Txt;
    /// <summary>The name-label canvas of a PVP hero.</summary>
    public GameObject? Canvas;

    public bool isJump;
    public bool isAutoAttack;
    public int Enemy_layer = LayerMask.Everything;
    public string NameEnemyCurrentAttack = "";
    public bool dieOnce;
    /// <summary>Roll pose, mirrored to the state machine; a wall contact ends it.</summary>
    public bool isRoller;

    public float timerPlayerGold;
    public float timerBeePower;
    public float timerHideEfffectJump;
    public float timerHideEfffectMagnet;
    public bool isShowMagnet;
    public float timerShowSkillBtn;
    public float timeMaxShowSkillBtn = 3f;
    public GameObject? mEffectBeeDie;
    public GameObject? mEffectMagnet;
    public Vector3 tempScrollingSpeed;
    public bool isUsedRevive;
    public bool isUsedDieRush500m;
    /// <summary>Kill effects: 0 tree, 1 enemy, 2 shuriken.</summary>
    public GameObject?[] particleEfects = new GameObject?[3];
    public GameObject? enemyBeePower;
    public string tempNameObjectEnemy = "";
    public GameObject? mRocket;
    public bool isDied;

    public Texture2D? bird;
    public Texture2D? shuriken;
    public Texture2D? squirrel;
    public Material? powerMat;
    public GameObject?[] powerRenderers = new GameObject?[3];

    public bool isBird;
    public bool isBatLordPower;
    public bool isBeePower;
    public bool isFlyPower;
    public bool isShadePower;
    public bool isEggPower;
    public bool isShuriken;
    public bool isSquirrel;
    /// <summary>-1 no combo, 0..1 kills counted, 2 form active.</summary>
    public int powerCount = -1;
    public Material? powerUIbackGroundMaterial;
    public List<Color> powerColor = new();

    private BoxCollider? _box;
}
