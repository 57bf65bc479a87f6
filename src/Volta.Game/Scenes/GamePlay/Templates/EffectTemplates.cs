/*
 * Turns each burst design into an object through BurstBuilder and stores it on the caller's set,
 * whose KillEffects must already exist, since only its elements are assigned here.
 */
using Volta.Engine;
using Volta.Game.Scenes.Art.Effects;

namespace Volta.Game.Scenes.GamePlay.Templates;

/// <summary>The hero's bursts: hit, coin, magnet, and the three kill bursts (0 tree, 1 enemy, 2 shuriken).</summary>
public static class EffectTemplates
{
    public static void AddTo(GameHost host, RunTemplates set)
    {
        set.EffectBeeDie = BurstBuilder.Make(host, EffectDesigns.Hit());
        set.EffectCoin = BurstBuilder.Make(host, EffectDesigns.CoinSparkle());
        set.EffectMagnet = BurstBuilder.Make(host, EffectDesigns.Magnet());
        // Written by index rather than appended, so swapping two of these lines changes nothing,
        // but changing an index does.
        set.KillEffects[0] = BurstBuilder.Make(host, EffectDesigns.TreeSplinters());
        set.KillEffects[1] = BurstBuilder.Make(host, EffectDesigns.EnemySlash());
        set.KillEffects[2] = BurstBuilder.Make(host, EffectDesigns.ShurikenSparks());
    }
}
