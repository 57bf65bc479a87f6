namespace Volta.Engine.Animation;

public enum ParameterKind
{
    Bool,
    Float,

    /// <summary>A bool that stays set until a transition that waits for it is taken.</summary>
    Trigger,
}

/// <summary>One named value of a <see cref="StateMachine"/>.</summary>
internal struct MachineParameter
{
    public string Name;
    public ParameterKind Kind;
    public float Value;
}
