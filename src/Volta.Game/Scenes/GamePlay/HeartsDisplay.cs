using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Run;
using Volta.Game.Scenes.Art.Hud;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>
/// Keeps the heart icons in step with the hero's hearts. A heart that goes out pops and fades, and the camera gives a
/// small shake; a heart given back lights up again.
/// </summary>
public sealed class HeartsDisplay : Behaviour
{
    public const float PopSeconds = 0.35f;

    public Hero? Hero;
    public Image[] Hearts = Array.Empty<Image>();

    private int _shown = -1;
    private float[] _popAge = Array.Empty<float>();

    public int Shown => _shown;

    protected override void Start()
    {
        _popAge = new float[Hearts.Length];
        Array.Fill(_popAge, PopSeconds);
        Show(HeartsNow(), animate: false);
    }

    protected override void Update()
    {
        int now = HeartsNow();
        if (now != _shown) Show(now, animate: true);
        for (int i = 0; i < Hearts.Length; i++)
        {
            if (_popAge[i] >= PopSeconds) continue;
            _popAge[i] += DeltaTime;
            float t = Math.Clamp(_popAge[i] / PopSeconds, 0f, 1f);
            float scale = 1f + 0.45f * MathF.Sin(MathF.PI * t);
            Hearts[i].Transform.LocalScale = new Vector3(scale, scale, 1f);
            Hearts[i].Color = Color.Lerp(Color.White, HudColours.LostHeart, t);
        }
    }

    /// <summary>The hero's hearts; once the hero is gone the icons keep what they last showed.</summary>
    private int HeartsNow() => Hero.Exists() ? Math.Max(0, Hero!.NumberHeartPlayer) : Math.Max(0, _shown);

    private void Show(int count, bool animate)
    {
        bool lost = animate && count < _shown;
        for (int i = 0; i < Hearts.Length; i++)
        {
            bool on = i < count;
            if (lost && !on && i < _shown)
            {
                _popAge[i] = 0f;
                continue;
            }
            _popAge[i] = PopSeconds;
            Hearts[i].Color = on ? Color.White : HudColours.LostHeart;
            Hearts[i].Transform.LocalScale = Vector3.One;
        }
        _shown = count;
        if (lost) Host.FindObjectOfType<CameraShake>()?.Kick();
    }
}
