using System.Collections.Immutable;
using System.Numerics;
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Run;

namespace Volta.Game.Hazards.Director;

/// <summary>
/// The run's spawn director. It walks one of the enemy pattern lists at a pace set by the distance, lays out coin groups,
/// brings items, the boss and laser strikes on repeating timers, runs the run-start rush buttons and the countdown fill of
/// every skill button, keeps the pet turned toward the hero's wall, and removes itself with everything it spawned once
/// the run is over. Everything it creates is its child, except the laser rocket.
/// Fields are in the order the scene sets them up; the internal ones are its running state.
/// </summary>
public partial class SpawnDirector : RunEndListener
{
    public bool IsTestMode;
    /// <summary>Test-mode templates.</summary>
    public List<GameObject> Objects = new();
    public bool IsModeMusic;

    // Per kind: element 0 for LEFT entries, element 1 for the others.
    public List<GameObject> ListBeeEnemy = new();
    public List<GameObject> ListBatLordEnemy = new();
    public List<GameObject> ListFlyEnemy = new();
    public List<GameObject> ListShadowEnemy = new();
    public List<GameObject> ListBirdEnemy = new();
    public List<GameObject> ListEggEnemy = new();
    public List<GameObject> ListTree = new();
    public GameObject? FlagEmpty;

    public List<GameObject> ListBoss = new();
    public List<GameObject> ObjectItems = new();
    /// <summary>The rocket pick-up offered while a boss is about.</summary>
    public GameObject? ItemRocket;
    public GameObject? Coin;

    /// <summary>Seconds between pattern entries; follows the pacing table once the first entry is out.</summary>
    public float RepeatTime = 2.5f;
    public float RepeatTimeItem = 8f;
    public float RepeatTimeBoss = 26f;
    public float RepeatTimeLaser = 10f;

    public Camera? UiCam;
    /// <summary>The run's own interface (counters, hearts, pause and skill buttons), put away at the tidy-up.</summary>
    public GameObject? RunCanvas;
    /// <summary>Pet templates by pet number.</summary>
    public List<GameObject> ListPetFly = new();
    public GameObject? Skill1Rocket;
    public GameObject? Skill2Rocket;
    public GameObject? SkillDieRush500m;
    public GameObject? LaserRocket;

    public GameObject? Skill1Button;
    public GameObject? Skill2Button;
    public GameObject? SkillDieRush500mButton;
    public GameObject? SkillReviveButton;
    public Image? HpSkill1Image;
    public Image? HpSkill2Image;
    public Image? HpSkillDieRush500mImage;
    public Image? HpSkillReviveImage;
    public GameObject? PausePanel;
    public GameObject? PauseChildPanel;
    /// <summary>Shown when the run starts; goes with the rush buttons.</summary>
    public GameObject? CenterPerScoreCoinPanel;

    /// <summary>The two-point laser warning line.</summary>
    public LineRenderer? LaserLine;
    /// <summary>Plays when a warning line appears.</summary>
    public AudioSource? LaserWarningAudio;

    // Pattern walker.
    internal ImmutableArray<EnemyPatternEntry> PatternList1;
    internal ImmutableArray<EnemyPatternEntry> PatternList2;
    internal ImmutableArray<EnemyPatternEntry> PatternList3;
    internal int CurrentPatternList;
    internal int NumberEnemy;
    internal int CountEnemy;
    internal float TimerCreateEnemy;
    internal float TimerCreateObjectEnemy;
    internal float TimerMaxDelayCreateObjectEnemy = 1f;

    // Coin groups.
    internal int NumberCoin;
    internal int CountCoin;
    /// <summary>0 left column, 1 diagonal, 2 right column.</summary>
    internal int AlignCoin;
    internal Vector3 CoinStartPoint;
    internal float TimerCreateCoin;
    internal float TimerMaxCreateCoin = 0.12f;
    internal float TimerCreateObject;
    internal float TimerMaxDelayCreateObject = 1f;
    internal float ZigZagY = 23f;

    // Items, boss, laser.
    /// <summary>Wall of the last item: 0 left, 1 right.</summary>
    internal int AlignItem;
    internal GameObject? CurrentBoss;
    /// <summary>Bosses are pooled: the same object may come back as another copy, told apart by its life number.</summary>
    private int _currentBossLife;
    internal bool IsShowLaser;
    internal float TimerCreateLaser;
    internal float TimerMaxDelayCreateLaser = 1.5f;
    internal Vector3 CurrentLaserPoint;

    // Skill buttons.
    internal float TimerShowSkillButton;
    internal float TimeMaxShowSkillButton = 3f;
    internal int NumberStartRush500m;
    internal int NumberStartRush1000m;

    internal GameObject? HeroObject;
    internal GameObject? Pet;

    private Hero? _hero;

    /// <summary>The pattern list being walked.</summary>
    internal ImmutableArray<EnemyPatternEntry> CurrentList => CurrentPatternList switch
    {
        0 => PatternList1,
        1 => PatternList2,
        2 => PatternList3,
        _ => ImmutableArray<EnemyPatternEntry>.Empty,
    };

    private static void Hide(GameObject? obj)
    {
        if (obj.Exists()) obj!.SetActive(false);
    }
}
