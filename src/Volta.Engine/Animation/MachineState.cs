namespace Volta.Engine.Animation;

/// <summary>
/// One state of a <see cref="StateMachine"/>: it plays a clip by name on the machine's <see cref="ClipPlayer"/>,
/// or calls a pose callback on every update with the seconds spent in the state (already times the machine's speed).
/// </summary>
public sealed class MachineState
{
    internal MachineState(string name, string? clipName, float clipSpeed, Action<StateMachine, float>? pose)
    {
        Name = name;
        ClipName = clipName;
        ClipSpeed = clipSpeed;
        Pose = pose;
    }

    public string Name { get; }
    public string? ClipName { get; }

    /// <summary>The clip's speed before the machine's <see cref="StateMachine.Speed"/> multiplies it.</summary>
    public float ClipSpeed { get; }

    /// <summary>
    /// Receives the machine (use its transform, not objects captured when the state was made, so that copies pose themselves)
    /// and the seconds in the state.
    /// </summary>
    public Action<StateMachine, float>? Pose { get; }
}
