using Volta.Engine.Rendering;

namespace Volta.Engine.UI;

/// <summary>A rounded rectangle with a fill (<see cref="UiElement.Color"/>) and a border; dark and translucent with a light edge unless told otherwise.</summary>
public sealed class Panel : UiElement
{
    public Panel() => Color = new Color(0.078f, 0.102f, 0.2f, 0.86f);

    public Color BorderColor { get; set; } = new(1f, 1f, 1f, 0.35f);
    public float BorderWidth { get; set; } = 2f;
    public float CornerRadius { get; set; } = 18f;

    internal override void AppendDrawCommands(List<UiDrawCommand> commands, in UiNode node)
    {
        var command = Placed(node, node.Layout, out var draw);
        float scale = MathF.Min(draw.ScaleX, draw.ScaleY);
        commands.Add(command with
        {
            Kind = UiDrawKind.Rect,
            Color = Color * node.Tint,
            CornerRadius = CornerRadius * scale,
            BorderWidth = BorderWidth * scale,
            BorderColor = BorderColor * node.Tint,
        });
    }
}
