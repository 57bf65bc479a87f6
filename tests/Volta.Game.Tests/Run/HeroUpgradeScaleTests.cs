/*
 * Compares, for five heroes and every effect, the seconds reached at the top level with the
 * longest time the upgrade bar is scaled to.
 */
using Volta.Game.Progress.Hub;
using Volta.Game.Run;

namespace Volta.Game.Tests.Run;

public class HeroUpgradeScaleTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void At_the_top_level_every_bar_is_full_but_Earths_egg_form(int hero)
    {
        int top = HeroRoster.MaxLevels[hero];
        for (int effect = 0; effect < HeroUpgradeRules.EffectCount; effect++)
        {
            float reached = HeroUpgradeRules.EffectSeconds(hero, effect, top - 1);
            float scale = HeroUpgradeRules.LargestEffectSeconds(hero, effect, top);
            // Hero 2's effect 7 ends 0.3 s short of its scale, so that bar never fills.
            if (hero == 2 && effect == 7) Assert.Equal(0.3f, scale - reached, 4);
            else Assert.Equal(scale, reached, 4);
        }
    }
}
