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
    public UiRect? Rect;
    public Vector2 From;

    private float _age;

    /// <summary>The label a kill copies: one per kill, so it is pooled.</summary>
    public static GameObject MakeTemplate(GameHost host)
    {
        var obj = host.CreateTemplate(ObjectName);
        var rect = obj.AddComponent<UiRect>();
        rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(160, 56), new Vector2(0.5f, 0.5f));
        var label = obj.AddComponent<Text>();
        label.FontSize = 44;
        label.Align = TextAlign.Center;
        label.Color = Palette.CoinGold;
        label.ShadowColor = UiStyle.ShadowColor;
        label.RaycastTarget = false;
        var pop = obj.AddComponent<KillScorePop>();
        pop.Label = label;
        pop.Rect = rect;
        return obj;
    }

    /// <summary>Shows "+<paramref name="streak"/>" at <paramref name="at"/> under <paramref name="parent"/>.</summary>
    public static KillScorePop Show(GameHost host, GameObject template, Transform parent, Vector2 at, int streak)
    {
        var obj = host.Instantiate(template, parent);
        // Copies keep the label's own name, as a label made in place would have.
        obj.Name = ObjectName;
        var pop = obj.GetComponent<KillScorePop>()!;
        pop.Label?.SetNumber(streak, prefix: "+");
        pop.From = at;
        if (pop.Rect is not null) pop.Rect.AnchoredPosition = at;
        return pop;
    }

    protected override void Update()
    {
        _age += Host.Clock.UnscaledDeltaTime;
        float t = Math.Clamp(_age / Seconds, 0f, 1f);
        float rise = 1f - (1f - t) * (1f - t);
        if (Rect is not null) Rect.AnchoredPosition = From - new Vector2(0f, Rise * rise);
        float scale = t < 0.15f ? 1.5f - t / 0.15f * 0.5f : 1f;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (Label is not null) Label.Color = Palette.CoinGold.WithAlpha(t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f);
        if (_age >= Seconds) Destroy(GameObject);
    }
}
