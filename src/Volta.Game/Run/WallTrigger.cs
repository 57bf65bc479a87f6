/*
 * Clears the roll flag of a hero entering this trigger, using a cached reference for the player
 * and a lookup on the collider's object for an AI.
 */
using Volta.Engine.Core;
using Volta.Engine.Physics;

namespace Volta.Game.Run;

/// <summary>Touching the wall ends the hero's roll pose.</summary>
public sealed class WallTrigger : Behaviour
{
    private Hero? _player;

    /// <summary>
    /// Stays null if no tagged player exists at Start; player contacts then change nothing.
    /// </summary>
    protected override void Start() => _player = Host.FindWithTag(Shared.Tags.Player)?.GetComponent<Hero>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Shared.Tags.Player))
        {
            if (_player is not null) _player.IsRoller = false;
        }
        else if (other.GameObject.CompareTag(Shared.Tags.AI))
        {
            var ai = other.GameObject.GetComponent<Hero>();
            if (ai is not null) ai.IsRoller = false;
        }
    }
}
