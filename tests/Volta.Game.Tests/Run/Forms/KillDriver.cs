using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run.Forms;

/// <summary>
/// Hands the hero's contact handler enemies met in mid-leap, several in one frame if need be: a leap clip is started
/// when none plays, so each contact is a kill.
/// </summary>
internal static class KillDriver
{
    public static void Kill(Hero hero, string enemyName) => Meet(hero, enemyName, Tags.Enemy);

    /// <summary>A hazard always hurts: a heart is lost and the row is broken.</summary>
    public static void LoseHeart(Hero hero) => Meet(hero, "treeLeft(Clone)", Tags.Enemy);

    private static void Meet(Hero hero, string name, string tag)
    {
        var clips = hero.MyAnimation!;
        if (!clips.IsPlaying()) clips.Play(Hero.LeftToRightJump);
        var enemy = hero.Host.CreateObject(name);
        enemy.Tag = tag;
        hero.Meet(enemy);
    }
}
