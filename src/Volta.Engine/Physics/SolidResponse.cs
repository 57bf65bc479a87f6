/*
 * Separates one overlapping pair along a single axis, using the StepBody and StepBounds that
 * PhysicsWorld.Gather set earlier in the step and moving bodies through Rigidbody.PushOut.
 */
namespace Volta.Engine.Physics;

/// <summary>Pushes non-kinematic bodies out of the solid volumes they overlap.</summary>
internal static class SolidResponse
{
    public static void Resolve(Collider a, Collider b)
    {
        if (a.IsTrigger || b.IsTrigger) return;
        var bodyA = a.StepBody;
        var bodyB = b.StepBody;
        bool movesA = bodyA is { IsDynamic: true };
        bool movesB = bodyB is { IsDynamic: true };
        if (!movesA && !movesB) return;

        // A side that cannot move offers no axes, so the search uses only axes open to at least
        // one body.
        int axesA = movesA ? bodyA!.MovableAxes : 0;
        int axesB = movesB ? bodyB!.MovableAxes : 0;
        // Earlier pushes in this step have already moved the boxes.
        var boundsA = bodyA is null ? a.StepBounds : a.StepBounds.Translated(bodyA.StepPush);
        var boundsB = bodyB is null ? b.StepBounds : b.StepBounds.Translated(bodyB.StepPush);
        if (!Bounds.SmallestSeparation(boundsA, boundsB, axesA | axesB, out var move)) return;

        int axis = move.X != 0f ? 1 : move.Y != 0f ? 2 : 4;
        bool canA = (axesA & axis) != 0;
        bool canB = (axesB & axis) != 0;
        // A move of (0, 0.2, 0) with both free on y gives A +0.1 and B -0.1; if A is y-frozen, B
        // takes -0.2.
        float shareA = canA ? (canB ? 0.5f : 1f) : 0f;
        if (shareA > 0f) bodyA!.PushOut(move * shareA);
        if (shareA < 1f) bodyB!.PushOut(-move * (1f - shareA));
    }
}
