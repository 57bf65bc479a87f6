/*
 * Turns the pointer button, touches and wheel into presses, drags, releases and scrolls of the
 * interface. UiSystem calls Update once before the frame's updates; every event goes through
 * Press, Move, Release or Cancel on a track, which remembers the control and the list found under
 * the press. A press starts with both, and moving far enough gives it to the list and cancels the
 * control. Forget and Reset must be called when components or scenes go, since tracks hold
 * references across frames.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Input;

namespace Volta.Engine.UI;

/// <summary>
/// Follows each pointer from press to release: which control it pressed, which list it may drag, whether it has turned
/// into a scroll. The primary pointer is read from the pointer button (so a tap within one frame still clicks);
/// other fingers from the touches.
/// </summary>
internal sealed class UiPointers
{
    /// <summary>
    /// Track 0 plus nine further fingers; a finger that finds no free track is ignored until it is
    /// lifted and pressed again.
    /// </summary>
    public const int MaxPointers = 10;
    /// <summary>How far a press may wander before it becomes a drag of the list under it.</summary>
    public const float DragThreshold = 8f;

    // Track 0 is the primary pointer; the others are taken by touch fingers as they come down.
    private sealed class Track
    {
        public int FingerId = -1;
        public bool Active;
        /// <summary>
        /// Where the press began, for the drag threshold; Last below is the previous position, for
        /// scroll steps and the pressed look.
        /// </summary>
        public Vector2 Down;
        public Vector2 Last;
        public Selectable? Target;
        public ScrollList? List;
        public bool Scrolling;
    }

    private readonly UiSystem _ui;
    private readonly Track[] _tracks = new Track[MaxPointers];

    public UiPointers(UiSystem ui)
    {
        _ui = ui;
        for (int i = 0; i < _tracks.Length; i++) _tracks[i] = new Track();
    }

    public void Update(InputState input)
    {
        ReadPointer(input);
        ReadTouches(input);
        ReadWheel(input);
        RefreshPressedButtons();
    }

    /// <summary>
    /// Unlike Cancel, this does not call PointerCancel on the controls it lets go.
    /// </summary>
    public void Reset()
    {
        foreach (var t in _tracks) Clear(t);
    }

    /// <summary>Drops every reference to a control or list leaving the world.</summary>
    public void Forget(Component component)
    {
        foreach (var t in _tracks)
        {
            // The track stays active, so the rest of this press does nothing to the lost control
            // and its finger stays known until release.
            if (ReferenceEquals(t.Target, component)) t.Target = null;
            if (ReferenceEquals(t.List, component)) { t.List = null; t.Scrolling = false; }
        }
    }

    private void ReadPointer(InputState input)
    {
        var track = _tracks[0];
        var position = input.PointerPosition;
        bool down = input.GetPointerButtonDown(0), up = input.GetPointerButtonUp(0);
        // Up before down: a release and a new press in one frame. Down then up: a tap within the frame.
        if (up && track.Active) Release(track, position);
        if (down) Press(track, position);
        // The held state tells the two cases apart: after release-then-press the button is still
        // down and the new press lives on; after a tap it is up.
        if (up && track.Active && !input.GetPointerButton(0)) Release(track, position);
        if (!down && !up && track.Active) Move(track, position);
    }

    private void ReadTouches(InputState input)
    {
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            // ReadPointer has already handled this finger; taking it here too would press the same
            // control on two tracks.
            if (touch.FingerId == InputState.PointerFingerId) continue;
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                {
                    var existing = Find(touch.FingerId);
                    // A second Began for a tracked finger means its end was never seen, so the old
                    // press is cancelled, not clicked.
                    if (existing is not null) Cancel(existing);
                    var track = existing ?? FreeTrack();
                    if (track is null) break;
                    track.FingerId = touch.FingerId;
                    Press(track, touch.Position);
                    break;
                }
                case TouchPhase.Moved or TouchPhase.Stationary:
                    if (Find(touch.FingerId) is { } moving) Move(moving, touch.Position);
                    break;
                case TouchPhase.Ended:
                    if (Find(touch.FingerId) is { } ended) Release(ended, touch.Position);
                    break;
                case TouchPhase.Canceled:
                    if (Find(touch.FingerId) is { } canceled) Cancel(canceled);
                    break;
            }
        }
    }

    private void ReadWheel(InputState input)
    {
        if (input.ScrollDelta == 0f) return;
        var list = FindUp<ScrollList>(_ui.RaycastAt(input.PointerPosition)?.GameObject);
        // Negated to match dragging: a positive delta scrolls the way a downward drag does.
        list?.ScrollBy(-input.ScrollDelta * list.WheelStep);
    }

    private void Press(Track track, Vector2 position)
    {
        if (track.Active) track.Target?.PointerCancel();
        track.Active = true;
        track.Down = track.Last = position;
        track.Scrolling = false;
        track.Target = null;
        var hit = _ui.RaycastAt(position)?.GameObject;
        // Kept even when a control is hit, so that a press on a button inside a list can still
        // become a scroll.
        track.List = FindUp<ScrollList>(hit);
        var control = FindControl(hit);
        if (control is not null && control.IsInteractableNow)
        {
            track.Target = control;
            _ui.CurrentSelected = control.GameObject;
            control.PointerDown(position);
        }
        else _ui.CurrentSelected = null;
    }

    private void Move(Track track, Vector2 position)
    {
        if (track.Target is { } target && !target.IsInteractableNow) { target.PointerCancel(); track.Target = null; }
        // A control that does not yield keeps the whole drag, and the list under it stays still.
        if (track.Target is { YieldsToScrolling: false } held) held.PointerDrag(position);
        else if (track.List is { } list && list.GameObject.Exists())
        {
            if (!track.Scrolling && Vector2.Distance(position, track.Down) > DragThreshold)
            {
                track.Scrolling = true;
                track.Target?.PointerCancel();
                track.Target = null;
            }
            // Steps count from the last position, not the press. Down at y 100, then 106, then
            // 112: the distance 12 passes 8, and the list gets ScrollBy(-6).
            if (track.Scrolling) list.ScrollBy(track.Last.Y - position.Y);
        }
        track.Last = position;
    }

    private void Release(Track track, Vector2 position)
    {
        // The final step may itself pass the threshold; the target is then gone and no PointerUp
        // follows.
        Move(track, position);
        var target = track.Target;
        // Cleared before PointerUp, so whatever the control sets off there finds this track
        // already free.
        Clear(track);
        if (target is null) return;
        bool over = target.IsInteractableNow && ReferenceEquals(FindControl(_ui.RaycastAt(position)?.GameObject), target);
        target.PointerUp(over);
    }

    private void Cancel(Track track)
    {
        track.Target?.PointerCancel();
        Clear(track);
    }

    /// <summary>A held button looks pressed only while its pointer is over it.</summary>
    private void RefreshPressedButtons()
    {
        // Two passes, because two fingers may hold one button: clearing and setting in one loop
        // would let a finger that slid off undo one still over it.
        foreach (var t in _tracks)
            if (t.Active && t.Target is Button b) b.IsPressed = false;
        foreach (var t in _tracks)
            if (t.Active && t.Target is Button b && ReferenceEquals(FindControl(_ui.RaycastAt(t.Last)?.GameObject), b)) b.IsPressed = true;
    }

    private Track? Find(int fingerId)
    {
        for (int i = 1; i < _tracks.Length; i++)
            if (_tracks[i].Active && _tracks[i].FingerId == fingerId) return _tracks[i];
        return null;
    }

    private Track? FreeTrack()
    {
        for (int i = 1; i < _tracks.Length; i++)
            if (!_tracks[i].Active) return _tracks[i];
        return null;
    }

    private static void Clear(Track t)
    {
        t.Active = false;
        t.FingerId = -1;
        t.Target = null;
        t.List = null;
        t.Scrolling = false;
    }

    /// <summary>The first enabled control on the object or above it.</summary>
    internal static Selectable? FindControl(GameObject? from)
    {
        // Disabled controls are passed over, but an enabled one that is not interactable ends the
        // search, so the press does not reach a control above it.
        for (var obj = from; obj is not null; obj = obj.Transform.Parent?.GameObject)
        {
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Selectable { Enabled: true } control) return control;
        }
        return null;
    }

    private static T? FindUp<T>(GameObject? from) where T : Component
    {
        for (var obj = from; obj is not null; obj = obj.Transform.Parent?.GameObject)
            if (obj.GetComponent<T>() is { } found) return found;
        return null;
    }
}
