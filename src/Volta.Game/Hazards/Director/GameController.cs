using System.Collections.Immutable;
using System.Numerics;
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Run;

namespace Volta.Game.Hazards;

/// <summary>
/// The run's spawn director. It walks one of the enemy pattern lists at a pace set by the distance, lays out coin groups,
/// brings items, the boss and laser strikes on repeating timers, runs the run-start rush buttons and the countdown fill of
/// every skill button, keeps the pet turned toward the hero's wall, and removes itself with everything it spawned once
/// the run is over. Everything it creates is its child, except the laser rocket.
/// Fields are in the order the scene sets them up; the internal ones are its running state.
/// </summary>
public partial class GameController : RunEndListener
{
    public bool isOnModeTest;
    /// <summary>Test-mode templates.</summary>
    public List<GameObject> objects = new();
    public bool IsModeMusic;

    // Per kind: element 0 for LEFT entries, element 1 for the others.
    public List<GameObject> listBeeEnemy = new();
    public List<GameObject> listBatLordEnemy = new();
    public List<GameObject> listFlyEnemy = new();
    public List<GameObject> listShadowEnemy = new();
    public List<GameObject> listBirdEnemy = new();
    public List<GameObject> listEggEnemy = new();
    public List<GameObject> listTree = new();
    public GameObject? flagEmpty;

    public List<GameObject> listBoss = new();
    public List<GameObject> objectItems = new();
    /// <summary>The rocket pick-up offered while a boss is about.</summary>
    public GameObject? ItemRocket;
    public GameObject? Coin;

    /// <summary>Seconds between pattern entries; follows the pacing table once the first entry is out.</summary>
    public float repeatTime = 2.5f;
    public float repeatTimeItem = 8f;
    public float repeatTimeBoss = 26f;
    public float repeatTimeLazer = 10f;

    public Camera? UiCam;
    /// <summary>Pet templates by pet number.</summary>
    public List<GameObject> listPetFly = new();
    public GameObject? Skill1Rocket;
    public GameObject? Skill2Rocket;
    public GameObject? SkillDieRush500m;
    public GameObject? LazerRocket;

    public GameObject? Skill1_Btn;
    public GameObject? Skill2_Btn;
    public GameObject? SkillDieRush500m_Btn;
    public GameObject? SkillRevive_Btn;
    public Image? HpSkill1_Img;
    public Image? HpSkill2_Img;
    public Image? HpSkillDieRush500m_Img;
    public Image? HpSkillRevive_Img;
    public GameObject? PausePanel;
    public GameObject? PauseChildPanel;
    /// <summary>Shown when the run starts; goes with the rush buttons.</summary>
    public GameObject? CenterPerScoreCoinPanel;

    /// <summary>The two-point laser warning line.</summary>
    public LineRenderer? lazerLine;
    /// <summary>Plays when a warning line appears.</summary>
    public AudioSource? lazerWarningAudio;

    // Pattern walker.
    internal ImmutableArray<EntityEnemy> listEnemyAI1;
    internal ImmutableArray<EntityEnemy> listEnemyAI2;
    internal ImmutableArray<EntityEnemy> listEnemyAI3;
    internal int currentListEnemyAI;
    internal int numberEnemy;
    internal int countEnemy;
    internal float timerCreateEnemy;
    internal float timerCreateObjectEnemy;
    internal float timerMaxDelayCreateObjectEnemy = 1f;

    // Coin groups.
    internal int numberCoin;
    internal int countCoin;
    /// <summary>0 left column, 1 diagonal, 2 right column.</summary>
    internal int AlignCoin;
    internal Vector3 pointCointInit;
    internal float timerCreateCoin;
    internal float timerMaxCreateCoin = 0.12f;
    internal float timerCreateObject;
    internal float timerMaxDelayCreateObject = 1f;
    internal float tempZigZagY = 23f;

    // Items, boss, laser.
    /// <summary>Wall of the last item: 0 left, 1 right.</summary>
    internal int alignItem;
    internal GameObject? objCurrentBoss;
    internal bool isShowLazer;
    internal float timerCreateLazer;
    internal float timerMaxDelayCreateLazer = 1.5f;
    internal Vector3 currentPointLazer;

    // Skill buttons.
    internal float timerShowSkillBtn;
    internal float timeMaxShowSkillBtn = 3f;
    internal int numberStartRush500m;
    internal int numberStartRush1000m;

    internal GameObject? mPlayer;
    internal GameObject? pet;

    private player? _hero;

    /// <summary>The pattern list being walked.</summary>
    internal ImmutableArray<EntityEnemy> CurrentList => currentListEnemyAI switch
    {
        0 => listEnemyAI1,
        1 => listEnemyAI2,
        2 => listEnemyAI3,
        _ => ImmutableArray<EntityEnemy>.Empty,
    };

    private static void Hide(GameObject? obj)
    {
        if (obj.Exists()) obj!.SetActive(false);
    }
}
