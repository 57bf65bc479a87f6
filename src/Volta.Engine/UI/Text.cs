using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Engine.UI;

/// <summary>
/// A line of text in its rectangle: centred vertically, placed across by <see cref="Align"/>, in
/// <see cref="UiElement.Color"/>, with an optional outline and drop shadow. Text lets the pointer through unless told otherwise.
/// </summary>
public sealed class Text : UiElement
{
    private static readonly Vector2[] OutlineDirections =
    {
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    };

    private string _value = "";
    // A number set through SetNumber is turned into text only when it is read (drawing, reports),
    // so a score that changes every frame costs the frame's update nothing.
    private bool _numberPending;
    private bool _showsNumber;
    private long _number;
    private string _suffix = "";
    private string _prefix = "";

    public Text() => RaycastTarget = false;

    public string Value
    {
        get
        {
            if (_numberPending)
            {
                _numberPending = false;
                _value = string.Concat(_prefix, _number.ToString(System.Globalization.CultureInfo.InvariantCulture), _suffix);
            }
            return _value;
        }
        set { _value = value ?? ""; _showsNumber = false; _numberPending = false; }
    }

    public float FontSize { get; set; } = 28f;
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Drawn around the letters when set.</summary>
    public Color? OutlineColor { get; set; }
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>Drawn behind the letters, moved by <see cref="ShadowOffset"/>, when set.</summary>
    public Color? ShadowColor { get; set; }
    public Vector2 ShadowOffset { get; set; } = new(2f, 3f);

    /// <summary>Width of the current text at the current size (see <see cref="UiTextMeasure"/>).</summary>
    public float PreferredWidth => UiTextMeasure.Width(Value, FontSize);

    internal override string? ShownText => Value;

    /// <summary>
    /// Shows a whole number between <paramref name="prefix"/> and <paramref name="suffix"/>; the text is built only
    /// when read.
    /// </summary>
    public void SetNumber(long value, string? suffix = null, string? prefix = null)
    {
        suffix ??= "";
        prefix ??= "";
        if (_showsNumber && value == _number && string.Equals(suffix, _suffix, StringComparison.Ordinal) &&
            string.Equals(prefix, _prefix, StringComparison.Ordinal)) return;
        _showsNumber = true;
        _numberPending = true;
        _number = value;
        _suffix = suffix;
        _prefix = prefix;
    }

    internal override void AppendDrawCommands(List<UiDrawCommand> commands, in UiNode node)
    {
        string value = Value;
        if (value.Length == 0) return;
        var command = Placed(node, node.Layout, out var draw);
        command = command with
        {
            Kind = UiDrawKind.Text,
            Text = value,
            FontSize = FontSize * draw.ScaleY,
            Align = Align,
        };
        float scale = MathF.Min(draw.ScaleX, draw.ScaleY);
        if (ShadowColor is { } shadow)
            commands.Add(command with { Position = command.Position + ShadowOffset * scale, Color = shadow * node.Tint });
        if (OutlineColor is { } outline && OutlineWidth > 0f)
        {
            var tinted = outline * node.Tint;
            float width = OutlineWidth * scale;
            foreach (var direction in OutlineDirections)
                commands.Add(command with { Position = command.Position + direction * width, Color = tinted });
        }
        commands.Add(command with { Color = Color * node.Tint });
    }
}
