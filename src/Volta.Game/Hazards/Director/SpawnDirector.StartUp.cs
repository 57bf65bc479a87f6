using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Engine.UI;
using Volta.Game.Progress;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Hazards.Director;

public partial class SpawnDirector
{
    /// <summary>The pet faces this way while the hero is on the left wall, and the mirror of it on the right.</summary>
    internal static readonly Quaternion PetTurnLeft = EulerMath.ToQuaternion(0f, -135f, 0f);
    internal static readonly Quaternion PetTurnRight = EulerMath.ToQuaternion(0f, 135f, 0f);

    public const float FirstTestObjectDelay = 4f;
    public const float FirstItemDelay = 5f;
    public const float FirstBossDelay = 40f;
    public const float FirstLaserDelay = 30f;

    // Kept, so that leaving the event at the entrance's end makes no new delegate in that frame.
    private Action? _entranceEnded;

    private void OnEntranceEnded()
    {
        CurrentRun.EntranceEnded -= _entranceEnded;
        SetRushButtonsLive(true);
    }

    private void SetRushButtonsLive(bool live)
    {
        if (Skill1Button?.GetComponent<Button>() is { } first) first.Interactable = live;
        if (Skill2Button?.GetComponent<Button>() is { } second) second.Interactable = live;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CurrentRun.EntranceEnded -= _entranceEnded;
    }

    /// <summary>More copies than a busy run has out at once (the coin pool alone keeps 40 ready).</summary>
    internal const int SpawnedChildrenCapacity = 256;

    // The scene sets the fields up after the object is made, so the director starts on its first frame.
    protected override void Start()
    {
        // Every coin, enemy, item and boss of the run is parented here.
        Transform.ReserveChildren(SpawnedChildrenCapacity);
        // Set at the run's end: looked up now.
        PrepareInvoke(nameof(HideUiCam));
        var prefs = Host.Prefs;
        var random = Host.Random;

        PatternList1 = EnemyPatterns.PatternList1;
        PatternList2 = EnemyPatterns.PatternList2;
        PatternList3 = EnemyPatterns.PatternList3;

        CurrentPatternList = random.NextIntInclusive(0, 2);
        NumberEnemy = CurrentList.Length;

        if (!IsModeMusic)
        {
            NumberStartRush500m = prefs.ReadInt(ProgressKeys.NumberStartRush500m);
            NumberStartRush1000m = prefs.ReadInt(ProgressKeys.NumberStartRush1000m);
            if (NumberStartRush500m >= 1 && Skill1Button.Exists()) Skill1Button!.SetActive(true);
            if (NumberStartRush1000m >= 1 && Skill2Button.Exists()) Skill2Button!.SetActive(true);
            BindSkillButtons();
            // A rush taken before the hero has landed would be fought by the entrance: the buttons wait for it.
            if (!CurrentRun.IsEntranceOver)
            {
                SetRushButtonsLive(false);
                _entranceEnded ??= OnEntranceEnded;
                CurrentRun.EntranceEnded += _entranceEnded;
            }
        }

        NumberCoin = random.NextIntInclusive(4, 6);
        AlignCoin = random.NextIntInclusive(0, 1);

        int petNumber = StoredChoice.Pet(prefs, Host.Log);
        if ((uint)petNumber < (uint)ListPetFly.Count && ListPetFly[petNumber] is { } petTemplate)
            Pet = Host.Instantiate(petTemplate, Transform.Position, PetTurnLeft, Transform);

        if (AlignCoin == 1) NumberCoin = 8;

        HeroObject = Host.FindWithTag(Tags.Player);
        _hero = HeroObject?.GetComponent<Hero>();

        if (IsTestMode) InvokeRepeating(nameof(CreateNew), FirstTestObjectDelay, RepeatTime);
        InvokeRepeating(nameof(CreateNewItem), FirstItemDelay, RepeatTimeItem);
        InvokeRepeating(nameof(CreateNewBoss), FirstBossDelay, RepeatTimeBoss);
        InvokeRepeating(nameof(CreateNewLaser), FirstLaserDelay, RepeatTimeLaser);
    }

    private void BindSkillButtons()
    {
        Bind(SkillReviveButton, PressSkillRevive);
        Bind(Skill1Button, PressSkill1);
        Bind(Skill2Button, PressSkill2);
        Bind(SkillDieRush500mButton, PressSkillDieRush500m);
    }

    /// <summary>A button bound at run time loses its earlier actions first.</summary>
    private static void Bind(GameObject? buttonObject, Action action)
    {
        var button = buttonObject.Exists() ? buttonObject!.GetComponent<Button>() : null;
        if (button is null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }
}
