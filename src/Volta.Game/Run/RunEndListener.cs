using Volta.Engine.Core;
using Volta.Game.Shared;

namespace Volta.Game.Run;

/// <summary>A behaviour that winds down when the run it belongs to ends; it hears of the end once, when it happens.</summary>
public abstract class RunEndListener : Behaviour
{
    private RunState? _run;

    /// <summary>The run this behaviour woke up in.</summary>
    protected RunState CurrentRun => _run ??= Host.Run();

    protected override void Awake() => CurrentRun.Ended += OnRunEnded;

    protected override void OnDestroy() => CurrentRun.Ended -= OnRunEnded;

    protected abstract void OnRunEnded();
}
