using Volta.Engine.Rendering;

namespace Volta.Engine.UI;

/// <summary>
/// A picture tinted by <see cref="UiElement.Color"/>, or a plain rectangle of that colour when there is no texture.
/// A <see cref="FillAmount"/> below 1 with a <see cref="FillMethod"/> shows only part of it: horizontal fills from the left,
/// vertical from the bottom, radial clockwise from the top; the back end does the cut.
/// </summary>
public sealed class Image : UiElement
{
    private float _fillAmount = 1f;

    public Texture2D? Texture { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Keeps the texture's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    internal override void AppendDrawCommands(List<UiDrawCommand> commands, in UiNode node)
    {
        var area = PreserveAspect && Texture is not null ? Fit(node.Layout, Texture.Width, Texture.Height) : node.Layout;
        bool cut = FillMethod != FillMethod.None && _fillAmount < 1f;
        var command = Placed(node, area, out _);
        commands.Add(command with
        {
            Kind = Texture is null ? UiDrawKind.Rect : UiDrawKind.Image,
            Texture = Texture,
            Color = Color * node.Tint,
            FillAmount = cut ? _fillAmount : 1f,
            FillMethod = cut ? FillMethod : FillMethod.None,
        });
    }

    private static ScreenRect Fit(ScreenRect r, int width, int height)
    {
        float scale = MathF.Min(r.Width / width, r.Height / height);
        float w = width * scale, h = height * scale;
        return new ScreenRect(r.X + (r.Width - w) * 0.5f, r.Y + (r.Height - h) * 0.5f, w, h);
    }
}
