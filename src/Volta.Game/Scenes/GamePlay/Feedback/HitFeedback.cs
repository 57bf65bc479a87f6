using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Scenes.Art;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.GamePlay.Feedback;

/// <summary>
/// A lost heart, unmistakable: a red glow flashes at the screen's edges and the hero blinks for a moment while the
/// world moves on (the hearts display adds its shake and the hero its thud).
/// </summary>
public sealed class HitFeedback : Behaviour
{
    public const float FlashSeconds = 0.45f;
    public const float BlinkSeconds = 0.9f;
    public const float BlinkPeriod = 0.1f;

    public Image? EdgeGlow;
    public GameObject? HeroModel;

    private readonly List<MeshRenderer> _heroParts = new();
    private readonly List<MeshRenderer> _foundParts = new();
    private float _age = float.MaxValue;

    /// <summary>The hero is drawn now (false in the dark half of a blink).</summary>
    public bool HeroShown { get; private set; } = true;

    public bool Flashing => _age < FlashSeconds;

    private RunState? _run;

    protected override void Start()
    {
        // The run this scene plays; a later run's state is not this one's to leave.
        _run = Host.Run();
        _run.HeroHurt += OnHurt;
        if (EdgeGlow is not null) EdgeGlow.GameObject.SetActive(false);
        // The lists are filled when the first heart goes, mid-run: they get their room now.
        if (HeroModel is null) return;
        HeroModel.GetComponentsInChildren(_foundParts);
        _heroParts.EnsureCapacity(_foundParts.Count);
        _foundParts.Clear();
    }

    protected override void OnDestroy()
    {
        if (_run is not null) _run.HeroHurt -= OnHurt;
    }

    private void OnHurt(System.Numerics.Vector3 _)
    {
        _age = 0f;
        if (!HeroShown) return; // mid-blink: keep the parts it already holds
        _heroParts.Clear();
        // Only what is drawn now blinks, so a part hidden for its own reasons stays hidden afterwards.
        if (HeroModel is null) return;
        _foundParts.Clear();
        HeroModel.GetComponentsInChildren(_foundParts);
        foreach (var part in _foundParts)
            if (part.Enabled) _heroParts.Add(part);
        _foundParts.Clear();
    }

    protected override void Update()
    {
        if (_age > BlinkSeconds) return;
        // Real time: the blink and flash read the same in a form's fast time or a hit-stop.
        _age += Host.Clock.UnscaledDeltaTime;
        if (EdgeGlow is not null)
        {
            bool on = _age < FlashSeconds;
            EdgeGlow.GameObject.SetActive(on);
            float t = Math.Clamp(_age / FlashSeconds, 0f, 1f);
            EdgeGlow.Color = Palette.Danger.WithAlpha(0.85f * (1f - t) * (1f - t));
        }
        bool shown = _age >= BlinkSeconds || (int)(_age / BlinkPeriod) % 2 == 1;
        if (shown != HeroShown)
        {
            HeroShown = shown;
            foreach (var part in _heroParts) part.Enabled = shown;
        }
    }
}
