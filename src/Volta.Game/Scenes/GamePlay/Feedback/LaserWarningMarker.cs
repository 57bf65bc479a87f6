using System.Numerics;
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Run;

namespace Volta.Game.Scenes.GamePlay.Feedback;

/// <summary>
/// While a laser warning line is up, a pulsing warning sign stands over its lane just under the top bar and a whine
/// rises toward the strike, so the lane is read at a glance and heard without looking.
/// </summary>
public sealed class LaserWarningMarker : Behaviour
{
    public const float PulseHertz = 3f;

    public LineRenderer? Warning;
    public Image? Sign;
    public AudioSource? Whine;
    public Camera? Camera;

    public bool Showing { get; private set; }

    private float _shownFor;

    protected override void Start()
    {
        if (Sign is not null) Sign.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        bool up = Warning is not null && Warning.ShouldDraw && Warning.GetPosition(0) != Warning.GetPosition(1);
        if (up != Showing)
        {
            Showing = up;
            _shownFor = 0f;
            Sign?.GameObject.SetActive(up);
            if (up && Whine is not null && RunSettings.SoundOn(Host.Prefs)) Whine.Play();
            if (!up) Whine?.Stop();
        }
        if (!up || Sign is null || Camera is null) return;

        _shownFor += DeltaTime;
        var lane = Camera.WorldToScreenPoint(Warning!.GetWorldPosition(0));
        float x = Math.Clamp(lane.X, 40f, Camera.ReferenceWidth - 40f);
        var rect = Sign.GetComponent<UiRect>()!;
        rect.AnchoredPosition = new Vector2(x, SlimHudLayout.BarDepth + 44f);
        float pulse = 1f + 0.15f * MathF.Sin(_shownFor * PulseHertz * 2f * MathF.PI);
        Sign.Transform.LocalScale = new Vector3(pulse, pulse, 1f);
    }
}
