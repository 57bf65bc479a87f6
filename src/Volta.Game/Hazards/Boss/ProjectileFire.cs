using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;

namespace Volta.Game.Hazards;

/// <summary>
/// A projectile: one push along its own forward direction at creation; gone once it leaves the screen. A shot fired
/// where no camera sees it (the boss patrols out past the screen's edges) could never leave the screen, so it goes at once.
/// </summary>
public sealed class ProjectileFire : Behaviour
{
    public const float PushForce = 130f;

    protected override void Start()
    {
        // The renderer was first checked for sight at the end of the frame that made this shot.
        var look = GetComponent<MeshRenderer>();
        if (look is not null && !look.IsVisible)
        {
            Destroy(GameObject);
            return;
        }
        GetComponent<Rigidbody>()?.AddForce(Transform.Forward * PushForce);
    }

    protected override void OnBecameInvisible() => Destroy(GameObject);
}
