using System.Numerics;
using Volta.Engine.Physics;

namespace Volta.Game.Run;

// The hero's physics body: held by the game while it lives, thrown off the wall when it dies.
public partial class Hero
{
    /// <summary>Sideways push of the knock-off, per second of the frame it happens in.</summary>
    public const float KnockOffSideways = 1800f;

    /// <summary>The body loses its constraints, starts to fall and is pushed off its wall into the shaft.</summary>
    private void KnockOffFall()
    {
        var body = GetComponent<Rigidbody>();
        if (body is null) return;
        body.Constraints = RigidbodyConstraints.None;
        body.IsKinematic = false;
        body.UseGravity = true;
        float sideways = ThisTransform.Position.X > HeroPlacement.OnRightWallX ? -KnockOffSideways : KnockOffSideways;
        float up = 10f * Host.Random.NextIntInclusive(5, 7);
        body.AddForce(new Vector3(sideways, up, 0f) * DeltaTime, ForceMode.Impulse);
    }

    /// <summary>Stops the fallen body, so clips and carriers place the hero again.</summary>
    private void HoldBody()
    {
        var body = GetComponent<Rigidbody>();
        if (body is null) return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.IsKinematic = true;
    }
}
