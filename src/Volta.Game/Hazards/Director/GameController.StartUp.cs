/*
 * Prepares the director on its first frame: it draws the first pattern list and coin group, shows
 * the rush buttons that are in stock, creates the pet, finds the hero and starts the repeating
 * timers. Frame updates then walk the pattern and coins, while the timers call the spawning
 * routines by name. If the hero's entrance is still running, the rush buttons stay disabled until
 * the run's EntranceEnded event, whose handler is dropped when it fires or when the director is
 * destroyed.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Engine.UI;
using Volta.Game.Progress;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Hazards;

public partial class GameController
{
    /// <summary>The pet faces this way while the hero is on the left wall, and the mirror of it on the right.</summary>
    internal static readonly Quaternion PetTurnLeft = EulerMath.ToQuaternion(0f, -135f, 0f);
    internal static readonly Quaternion PetTurnRight = EulerMath.ToQuaternion(0f, 135f, 0f);

    /// <summary>
    /// Each delay sets only the first call; the repeat times take over after it. With the default
    /// of 8 seconds, items come at 5, 13 and 21 seconds.
    /// </summary>
    public const float FirstTestObjectDelay = 4f;
    public const float FirstItemDelay = 5f;
    public const float FirstBossDelay = 40f;
    public const float FirstLazerDelay = 30f;

    private void OnEntranceEnded()
    {
        // Unsubscribes itself, so the buttons are enabled once.
        CurrentRun.EntranceEnded -= OnEntranceEnded;
        SetRushButtonsLive(true);
    }

    private void SetRushButtonsLive(bool live)
    {
        // A missing button object or one without a Button component is passed over.
        if (Skill1_Btn?.GetComponent<Button>() is { } first) first.Interactable = live;
        if (Skill2_Btn?.GetComponent<Button>() is { } second) second.Interactable = live;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Covers a director removed before the entrance ends; removing a handler that is not
        // subscribed does nothing.
        CurrentRun.EntranceEnded -= OnEntranceEnded;
    }

    // The scene sets the fields up after the object is made, so the director starts on its first frame.
    protected override void Start()
    {
        var prefs = Host.Prefs;
        var random = Host.Random;

        // Must come before CurrentList is read below: an ImmutableArray that was never assigned
        // throws when asked for its Length.
        listEnemyAI1 = EnemyPatterns.listEnemyAI1;
        listEnemyAI2 = EnemyPatterns.listEnemyAI2;
        listEnemyAI3 = EnemyPatterns.listEnemyAI3;

        currentListEnemyAI = random.NextIntInclusive(0, 2);
        numberEnemy = CurrentList.Length;

        // In music mode the rush stock is not read and the skill buttons get no actions.
        if (!IsModeMusic)
        {
            numberStartRush500m = prefs.ReadInt(ProgressKeys.NumberStartRush500m);
            numberStartRush1000m = prefs.ReadInt(ProgressKeys.NumberStartRush1000m);
            if (numberStartRush500m >= 1 && Skill1_Btn.Exists()) Skill1_Btn!.SetActive(true);
            if (numberStartRush1000m >= 1 && Skill2_Btn.Exists()) Skill2_Btn!.SetActive(true);
            BindSkillButtons();
            // A rush taken before the hero has landed would be fought by the entrance: the buttons wait for it.
            if (!CurrentRun.IsEntranceOver)
            {
                SetRushButtonsLive(false);
                CurrentRun.EntranceEnded += OnEntranceEnded;
            }
        }

        numberCoin = random.NextIntInclusive(4, 6);
        // Draws only the left column or the diagonal; the right column comes later in the cycle.
        AlignCoin = random.NextIntInclusive(0, 1);

        int petNumber = prefs.ReadInt(ProgressKeys.IndexSelectedPet);
        // The unsigned cast checks both ends at once: -1 becomes 4294967295 and fails like any
        // number past the list. With no match there is no pet, and the turning code skips it.
        if ((uint)petNumber < (uint)listPetFly.Count && listPetFly[petNumber] is { } petTemplate)
            pet = Host.Instantiate(petTemplate, Transform.Position, PetTurnLeft, Transform);

        // A diagonal has 8 coins, replacing the 4 to 6 drawn above.
        if (AlignCoin == 1) numberCoin = 8;

        mPlayer = Host.FindWithTag(Tags.Player);
        // Stays null when no player is found; the button actions allow for that.
        _hero = mPlayer?.GetComponent<player>();

        // Takes the repeatTime set at this moment. In test mode the frame update returns before
        // the pacing, so the gap does not follow the distance.
        if (isOnModeTest) InvokeRepeating(nameof(createNew), FirstTestObjectDelay, repeatTime);
        InvokeRepeating(nameof(createNewItem), FirstItemDelay, repeatTimeItem);
        InvokeRepeating(nameof(createNewBoss), FirstBossDelay, repeatTimeBoss);
        InvokeRepeating(nameof(createNewLazer), FirstLazerDelay, repeatTimeLazer);
    }

    private void BindSkillButtons()
    {
        Bind(SkillRevive_Btn, PressSkillRevive);
        Bind(Skill1_Btn, PressSkill1);
        Bind(Skill2_Btn, PressSkill2);
        Bind(SkillDieRush500m_Btn, PressSkillDieRush500m);
    }

    /// <summary>A button bound at run time loses its earlier actions first.</summary>
    private static void Bind(GameObject? buttonObject, Action action)
    {
        var button = buttonObject.Exists() ? buttonObject!.GetComponent<Button>() : null;
        if (button is null) return;
        // Without this, a second binding would make one press run the action twice and take two
        // from the stock.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }
}
