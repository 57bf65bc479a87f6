using Volta.Engine.Core;

namespace Volta.Game.Attract;

/// <summary>On the home screen: starts the demo once nobody has pressed anything for <see cref="AttractMode.IdleSeconds"/>.</summary>
public class HomeIdleWatch : Behaviour
{
    public const string ObjectName = "HomeIdleWatch";

    private double _lastPress;

    /// <summary>Seconds since the last press (or since the home screen opened).</summary>
    public double IdleFor => Host.Clock.RealTime - _lastPress;

    protected override void Start() => _lastPress = Host.Clock.RealTime;

    protected override void Update()
    {
        if (AnyPress.In(Host.Input)) _lastPress = Host.Clock.RealTime;
        else if (IdleFor >= AttractMode.IdleSeconds && !AttractMode.Of(Host).Start()) _lastPress = Host.Clock.RealTime;
    }
}
