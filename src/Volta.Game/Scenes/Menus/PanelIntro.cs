using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.UI;

namespace Volta.Game.Scenes.Menus;

/// <summary>
/// Each time its panel is shown, the panel rises a little from below and grows to full size, in real time so it
/// also plays while a run is paused.
/// </summary>
public sealed class PanelIntro : Behaviour
{
    public float Seconds = 0.22f;
    public float Rise = 40f;

    private UiRect? _rect;
    private Vector2 _restPosition;
    private float _elapsed = -1f;

    protected override void Awake()
    {
        _rect = GetComponent<UiRect>();
        if (_rect is not null) _restPosition = _rect.AnchoredPosition;
    }

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Apply(0f);
    }

    protected override void OnDisable()
    {
        _elapsed = -1f;
        Apply(1f);
    }

    protected override void Update()
    {
        if (_elapsed < 0f) return;
        _elapsed += Clock.UnscaledDeltaTime;
        float t = Math.Clamp(_elapsed / Seconds, 0f, 1f);
        Apply(t);
        if (t >= 1f) _elapsed = -1f;
    }

    private void Apply(float t)
    {
        float ease = 1f - (1f - t) * (1f - t) * (1f - t);
        float scale = 0.9f + 0.1f * ease;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (_rect is not null) _rect.AnchoredPosition = _restPosition + new Vector2(0f, Rise * (1f - ease));
    }
}
