/*
 * Ends the demo from inside its game scene: AttractMode adds it once that scene loads, Awake
 * subscribes to the run's end, which sets a deadline, and Update calls AttractMode.Stop at that
 * deadline or at a press.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Scenes.Art;
using Volta.Game.Shared;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Attract;

/// <summary>In the demo run: a "DEMO" sign, and the home screen back at the player's first press or soon after the run ends.</summary>
public class AttractRunWatch : Behaviour
{
    public const string ObjectName = "AttractRunWatch";
    public const string SignName = "AttractSign_Txt";

    /// <summary>
    /// NaN compares false with every number, so the deadline cannot pass before OnRunEnded sets it.
    /// </summary>
    private double _endsAt = double.NaN;
    private Text? _sign;

    protected override void Awake()
    {
        var canvas = Host.CreateObject("AttractCanvas", Transform);
        canvas.AddComponent<Canvas>().SortOrder = 50;
        _sign = Label(Host, SignName, canvas.Transform, Top, new Vector2(0f, 880f), new Vector2(480f, 44f), 30f, TextAlign.Center,
            "DEMO  ·  TAP TO PLAY", Palette.NeonCyan, outlined: true);
        Host.Run().Ended += OnRunEnded;
    }

    protected override void OnDestroy() => Host.Run().Ended -= OnRunEnded;

    protected override void Update()
    {
        var mode = AttractMode.Of(Host);
        if (!mode.IsPlaying) return;
        double now = Host.Clock.RealTime;
        // The sine swings the alpha between 0.2 and 1.0, one cycle in about 1.6 s (2π / 4).
        if (_sign is not null) _sign.Color = _sign.Color with { A = (float)(0.6 + 0.4 * Math.Sin(now * 4.0)) };
        if (mode.Watch?.Pressed == true || now >= _endsAt) mode.Stop();
    }

    private void OnRunEnded() => _endsAt = Host.Clock.RealTime + AttractMode.EndLingerSeconds;
}
