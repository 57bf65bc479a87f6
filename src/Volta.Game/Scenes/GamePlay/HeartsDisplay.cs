using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>
/// Keeps the heart icons in step with the hero's hearts. A heart that goes out pops and fades, and the camera gives a
/// small shake; a heart given back lights up again.
/// </summary>
public sealed class HeartsDisplay : Behaviour
{
    public const float PopSeconds = 0.35f;

    public player? hero;
    public Image[] hearts = Array.Empty<Image>();

    private int _shown = -1;
    private readonly float[] _popAge = new float[8];

    public int Shown => _shown;

    protected override void Start() => Show(HeartsNow(), animate: false);

    protected override void Update()
    {
        int now = HeartsNow();
        if (now != _shown) Show(now, animate: true);
        for (int i = 0; i < hearts.Length && i < _popAge.Length; i++)
        {
            if (_popAge[i] >= PopSeconds) continue;
            _popAge[i] += DeltaTime;
            float t = Math.Clamp(_popAge[i] / PopSeconds, 0f, 1f);
            float scale = 1f + 0.45f * MathF.Sin(MathF.PI * t);
            hearts[i].Transform.LocalScale = new Vector3(scale, scale, 1f);
            hearts[i].Color = Color.Lerp(Color.White, HudColours.LostHeart, t);
        }
    }

    private int HeartsNow() => hero.Exists() ? Math.Max(0, hero!.NumberHeartPlayer) : 0;

    private void Show(int count, bool animate)
    {
        bool lost = animate && count < _shown;
        for (int i = 0; i < hearts.Length; i++)
        {
            bool on = i < count;
            if (lost && !on && i < _shown && i < _popAge.Length)
            {
                _popAge[i] = 0f;
                continue;
            }
            if (i < _popAge.Length) _popAge[i] = PopSeconds;
            hearts[i].Color = on ? Color.White : HudColours.LostHeart;
            hearts[i].Transform.LocalScale = Vector3.One;
        }
        _shown = count;
        if (lost) Host.FindObjectOfType<CameraShake>()?.Kick();
    }
}
