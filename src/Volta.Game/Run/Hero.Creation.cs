/*
 * Sets the hero up for a run on its first frame. Start calls CreateHero, which resets the run
 * state, chooses the hero number and skin, and turns the saved upgrade level and pet into effect
 * durations and bonuses. It then starts WaitEntrance, which a second later sets the world
 * scrolling and sends the hero to the right wall.
 */
using Volta.Game.Shared;
using System.Globalization;
using System.Numerics;
using Volta.Engine.Animation;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Progress;

namespace Volta.Game.Run;

public partial class Hero
{
    public const string LeftToRightJump = "leftToRightJump";
    public const string RightToLeftJump = "rightToLeftJump";
    public const string LeftToDie = "leftToDie";
    public const string RightToDie = "rightToDie";
    public const string PowerAnimation1 = "powerAnimation1";
    public const string PowerAnimation2 = "powerAnimation2";
    public const string PowerAnimation3 = "powerAnimation3";

    public const string IsOnStartParameter = "isOnStart";
    public const string IsRollerParameter = "isRoller";
    public const string IsBossParameter = "isBoss";

    public const string CoinTxtName = "CoinTxt";

    /// <summary>The hero number this hero was set up with.</summary>
    public int HeroNumber { get; private set; }

    // The scene fills the fields after the object joins the world, so the hero sets itself up on its first frame.
    protected override void Start()
    {
        CreateHero();
        // Timers first set at the run's end or mid-run, looked up while the run starts.
        PrepareInvoke(nameof(StopGame));
        PrepareInvoke(nameof(HidePraise));
    }

    private void CreateHero()
    {
        var prefs = Host.Prefs;
        ThisTransform = Transform;
        MyAnimation = GetComponent<ClipPlayer>();
        PlayerAnimations = MyAnimation;
        _box = GetComponent<BoxCollider>();

        CurrentRun.CoinsCollected = 0;
        CurrentRun.ScrollVelocity = Vector3.Zero;
        // Stays locked until FinishEntrance clears it, once the hero has reached the right wall.
        IsLockTouch = true;
        Host.Clock.TimeScale = 1f;
        // Health of 1 marks the run as live: MeetEnemy ignores contacts below 1, and PressSkip and
        // StopGame set it to 0.
        CurrentRun.Health = 1;

        ThisTransform.LocalRotation = HeroPlacement.StartRotation;

        int hero;
        if (IsAI)
        {
            // The opponent's number comes from the session instead of the saved choice, and is
            // bounded because it picks the skin and the upgrade values below.
            hero = StoredChoice.Clamp(Host.Session().PvpOpponentHero, 0, ProgressKeys.HeroCount - 1, "opponent hero", Host.Log);
            PutOnSkin(ListSkinAI, hero);
            if (NameAIText is not null) NameAIText.Text = Host.Session().PvpOpponentName;
        }
        else
        {
            hero = StoredChoice.Hero(prefs, Host.Log);
            PutOnSkin(ListSkinPlayer, hero);
        }
        HeroNumber = hero;

        SetClipSpeed(LeftToRightJump, LeapClipSpeed);
        SetClipSpeed(RightToLeftJump, LeapClipSpeed);
        SetClipSpeed(PowerAnimation1, 0.1f);
        SetClipSpeed(PowerAnimation2, 0.1f);
        SetClipSpeed(PowerAnimation3, 0.1f);

        // A meter already at 2 keeps its pips; any other value starts over at -1, the same value
        // LoseHeart and EndForm reset it to.
        if (PowerCount != 2)
        {
            foreach (var pip in PowerRenderers) pip?.SetActive(false);
            PowerCount = -1;
        }

        Animator?.SetBool(IsOnStartParameter, true);

        // Level 1 means no upgrade steps, so level 4 gives 3. StepPlayerPower later reads slots 2
        // to 7 of these durations as the form lengths.
        int steps = StoredChoice.Level(prefs, hero, Host.Log) - 1;
        for (int i = 0; i < EffectDurations.Length; i++)
            EffectDurations[i] = HeroUpgradeRules.EffectSeconds(hero, i, steps);

        int pet = StoredChoice.Pet(prefs, Host.Log);
        CurrentRun.ScoreBonusPercent = HeroUpgradeRules.ScoreBonus(hero, steps) + HeroUpgradeRules.PetScoreBonus(pet);
        CurrentRun.CoinBonusPercent = HeroUpgradeRules.CoinBonus(hero, steps) + HeroUpgradeRules.PetCoinBonus(pet);

        if (PerScoreText is not null) PerScoreText.Value = "+" + RunNumbers.General(CurrentRun.ScoreBonusPercent) + "% Score";
        if (PerCoinText is not null) PerCoinText.Value = "+" + RunNumbers.General(CurrentRun.CoinBonusPercent) + "% Coin";

        StartRoutine(WaitEntrance(), nameof(WaitEntrance));

        CoinTxt = Host.Find(CoinTxtName);
        var coinLabel = CoinTxt?.GetComponent<Text>();
        if (coinLabel is not null) coinLabel.Value = "0";

        GemText?.SetNumber(prefs.ReadInt(ProgressKeys.GemGame));

        // EndForm puts this speed back after a form has scrolled at -60, so it must match the -30
        // that WaitEntrance sets.
        SavedScrollVelocity = new Vector3(0, -30, 0);
    }

    private void PutOnSkin(List<Material?> skins, int hero)
    {
        // The unsigned cast rejects negative numbers and those past the end in one test: -1
        // becomes 4294967295. On any miss the current material stays.
        if (Skinned is null || (uint)hero >= (uint)skins.Count || skins[hero] is not { } skin) return;
        Skinned.SharedMaterial = skin;
    }

    private void SetClipSpeed(string clip, float speed)
    {
        var state = MyAnimation?.GetState(clip);
        if (state is not null) state.Speed = speed;
    }
}
