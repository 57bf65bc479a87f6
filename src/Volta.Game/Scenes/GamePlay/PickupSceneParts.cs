using Volta.Engine;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>The run's pickup pieces that live in the scene: the gold look of the hero's bubble and the shield follower.</summary>
public static class PickupSceneParts
{
    public const string FollowerName = "ShieldFollower";

    public static void Build(GameHost host, player hero)
    {
        if (hero.ShieldPlayer is { } bubble)
        {
            var tint = bubble.AddComponent<ShieldBubbleTint>();
            tint.hero = hero;
            tint.gold = PickupMaterials.GoldBubble();
        }

        // It has no size while the class-wide size factor is 0, as it is for the whole run.
        var follower = host.CreateObject(FollowerName);
        follower.Transform.LocalScale = System.Numerics.Vector3.Zero;
        var follow = follower.AddComponent<shieldPosition>();
        follow.target = hero.Transform;
    }
}
