/*
 * Checks what the hero sets up in the first frame of a run: bonuses, labels, skin, effect
 * durations, counters and clip speeds. Saved values go in through the RunScene callback, because
 * the hero takes them up when the run starts. One step then lets that start happen, and the tests
 * read the results from the hero and from the host's run state.
 */
using Volta.Game.Shared;
using Volta.Engine.UI;
using Volta.Game.Progress;
using Volta.Game.Run;

namespace Volta.Game.Tests.Run;

public class HeroBonusTests
{
    private static RunScene StartedRun(int hero, int savedLevel, int pet)
    {
        // The level is stored under the key of the chosen hero, so the character index and the
        // level key must use the same number.
        var run = new RunScene(prefs =>
        {
            prefs.SetInt(ProgressKeys.IndexSelectedCharacter, hero);
            prefs.SetInt(ProgressKeys.CurrentLevelCharacter(hero), savedLevel);
            prefs.SetInt(ProgressKeys.IndexSelectedPet, pet);
        });
        run.Step();
        return run;
    }

    /// <summary>
    /// Hero and pet shares add up. Going from pet 0 to pet 4 costs 4 points of score and gains 20
    /// of coin for hero 0 at level 1 (6 to 2, 3 to 23) and equally for hero 4 at level 10 (27.5 to
    /// 23.5, 24.5 to 44.5). Labels drop a zero fraction.
    /// </summary>
    [Theory]
    // hero, saved level, pet, score %, coin %, score label, coin label
    [InlineData(0, 1, 0, 6f, 3f, "+6% Score", "+3% Coin")]
    [InlineData(0, 1, 1, 2f, 8f, "+2% Score", "+8% Coin")]
    [InlineData(0, 1, 2, 2f, 11f, "+2% Score", "+11% Coin")]
    [InlineData(0, 1, 3, 2f, 17f, "+2% Score", "+17% Coin")]
    [InlineData(0, 1, 4, 2f, 23f, "+2% Score", "+23% Coin")]
    [InlineData(0, 1, 7, 2f, 23f, "+2% Score", "+23% Coin")] // a pet past the roster counts as the last one
    [InlineData(4, 10, 0, 27.5f, 24.5f, "+27.5% Score", "+24.5% Coin")]
    [InlineData(4, 10, 4, 23.5f, 44.5f, "+23.5% Score", "+44.5% Coin")]
    [InlineData(2, 2, 0, 11.5f, 8.5f, "+11.5% Score", "+8.5% Coin")]
    public void Bonuses_follow_the_hero_its_level_and_the_pet(
        int hero, int savedLevel, int pet, float score, float coin, string scoreLabel, string coinLabel)
    {
        var run = StartedRun(hero, savedLevel, pet);
        Assert.Equal(score, run.Host.Run().ScoreBonusPercent, 4);
        Assert.Equal(coin, run.Host.Run().CoinBonusPercent, 4);
        Assert.Equal(scoreLabel, run.Hero.PerScoreText!.Value);
        Assert.Equal(coinLabel, run.Hero.PerCoinText!.Value);
        Assert.Equal(hero, run.Hero.HeroNumber);
        Assert.Same(run.Hero.ListSkinPlayer[hero], run.Hero.Skinned!.SharedMaterial);
    }

    /// <summary>
    /// Level 1 gives the base row, and each further level lengthens one slot, wrapping after the
    /// eighth. Hero 4 at level 10 has taken 9 steps of 0.4: every slot once and gold twice, so gold
    /// is 4 + 0.8. Hero 3 at level 18 has taken 17 steps of 0.35: gold three times (5.05), the
    /// others twice. Hero 1 at level 4 reaches only the first three slots, by 0.25 each.
    /// </summary>
    [Theory]
    // hero, saved level, the eight slots (gold, magnet, bee, bird, bat lord, fly, shade, egg)
    [InlineData(0, 1, new[] { 4f, 6f, 4f, 5f, 5f, 5f, 5f, 5f })]
    [InlineData(4, 10, new[] { 4.8f, 6.4f, 4.4f, 5.4f, 5.4f, 5.4f, 5.4f, 5.4f })]
    [InlineData(1, 4, new[] { 4.25f, 6.25f, 4.25f, 5f, 5f, 5f, 5f, 5f })]
    [InlineData(3, 18, new[] { 5.05f, 6.7f, 4.7f, 5.7f, 5.7f, 5.7f, 5.7f, 5.7f })]
    public void Effect_slots_take_a_step_per_level_cycling_from_the_gold_state(int hero, int savedLevel, float[] slots)
    {
        var run = StartedRun(hero, savedLevel, 0);
        Assert.Equal(Hero.UpgradeSlotCount, run.Hero.EffectDurations.Length);
        for (int i = 0; i < slots.Length; i++) Assert.Equal(slots[i], run.Hero.EffectDurations[i], 4);
    }

    [Fact]
    public void Counters_start_from_the_store_and_from_zero()
    {
        var run = new RunScene(prefs => prefs.SetInt(ProgressKeys.GemGame, 42));
        // A leftover count is planted before the first frame, so the zero read below proves that
        // the start of the run resets it.
        run.Host.Run().CoinsCollected = 9;
        run.Step();
        Assert.Equal(0, run.Host.Run().CoinsCollected);
        Assert.Equal("42", run.Hero.GemText!.Value);
        Assert.Equal("0", run.Host.Find(Hero.CoinTxtName)!.GetComponent<Text>()!.Value);
        Assert.Same(run.Host.Find(Hero.CoinTxtName), run.Hero.CoinTxt);
        Assert.Equal(new System.Numerics.Vector3(0, -30, 0), run.Hero.SavedScrollVelocity);
        Assert.Equal(-1, run.Hero.PowerCount);
        Assert.Equal(1, run.Host.Run().Health);
    }

    [Fact]
    public void Clip_speeds_are_set_at_creation()
    {
        var run = new RunScene();
        run.Step();
        var clips = run.Hero.MyAnimation!;
        Assert.Equal(run.Hero.LeapClipSpeed, clips[Hero.LeftToRightJump].Speed);
        Assert.Equal(run.Hero.LeapClipSpeed, clips[Hero.RightToLeftJump].Speed);
        Assert.Equal(0.1f, clips[Hero.PowerAnimation1].Speed);
        Assert.Equal(0.1f, clips[Hero.PowerAnimation2].Speed);
        Assert.Equal(0.1f, clips[Hero.PowerAnimation3].Speed);
        Assert.Same(clips, run.Hero.PlayerAnimations);
        Assert.True(run.Hero.Animator!.GetBool(Hero.IsOnStartParameter));
    }
}
