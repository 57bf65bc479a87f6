namespace Volta.Engine.Animation;

public enum FloatComparison
{
    Greater,
    Less,
}

/// <summary>
/// A move from one state (or from any state) to another, taken on the first update in which all its conditions hold.
/// A transition without conditions is taken at once.
/// </summary>
public sealed class MachineTransition
{
    private readonly List<Condition> _conditions = new();

    internal MachineTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    /// <summary>The state it leaves, or null for any state.</summary>
    public string? From { get; }
    public string To { get; }

    public MachineTransition WhenBool(string parameter, bool value)
    {
        _conditions.Add(new Condition(parameter, ParameterKind.Bool, value ? 1f : 0f, FloatComparison.Greater));
        return this;
    }

    public MachineTransition WhenFloat(string parameter, FloatComparison comparison, float threshold)
    {
        _conditions.Add(new Condition(parameter, ParameterKind.Float, threshold, comparison));
        return this;
    }

    /// <summary>Waits for the trigger and consumes it when taken.</summary>
    public MachineTransition WhenTrigger(string parameter)
    {
        _conditions.Add(new Condition(parameter, ParameterKind.Trigger, 1f, FloatComparison.Greater));
        return this;
    }

    internal bool Holds(StateMachine machine)
    {
        for (int i = 0; i < _conditions.Count; i++)
        {
            var c = _conditions[i];
            bool ok = c.Kind switch
            {
                ParameterKind.Bool => machine.GetBool(c.Parameter) == (c.Value != 0f),
                ParameterKind.Trigger => machine.GetBool(c.Parameter),
                _ => c.Comparison == FloatComparison.Greater
                    ? machine.GetFloat(c.Parameter) > c.Value
                    : machine.GetFloat(c.Parameter) < c.Value,
            };
            if (!ok) return false;
        }
        return true;
    }

    internal void ConsumeTriggers(StateMachine machine)
    {
        for (int i = 0; i < _conditions.Count; i++)
            if (_conditions[i].Kind == ParameterKind.Trigger) machine.ResetTrigger(_conditions[i].Parameter);
    }

    private readonly record struct Condition(string Parameter, ParameterKind Kind, float Value, FloatComparison Comparison);
}
