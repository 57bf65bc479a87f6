using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Input;
using Volta.Engine.Rendering;

namespace Volta.Engine.UI.Immediate;

/// <summary>
/// Controls laid out by code every frame instead of kept as objects: each active <see cref="IGuiDrawer"/> is called
/// once a frame, after the late updates, and its calls both draw the control (at the 540 × 960 reference size, on top
/// of the retained interface) and answer for it (a button's call returns true on the frame it is clicked). A button
/// clicks when the pointer goes down and comes up on it; a text field takes the keyboard when it is pressed and gives
/// it back on enter, escape or a press elsewhere; a scroll view scrolls with the wheel or a drag inside it.
/// </summary>
public sealed class ImmediateGui : IHostSystem
{
    /// <summary>Reference pixels a wheel notch scrolls.</summary>
    public const float WheelStep = 30f;

    private readonly GameHost _host;
    private readonly List<IGuiDrawer> _drawers = new();
    private readonly List<IGuiDrawer> _passDrawers = new();
    private readonly List<UiDrawCommand> _commands = new(64);
    private readonly List<string> _shownTexts = new(32);
    private readonly Stack<ScrollFrame> _scrolls = new();
    private int _nextId;
    private int _pressedId = -1;
    private int _keyboardId = -1;
    private bool _pressTaken;
    private InputState? _input;

    private readonly record struct ScrollFrame(ScreenRect View, ScreenRect Clip, Vector2 Offset, ScreenRect Content, Vector2 Scroll);

    internal ImmediateGui(GameHost host) => _host = host;

    /// <summary>The style set controls use; reset to <see cref="GuiSkin.Default"/> before each drawer.</summary>
    public GuiSkin Skin { get; set; } = GuiSkin.Default;

    public float ScreenWidth => Camera.ReferenceWidth;
    public float ScreenHeight => Camera.ReferenceHeight;

    /// <summary>This frame's drawing, back to front.</summary>
    public IReadOnlyList<UiDrawCommand> Commands => _commands;

    /// <summary>Every text drawn this frame (labels, titles, button captions, fields), for reports and tests.</summary>
    public IReadOnlyList<string> ShownTexts => _shownTexts;

    /// <summary>Whether a text field has the keyboard, so screens can leave typed keys alone.</summary>
    public bool HasKeyboard => _keyboardId >= 0;

    /// <summary>Whether this frame's press came down on a control.</summary>
    public bool PressTaken => _pressTaken;

    public void OnAfterLateUpdate() => RunPass();

    public void OnComponentAttached(Component component)
    {
        if (component is IGuiDrawer drawer) _drawers.Add(drawer);
    }

    public void OnComponentDetached(Component component)
    {
        if (component is IGuiDrawer drawer) _drawers.Remove(drawer);
    }

    public void OnSceneUnloaded()
    {
        _pressedId = -1;
        _keyboardId = -1;
        _commands.Clear();
        _shownTexts.Clear();
    }

    /// <summary>Lays out every active drawer's controls for this frame.</summary>
    internal void RunPass()
    {
        _input = _host.Input;
        _commands.Clear();
        _shownTexts.Clear();
        _scrolls.Clear();
        _nextId = 0;
        _pressTaken = false;
        _passDrawers.Clear();
        _passDrawers.AddRange(_drawers);
        foreach (var drawer in _passDrawers)
        {
            if (!IsShown(drawer)) continue;
            Skin = GuiSkin.Default;
            drawer.OnGui(this);
            while (_scrolls.Count > 0) EndScrollView();
        }
        if (_input.GetPointerButtonDown(0) && !_pressTaken) _keyboardId = -1;
        if (_input.GetPointerButtonUp(0) || !_input.GetPointerButton(0)) _pressedId = -1;
    }

    private static bool IsShown(IGuiDrawer drawer) => drawer switch
    {
        Behaviour b => b.IsActiveAndEnabled && !b.GameObject.IsRemovalPending,
        Component c => c.GameObject.ActiveInHierarchy && !c.GameObject.IsRemovalPending,
        _ => false,
    };

    // Controls ---------------------------------------------------------------------

    /// <summary>A button in the skin's button style, or in <paramref name="style"/>; true on the frame it is clicked.</summary>
    public bool Button(ScreenRect rect, string text, GuiStyle? style = null)
    {
        int id = _nextId++;
        var at = ToScreen(rect);
        bool over = Hit(at);
        if (Pointer.GetPointerButtonDown(0) && over) { _pressedId = id; _pressTaken = true; }
        bool held = _pressedId == id && Pointer.GetPointerButton(0);
        bool clicked = _pressedId == id && over && Pointer.GetPointerButtonUp(0);
        style ??= Skin.Button;
        Panel(at, style, held ? style.ActiveFill ?? style.Fill : over ? style.HoverFill ?? style.Fill : style.Fill);
        TextIn(at, text, style);
        return clicked;
    }

    /// <summary>A panel with a title near its top.</summary>
    public void Box(ScreenRect rect, string title)
    {
        _nextId++;
        var at = ToScreen(rect);
        var style = Skin.Box;
        Panel(at, style, style.Fill);
        var titleRect = style.TitleOffset > 0f ? at with { Height = style.FontSize * 1.4f, Y = at.Y + style.TitleOffset } : at;
        TextIn(titleRect, title, style);
    }

    /// <summary>A line of text in the skin's label style, or in <paramref name="style"/>.</summary>
    public void Label(ScreenRect rect, string text, GuiStyle? style = null)
    {
        _nextId++;
        var at = ToScreen(rect);
        style ??= Skin.Label;
        if (style.Fill.A > 0f || style.BorderWidth > 0f) Panel(at, style, style.Fill);
        TextIn(at, text, style);
    }

    /// <summary>
    /// A one-line text field; returns the text after this frame's typing, never longer than <paramref name="maxLength"/>
    /// characters (a longer text given to it is cut).
    /// </summary>
    public string TextField(ScreenRect rect, string text, int maxLength)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxLength);
        int id = _nextId++;
        var at = ToScreen(rect);
        text ??= "";
        if (text.Length > maxLength) text = text[..maxLength];
        if (Pointer.GetPointerButtonDown(0) && Hit(at)) { _keyboardId = id; _pressTaken = true; }
        bool typing = _keyboardId == id;
        if (typing) text = Edit(text, maxLength);
        var style = Skin.TextField;
        Panel(at, style, typing ? style.ActiveFill ?? style.Fill : style.Fill);
        // The caret blinks on real time, so a paused game still shows where typing goes.
        bool caret = typing && (long)(_host.Clock.RealTime * 2.0) % 2 == 0;
        TextIn(at, caret ? text + "|" : text, style);
        return text;
    }

    private string Edit(string text, int maxLength)
    {
        var input = Pointer;
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Escape)) { _keyboardId = -1; return text; }
        if (input.GetKeyDown(Key.Backspace) && text.Length > 0) text = text[..^1];
        var typed = input.TypedCharacters;
        if (typed.Count == 0 || text.Length >= maxLength) return text;
        var edited = new System.Text.StringBuilder(text, maxLength);
        for (int i = 0; i < typed.Count && edited.Length < maxLength; i++) edited.Append(typed[i]);
        return edited.ToString();
    }

    /// <summary>
    /// Starts a scrolled area: the controls until <see cref="EndScrollView"/> are placed in <paramref name="content"/>'s
    /// frame, moved by the scroll position and cut at <paramref name="rect"/>. Returns the scroll position after this
    /// frame's wheel and drag, kept within the content.
    /// </summary>
    public Vector2 BeginScrollView(ScreenRect rect, Vector2 scroll, ScreenRect content)
    {
        int id = _nextId++;
        var at = ToScreen(rect);
        bool over = Hit(at);
        var input = Pointer;
        if (over && input.ScrollDelta != 0f) scroll.Y -= input.ScrollDelta * WheelStep;
        if (input.GetPointerButtonDown(0) && over && _pressedId < 0) _pressedId = id;
        if (_pressedId == id && input.GetPointerButton(0)) scroll -= input.PointerDelta;
        var most = new Vector2(MathF.Max(0f, content.Width - at.Width), MathF.Max(0f, content.Height - at.Height));
        scroll = Vector2.Clamp(scroll, Vector2.Zero, most);

        var style = Skin.ScrollView;
        if (style.Fill.A > 0f || style.BorderWidth > 0f) Panel(at, style, style.Fill);
        var clip = _scrolls.TryPeek(out var outer) ? at.Intersection(outer.Clip) : at;
        _scrolls.Push(new ScrollFrame(at, clip, at.Min + content.Min - scroll, content, scroll));
        return scroll;
    }

    public void EndScrollView()
    {
        if (!_scrolls.TryPop(out var frame)) return;
        float contentHeight = frame.Content.Height;
        if (contentHeight <= frame.View.Height) return;
        float width = Skin.ScrollBarWidth;
        float thumbHeight = MathF.Max(16f, frame.View.Height * frame.View.Height / contentHeight);
        float travel = frame.View.Height - thumbHeight;
        float y = frame.View.Y + travel * frame.Scroll.Y / (contentHeight - frame.View.Height);
        var thumb = new ScreenRect(frame.View.Right - width - 2f, y, width, thumbHeight);
        Panel(thumb, Skin.ScrollThumb, Skin.ScrollThumb.Fill);
    }

    // Drawing ----------------------------------------------------------------------

    private InputState Pointer => _input ?? _host.Input;

    private ScreenRect ToScreen(ScreenRect rect) =>
        _scrolls.TryPeek(out var frame) ? rect with { X = rect.X + frame.Offset.X, Y = rect.Y + frame.Offset.Y } : rect;

    private bool Hit(ScreenRect at)
    {
        var point = Pointer.PointerPosition;
        return at.Contains(point) && (!_scrolls.TryPeek(out var frame) || frame.Clip.Contains(point));
    }

    private bool Culled(ScreenRect at) => _scrolls.TryPeek(out var frame) && !frame.Clip.Overlaps(at);

    private UiDrawCommand Clipped(UiDrawCommand command) =>
        _scrolls.TryPeek(out var frame) ? command with { HasClip = true, ClipPosition = frame.Clip.Min, ClipSize = frame.Clip.Size } : command;

    private void Panel(ScreenRect at, GuiStyle style, Color fill)
    {
        if (Culled(at) || (fill.A <= 0f && (style.BorderWidth <= 0f || style.BorderColor.A <= 0f))) return;
        _commands.Add(Clipped(new UiDrawCommand
        {
            Kind = UiDrawKind.Rect,
            Position = at.Min,
            Size = at.Size,
            Color = fill,
            CornerRadius = style.CornerRadius,
            BorderWidth = style.BorderWidth,
            BorderColor = style.BorderColor,
            FillAmount = 1f,
        }));
    }

    private void TextIn(ScreenRect at, string? text, GuiStyle style)
    {
        if (string.IsNullOrEmpty(text)) return;
        _shownTexts.Add(text);
        if (Culled(at)) return;
        _commands.Add(Clipped(new UiDrawCommand
        {
            Kind = UiDrawKind.Text,
            Position = new Vector2(at.X + style.Padding, at.Y),
            Size = new Vector2(MathF.Max(0f, at.Width - 2f * style.Padding), at.Height),
            Color = style.TextColor,
            Text = text,
            FontSize = style.FontSize,
            Align = style.Align,
        }));
    }
}
