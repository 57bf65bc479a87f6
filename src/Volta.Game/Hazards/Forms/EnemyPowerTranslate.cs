using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Game.Hazards;

/// <summary>Form scenery that moves steadily along its own axes.</summary>
public sealed class EnemyPowerTranslate : Behaviour
{
    /// <summary>Units per second in the object's own axes.</summary>
    public Vector3 scrollEnemy = new(0f, 30f, 0f);

    protected override void Update() => Transform.Translate(scrollEnemy * DeltaTime, local: true);
}
