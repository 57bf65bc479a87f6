using Volta.Engine.Core;
using Volta.Game.Shared;

namespace Volta.Game.Run;

/// <summary>
/// Sorts what the hero touches by name parts and tags, in a fixed order: pickup names first (so a "shield" item
/// wearing an enemy tag is still a pickup), then enemies and hazards, then the plain tags.
/// Copies carry extra text after the template name, so names are tested for parts.
/// </summary>
public static class ContactKinds
{
    public const string Squirrel = "squaril";
    public const string Shuriken = "ninjaShuriken";

    public static ContactKind Of(GameObject other, bool heroIsOpponent)
    {
        var name = other.Name;
        var tag = other.Tag;
        if (Has(name, "shield")) return ContactKind.ShieldPickup;
        if (Has(name, "GemGame")) return ContactKind.GemPickup;
        if (Has(name, "rocketItem")) return ContactKind.RocketPickup;
        if (Has(name, "playerGold")) return ContactKind.GoldPickup;
        if (Has(tag, Tags.Enemy) || Has(tag, Tags.BeeEnemy) || Has(name, "Climbing") || Has(name, "tree")
            || (heroIsOpponent && Has(name, "Bullet")))
            return ContactKind.EnemyOrHazard;
        return tag switch
        {
            Tags.Coin => ContactKind.Coin,
            Tags.Note => ContactKind.MusicNote,
            Tags.Obstacle => ContactKind.MusicObstacle,
            Tags.Item => ContactKind.MagnetPickup,
            _ => ContactKind.Ignored,
        };
    }

    /// <summary>Climbing throwers, trees and shots always hurt, even in the middle of a leap.</summary>
    public static bool IsHazard(string name) => Has(name, "Climbing") || Has(name, "tree") || Has(name, "Bullet");

    public static bool Has(string text, string part) => text.Contains(part, StringComparison.Ordinal);
}
