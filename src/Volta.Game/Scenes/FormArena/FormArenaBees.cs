using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Game.Hazards.Enemies;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.FormArena;

/// <summary>Once the hero has landed on the right wall, keeps three still bees across the shaft at its height.</summary>
public sealed class FormArenaBees : Behaviour
{
    public static readonly float[] AcrossX = { 2.5f, -0.5f, -3.5f };

    public GameObject? Bee;
    private bool _placed;

    protected override void Update()
    {
        if (_placed || Bee is null) return;
        var hero = Host.FindWithTag(Tags.Player)?.GetComponent<Hero>();
        if (hero is null || hero.IsLockTouch) return;
        _placed = true;
        foreach (float x in AcrossX)
        {
            var bee = Host.Instantiate(Bee, new Vector3(x, HeroPlacement.WallY + 1.5f, HeroPlacement.HeroZ), Quaternion.Identity);
            // Held where it is: its own flight would carry it off the leap's path.
            if (bee.GetComponent<BeeEnemyController>() is { } flight) flight.Enabled = false;
            if (bee.GetComponent<BoxCollider>() is { } box) box.IsTrigger = true;
        }
    }
}
