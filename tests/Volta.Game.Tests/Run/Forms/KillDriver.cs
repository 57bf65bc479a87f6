using Volta.Game.Run;

namespace Volta.Game.Tests.Run.Forms;

/// <summary>
/// Drives the hero's combo and forms the way its contact handler does for an enemy met in mid-leap: the kill effect
/// with the count before the kill, then (outside a form) the combo step, the new kind and the kill effect again.
/// </summary>
internal static class KillDriver
{
    public static void Kill(player hero, string enemyName)
    {
        KillEffect(hero, enemyName);
        if (hero.powerCount > 1) return;
        hero.StepCombo(enemyName);
        hero.tempNameObjectEnemy = FormKinds.NamePartOf(enemyName);
        KillEffect(hero, enemyName);
    }

    /// <summary>A heart lost on the wall breaks the row.</summary>
    public static void LoseHeart(player hero) => hero.powerCount = -1;

    private static void KillEffect(player hero, string enemyName)
    {
        int kind = FormKinds.IndexOf(enemyName);
        if (kind >= 0 && hero.powerCount >= 2) hero.SetFormFlag(kind);
        if (hero.powerCount >= 2) hero.StartOrRenewForm();
    }
}
