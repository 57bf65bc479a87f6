using Volta.Game.Progress;

namespace Volta.Game.Run;

/// <summary>
/// What a hero's number and upgrade steps (saved level minus one) are worth: the score and coin bonuses in percent
/// and the seconds of the eight timed effects; and what the chosen pet adds.
/// </summary>
public static class HeroUpgradeRules
{
    public const int EffectCount = 8;

    /// <summary>The highest level of a hero: 60 for the first, ten more for each one after it.</summary>
    public static int MaxLevel(int hero) => 60 + 10 * Math.Clamp(hero, 0, ProgressKeys.HeroCount - 1);

    public static float ScoreBonus(int hero, int steps) =>
        GameConstants.ScoreStartHeroUpgrade + GameConstants.OffsetUpHeroUpgrade * steps + GameConstants.OffsetStartUpHeroUpgrade * hero;

    public static float CoinBonus(int hero, int steps) =>
        GameConstants.CoinStartHeroUpgrade + GameConstants.OffsetUpHeroUpgrade * steps + GameConstants.OffsetStartUpHeroUpgrade * hero;

    /// <summary>Each step lengthens one effect by the hero's step, cycling through the effects in order.</summary>
    public static float EffectSeconds(int hero, int effect, int steps)
    {
        var bases = GameConstants.ListTimeTypeUpgrade;
        var stepsByHero = GameConstants.ListAddTimeUpgrade;
        if ((uint)effect >= (uint)bases.Length) return 0f;
        float step = (uint)hero < (uint)stepsByHero.Length ? stepsByHero[hero] : 0f;
        float seconds = bases[effect] + step * (steps / EffectCount);
        if (effect < steps % EffectCount) seconds += step;
        return seconds;
    }

    /// <summary>
    /// The longest an effect is shown to get on a hero whose highest level is <paramref name="maxLevel"/>: the scale of
    /// the hero screen's duration bars.
    /// </summary>
    public static float LargestEffectSeconds(int hero, int effect, int maxLevel)
    {
        var bases = GameConstants.ListTimeTypeUpgrade;
        var stepsByHero = GameConstants.ListAddTimeUpgrade;
        if ((uint)effect >= (uint)bases.Length) return 0f;
        float step = (uint)hero < (uint)stepsByHero.Length ? stepsByHero[hero] : 0f;
        float seconds = bases[effect] + step * (maxLevel / EffectCount);
        if (effect <= maxLevel % EffectCount - 2) seconds += step;
        return seconds;
    }

    public static float PetScoreBonus(int pet) => pet == 0 ? 4f : 0f;

    public static float PetCoinBonus(int pet) => pet switch
    {
        1 => 5f,
        2 => 8f,
        3 => 14f,
        4 => 20f,
        _ => 0f,
    };
}
