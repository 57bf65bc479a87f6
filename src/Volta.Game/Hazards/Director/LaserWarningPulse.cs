using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Game.Hazards.Director;

/// <summary>
/// Makes the director's laser warning line read as danger: a faint wide halo, a brighter glow and a hot thin centre
/// follow the red line, and all three swell over the warning time with a gentle pulse in width (never in brightness).
/// </summary>
public sealed class LaserWarningPulse : Behaviour
{
    public const float PulseHertz = 4f;
    public const float RampSeconds = 1.5f;

    public LineRenderer? Core;
    public LineRenderer? Halo;
    public LineRenderer? Glow;
    public LineRenderer? Hot;

    public float CoreWidth = 0.55f;
    public float HaloWidth = 5.2f;
    public float GlowWidth = 1.5f;
    public float HotWidth = 0.18f;

    private float _shownFor;

    protected override void Update()
    {
        if (Core is null) return;
        Vector3 top = Core.GetPosition(0), bottom = Core.GetPosition(1);
        if (top == bottom)
        {
            _shownFor = 0f;
            Collapse(Halo);
            Collapse(Glow);
            Collapse(Hot);
            return;
        }

        _shownFor += DeltaTime;
        float ramp = MathF.Min(1f, _shownFor / RampSeconds);
        float swell = 0.6f + 0.4f * ramp;
        float pulse = 1f + 0.18f * MathF.Sin(_shownFor * PulseHertz * 2f * MathF.PI);
        Core.Width = CoreWidth * swell * pulse;
        Follow(Halo, top, bottom, HaloWidth * swell * pulse);
        Follow(Glow, top, bottom, GlowWidth * swell * pulse);
        Follow(Hot, top, bottom, HotWidth * swell);
    }

    private static void Follow(LineRenderer? line, Vector3 top, Vector3 bottom, float width)
    {
        if (line is null) return;
        line.SetPosition(0, top);
        line.SetPosition(1, bottom);
        line.Width = width;
    }

    private static void Collapse(LineRenderer? line)
    {
        if (line is null) return;
        line.SetPosition(0, Vector3.Zero);
        line.SetPosition(1, Vector3.Zero);
    }
}
