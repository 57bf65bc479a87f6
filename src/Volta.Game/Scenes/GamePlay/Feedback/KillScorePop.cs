using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Scenes.GamePlay.Feedback;

/// <summary>A "+N" that pops where an enemy died, rises and fades, then removes itself.</summary>
public sealed class KillScorePop : Behaviour
{
    public const string ObjectName = "KillScore_Txt";
    public const float Seconds = 0.75f;
    public const float Rise = 70f;

    public Text? Label;
    public Vector2 From;

    private float _age;

    public static KillScorePop Show(GameHost host, Transform parent, Vector2 at, string text)
    {
        var obj = host.CreateObject(ObjectName, parent);
        obj.AddComponent<UiRect>().Place(Vector2.Zero, at, new Vector2(160, 56), new Vector2(0.5f, 0.5f));
        var label = obj.AddComponent<Text>();
        label.Value = text;
        label.FontSize = 44;
        label.Align = TextAlign.Center;
        label.Color = Palette.CoinGold;
        label.ShadowColor = UiStyle.ShadowColor;
        label.RaycastTarget = false;
        var pop = obj.AddComponent<KillScorePop>();
        pop.Label = label;
        pop.From = at;
        return pop;
    }

    protected override void Update()
    {
        _age += Host.Clock.UnscaledDeltaTime;
        float t = Math.Clamp(_age / Seconds, 0f, 1f);
        float rise = 1f - (1f - t) * (1f - t);
        GetComponent<UiRect>()!.AnchoredPosition = From - new Vector2(0f, Rise * rise);
        float scale = t < 0.15f ? 1.5f - t / 0.15f * 0.5f : 1f;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (Label is not null) Label.Color = Palette.CoinGold.WithAlpha(t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f);
        if (_age >= Seconds) Destroy(GameObject);
    }
}
