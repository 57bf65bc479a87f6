using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;

namespace Volta.Game.Hazards.Boss;

/// <summary>
/// A projectile: one push along its own forward direction at creation; gone once it leaves the screen. A shot fired
/// where no camera sees it (the boss patrols out past the screen's edges) could never leave the screen, so a shot
/// not seen by its second frame goes too.
/// </summary>
public sealed class ProjectileFire : Behaviour
{
    public const float PushForce = 130f;

    private int _frames;

    protected override void Start() => GetComponent<Rigidbody>()?.AddForce(Transform.Forward * PushForce);

    protected override void Update()
    {
        // By its second frame the renderer has been through at least one sight check.
        if (++_frames != 2) return;
        var look = GetComponent<MeshRenderer>();
        if (look is not null && !look.IsVisible) Destroy(GameObject);
    }

    protected override void OnBecameInvisible() => Destroy(GameObject);
}
