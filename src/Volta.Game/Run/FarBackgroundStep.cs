using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Run;

/// <summary>The far background: steps every 0.1 s, not scaled by frame time, and stands still once the run is over.</summary>
public sealed class FarBackgroundStep : Behaviour
{
    /// <summary>Step per 0.1 s.</summary>
    public float Speed = -0.2f;

    protected override void Start() => InvokeRepeating(nameof(StepBackground), 0f, 0.1f);

    private void StepBackground()
    {
        if (Host.Run().Health == 0) return;
        Transform.Translate(new Vector3(0, Speed * Host.Run().Health / 3f, 0), local: true);
    }

    protected override void OnBecameInvisible() => Destroy(GameObject);
}
