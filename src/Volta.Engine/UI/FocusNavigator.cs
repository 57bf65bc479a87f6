using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Input;
using Volta.Engine.Rendering;

namespace Volta.Engine.UI;

/// <summary>
/// The keyboard's and gamepad's way through the interface. Each frame, before the updates, it finds the topmost shown
/// <see cref="FocusScope"/> and the buttons below it that are shown, interactable and not covered (those the pointer
/// could press at their centre; a scroll list's rows while the list is not covered), keeps the focus on one of them and
/// acts on the focus keys (see <see cref="FocusKeys"/>). A row the focus goes to is scrolled fully into its list's view.
/// <para>
/// In a scope the focus starts on its main button and the ring shows at once; enter, space or pad A press the focused
/// button, escape or pad B press the scope's back. With no scope shown (a play screen) the whole interface is reachable
/// but nothing has the focus until a move key is used: space and pad A stay the game's until then, and go back to it
/// after a press. A key the navigator acts on is taken from the frame's input, so the game does not see it too.
/// A pointer press hides the ring; the next move key shows it again where it was. Space and pad A press nothing in a
/// scope for its first <see cref="PlayKeyGraceSeconds"/>, so that a player still leaping at the moment a panel opens
/// does not press its main button unseen; enter works at once.
/// </para>
/// </summary>
public sealed class FocusNavigator
{
    public const float RingMargin = 6f;
    public const float RingWidth = 4f;
    /// <summary>Seconds of real time for one swell and fade of the ring.</summary>
    public const double RingPulseSeconds = 1.2;
    /// <summary>Seconds of real time after a scope takes the focus before the game's keys press in it.</summary>
    public const double PlayKeyGraceSeconds = 0.4;

    private readonly UiSystem _ui;
    private readonly FocusKeys _keys = new();
    /// <summary>Every scope in the world, shown or not.</summary>
    // Sized for a full screen of panels and buttons: they are first filled when a screen's buttons first show,
    // which can be mid-session (the results opening at a run's end).
    private const int ScopesRoom = 16;
    private const int ButtonsRoom = 64;
    private readonly List<FocusScope> _inWorld = new(ScopesRoom);
    private readonly List<FocusScope> _scopes = new(ScopesRoom);
    private readonly List<FocusScope> _lastScopes = new(ScopesRoom);
    private readonly List<Button> _shownButtons = new(ButtonsRoom);
    private readonly List<ScreenRect> _shownBounds = new(ButtonsRoom);
    private readonly List<Button> _reachable = new(ButtonsRoom);
    private readonly List<ScreenRect> _reachableBounds = new(ButtonsRoom);
    private bool _ringHidden;
    private double _scopeSince;

    internal FocusNavigator(UiSystem ui) => _ui = ui;

    /// <summary>The button enter would press; null when nothing has the focus.</summary>
    public Button? Focused { get; private set; }

    /// <summary>The scope the focus keys work in; null when no scope is shown.</summary>
    public FocusScope? ActiveScope { get; private set; }

    /// <summary>The ring is drawn around <see cref="Focused"/>.</summary>
    public bool IsRingShown => Focused is not null && !_ringHidden;

    public Color RingColor { get; set; } = new(0.22f, 0.88f, 1f);

    /// <summary>Puts the focus on a button of the active scope, showing the ring; false when it cannot take the focus now.</summary>
    public bool FocusOn(Button button)
    {
        Collect();
        if (!IsReachable(button)) return false;
        SetFocus(button);
        _ringHidden = false;
        return true;
    }

    /// <summary>Steps the focus as a move key would; false when there is no button to go to.</summary>
    public bool Move(FocusMove move)
    {
        Collect();
        return MoveNow(move);
    }

    internal void Update(InputState input)
    {
        if (input.GetPointerButtonDown(0)) _ringHidden = true;
        var request = _keys.Read(input);
        // A play screen with no panel up and nothing focused has nothing to look at until a move key.
        if (request.Intent != FocusIntent.Move && Focused is null && ActiveScope is null && !AnyScopeActive())
        {
            _scopes.Clear();
            return;
        }
        Collect();

        if (request.Intent == FocusIntent.Press && request.IsPlayKey && ActiveScope is not null
            && _ui.RealTime - _scopeSince < PlayKeyGraceSeconds) return;
        switch (request.Intent)
        {
            case FocusIntent.Back when ActiveScope is { } scope:
                if (GoBack(scope)) Consume(input, request);
                break;
            case FocusIntent.Press:
                if (PressFocused()) Consume(input, request);
                break;
            case FocusIntent.Move:
                if (MoveNow(request.Move)) Consume(input, request);
                break;
        }
    }

    /// <summary>The ring around the focused button, swelling and fading with <paramref name="realTime"/>.</summary>
    internal void AppendRing(List<UiDrawCommand> commands, double realTime)
    {
        if (!IsRingShown || Focused is not { } button || !button.IsInteractableNow) return;
        var node = UiLayout.Resolve(button.GameObject);
        // A row the pointer's wheel has scrolled out of its list keeps the focus but shows no ring.
        if (node.IsClippedAway) return;
        var bounds = node.Bounds;
        var draw = node.ToDraw(node.Layout);
        float radius = button.GameObject.GetComponent<Panel>() is { } face ? face.CornerRadius * MathF.Min(draw.ScaleX, draw.ScaleY) : 0f;
        float swell = (float)(0.5 + 0.5 * Math.Sin(realTime * (2.0 * Math.PI / RingPulseSeconds)));
        var margin = new Vector2(RingMargin);
        commands.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.FocusRing,
            Position = bounds.Min - margin,
            Size = bounds.Size + margin * 2f,
            // The glow around the ring; the ring itself is the border.
            Color = RingColor.WithAlpha(RingColor.A * (0.2f + 0.25f * swell)),
            BorderColor = RingColor,
            BorderWidth = RingWidth,
            CornerRadius = radius + RingMargin,
        });
    }

    internal void Add(FocusScope scope) => _inWorld.Add(scope);

    internal void Forget(Component component)
    {
        if (ReferenceEquals(component, Focused)) Focused = null;
        if (ReferenceEquals(component, ActiveScope)) ActiveScope = null;
        if (component is FocusScope scope) { _inWorld.Remove(scope); _scopes.Remove(scope); _lastScopes.Remove(scope); }
        foreach (var s in _inWorld)
            if (ReferenceEquals(s.LastFocused, component)) s.LastFocused = null;
    }

    internal void Reset()
    {
        Focused = null;
        ActiveScope = null;
        _ringHidden = false;
        _scopes.Clear();
        _lastScopes.Clear();
        _shownButtons.Clear();
        _shownBounds.Clear();
        _keys.Reset();
    }

    /// <summary>Finds what is shown now; when the topmost scope has changed, the focus goes to where that scope wants it.</summary>
    private void Collect()
    {
        _lastScopes.Clear();
        _lastScopes.AddRange(_scopes);
        _scopes.Clear();
        _shownButtons.Clear();
        _shownBounds.Clear();
        _reachable.Clear();
        var visitor = new FocusVisitor { Scopes = _scopes, Buttons = _shownButtons, Bounds = _shownBounds };
        _ui.Walk(ref visitor);

        var top = _scopes.Count > 0 ? _scopes[^1] : null;
        if (!ReferenceEquals(top, ActiveScope)) SwitchTo(top);
        if (Focused is not null && !IsReachable(Focused)) SetFocus(ActiveScope is null ? null : StartButton(ActiveScope));
    }

    private void SwitchTo(FocusScope? scope)
    {
        if (ActiveScope is { } previous) previous.LastFocused = Focused;
        ActiveScope = scope;
        _scopeSince = _ui.RealTime;
        _ringHidden = false;
        if (scope is null) { Focused = null; return; }
        // A scope shown all along has had a panel over it that has gone: its focus comes back where it was.
        bool returning = _lastScopes.Contains(scope) && scope.LastFocused is { } last && IsReachable(last);
        SetFocus(returning ? scope.LastFocused : StartButton(scope));
    }

    private bool AnyScopeActive()
    {
        foreach (var scope in _inWorld)
            if (scope.GameObject.IsLive && scope.GameObject.ActiveInHierarchy) return true;
        return false;
    }

    private Button? StartButton(FocusScope scope)
    {
        if (scope.Main is { } main && IsReachable(main)) return main;
        FillReachable();
        return _reachable.Count > 0 ? _reachable[0] : null;
    }

    private bool MoveNow(FocusMove move)
    {
        FillReachable();
        if (_reachable.Count == 0) return false;
        if (Focused is null || _ringHidden)
        {
            // The first move key only shows where the focus is.
            SetFocus(Focused ?? (ActiveScope is { } scope ? StartButton(scope) : _reachable[0]));
            _ringHidden = false;
            return Focused is not null;
        }
        int at = FocusGeometry.Pick(_reachableBounds, _reachable.IndexOf(Focused), move);
        if (at < 0) return true;
        SetFocus(_reachable[at]);
        return true;
    }

    private bool PressFocused()
    {
        if (Focused is not { } button) return false;
        // Without a scope the keys press only a button the player has moved to, and then belong to the game again.
        if (ActiveScope is null)
        {
            if (!IsRingShown) return false;
            Focused = null;
        }
        return _ui.Click(button.GameObject);
    }

    private bool GoBack(FocusScope scope)
    {
        if (scope.Back is { } back && _ui.Click(back.GameObject)) return true;
        if (scope.OnBack.ListenerCount == 0) return false;
        scope.OnBack.Invoke();
        return true;
    }

    private static void Consume(InputState input, FocusRequest request)
    {
        if (request.Key != Key.None) input.ConsumeKeyDown(request.Key);
        if (request.Button != GamepadButton.None) input.ConsumeButtonDown(request.Button);
    }

    private void FillReachable()
    {
        if (_reachable.Count > 0) return;
        _reachableBounds.Clear();
        for (int i = 0; i < _shownButtons.Count; i++)
        {
            var button = _shownButtons[i];
            if (!InActiveScope(button) || !IsUncovered(button, _shownBounds[i])) continue;
            _reachable.Add(button);
            _reachableBounds.Add(_shownBounds[i]);
        }
    }

    private bool IsReachable(Button button)
    {
        int index = _shownButtons.IndexOf(button);
        return index >= 0 && InActiveScope(button) && IsUncovered(button, _shownBounds[index]);
    }

    private bool InActiveScope(Button button) => ActiveScope is null || IsUnder(button.GameObject, ActiveScope.GameObject);

    private void SetFocus(Button? button)
    {
        Focused = button;
        if (button is not null) ScrollIntoView(button);
    }

    /// <summary>Scrolls the list a row sits in just far enough that the whole row shows.</summary>
    private static void ScrollIntoView(Button button)
    {
        if (ListOf(button) is not { } list) return;
        var view = UiLayout.Resolve(list.GameObject).Bounds;
        var row = UiLayout.Resolve(button.GameObject).Bounds;
        if (row.Y < view.Y) list.ScrollBy(row.Y - view.Y);
        else if (row.Bottom > view.Bottom) list.ScrollBy(MathF.Min(row.Bottom - view.Bottom, row.Y - view.Y));
    }

    /// <summary>
    /// Nothing that catches the pointer lies over the button's centre (a dim layer over a paused screen, say). For a row
    /// of a scroll list, over the point of the list's view nearest the row, which may be scrolled out of sight.
    /// </summary>
    private bool IsUncovered(Button button, ScreenRect bounds)
    {
        if (ListOf(button) is not { } list)
            return ReferenceEquals(UiPointers.FindControl(_ui.RaycastAt(bounds.Center)?.GameObject), button);
        var view = UiLayout.Resolve(list.GameObject).Bounds;
        if (view.Width <= 1f || view.Height <= 1f) return false;
        var point = Vector2.Clamp(bounds.Center, view.Min, view.Max - Vector2.One);
        return IsUnder(_ui.RaycastAt(point)?.GameObject, list.GameObject);
    }

    private static ScrollList? ListOf(Button button)
    {
        for (var obj = button.GameObject.Transform.Parent?.GameObject; obj is not null; obj = obj.Transform.Parent?.GameObject)
            if (obj.GetComponent<ScrollList>() is { } list) return list;
        return null;
    }

    private static bool IsUnder(GameObject? obj, GameObject root)
    {
        for (; obj is not null; obj = obj.Transform.Parent?.GameObject)
            if (ReferenceEquals(obj, root)) return true;
        return false;
    }
}
