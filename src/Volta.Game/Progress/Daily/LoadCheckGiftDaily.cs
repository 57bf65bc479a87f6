using Volta.Engine.Core;

namespace Volta.Game.Progress.Daily;

/// <summary>Runs the start-up check of the daily gift (and the wheel's first spins) when its scene starts.</summary>
public sealed class LoadCheckGiftDaily : Behaviour
{
    protected override void Start() => DailyGiftRules.StartUpCheck(Host.Prefs, Host.DeviceClock);
}
