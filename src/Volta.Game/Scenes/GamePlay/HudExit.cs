using System.Numerics;
using Volta.Engine.UI;
using Volta.Game.Run;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>When the run ends the whole top bar rises off the screen as one, so nothing of it is left behind the results.</summary>
public sealed class HudExit : RunEndListener
{
    public const string ObjectName = "HudExit";
    public const float Duration = 0.35f;
    /// <summary>How far up the bar goes: its own depth and the toast under it.</summary>
    public const float Rise = SlimHudLayout.BarDepth + 120f;

    public List<UiRect> Widgets = new();

    private readonly List<Vector2> _from = new();
    private float _age = -1f;

    // The scene fills the widgets after the object is made; room for their places is made on the first frame, not at the run's end.
    protected override void Start() => _from.EnsureCapacity(Widgets.Count);

    protected override void OnRunEnded()
    {
        _from.Clear();
        foreach (var rect in Widgets) _from.Add(rect.AnchoredPosition);
        _age = 0f;
    }

    protected override void Update()
    {
        if (_age < 0f || _age > Duration) return;
        // Unscaled, so a hit-stop at the moment of death does not hold the bar on screen.
        _age = MathF.Min(_age + Host.Clock.UnscaledDeltaTime, Duration + 1e-3f);
        float t = MathF.Min(_age / Duration, 1f);
        float eased = t * t;
        for (int i = 0; i < Widgets.Count && i < _from.Count; i++)
            Widgets[i].AnchoredPosition = _from[i] - new Vector2(0f, Rise * eased);
    }
}
