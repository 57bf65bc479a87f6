using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Hazards.Forms;

/// <summary>Form scenery that moves steadily along its own axes.</summary>
public sealed class FormSceneryDrift : Behaviour
{
    /// <summary>Units per second in the object's own axes.</summary>
    public Vector3 Velocity = new(0f, 30f, 0f);

    protected override void Update() => Transform.Translate(Velocity * DeltaTime, local: true);
}
