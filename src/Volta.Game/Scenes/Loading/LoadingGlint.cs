using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.UI;

namespace Volta.Game.Scenes.Loading;

/// <summary>A light that sweeps along the empty progress track while the loading screen waits, so the screen never looks stuck.</summary>
public sealed class LoadingGlint : Behaviour
{
    public float SweepSeconds = 1.1f;
    public float TrackWidth = 400f;
    public Image? Bar;

    private UiRect? _rect;
    private float _elapsed;

    protected override void Awake() => _rect = GetComponent<UiRect>();

    protected override void Update()
    {
        if (_rect is null) return;
        _elapsed += Clock.UnscaledDeltaTime;
        float t = _elapsed % SweepSeconds / SweepSeconds;
        _rect.AnchoredPosition = new Vector2((t - 0.5f) * TrackWidth, 0f);
        if (GetComponent<Panel>() is { } glow) glow.Enabled = Bar is null || Bar.FillAmount < 0.05f;
    }
}
