using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Input;
using Volta.Engine.Rendering;

namespace Volta.Engine.UI;

/// <summary>
/// The retained interface at the 540 × 960 reference size: elements are components on ordinary objects under a
/// <see cref="Canvas"/>. Before the frame's updates it works the controls from the pointer and touches (clicks run
/// their listeners then); the drawing back end asks for <see cref="BuildDrawList"/> once a frame.
/// Drawing and hit order: canvases by sort order, then each tree depth first, so later siblings lie on top.
/// </summary>
public sealed class UiSystem : IHostSystem
{
    private readonly GameHost _host;
    private readonly UiTree _tree = new();
    private readonly UiPointers _pointers;
    private readonly List<int> _fingersOverUi = new(UiPointers.MaxPointers);
    private bool _pointerOverUi;
    private bool _pressTaken;

    internal UiSystem(GameHost host)
    {
        _host = host;
        _pointers = new UiPointers(this);
        Focus = new FocusNavigator(this);
    }

    /// <summary>The keyboard's and gamepad's focus.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>The control last pressed (a button or a slider), as an event system's selected element; null after a press on anything else.</summary>
    public GameObject? CurrentSelected { get; set; }

    public int CanvasCount => _tree.CanvasCount;

    /// <summary>
    /// Whether the pointer was over a shown raycast target when this frame's input was read, before any click of this
    /// frame could hide or show panels: a tap on a button is still "over the interface" in the updates that follow.
    /// </summary>
    public bool IsPointerOverUi() => _pointerOverUi;

    /// <summary>The same for a finger of this frame's touches (finger 0 is the pointer).</summary>
    public bool IsPointerOverUi(int fingerId) =>
        fingerId == InputState.PointerFingerId ? _pointerOverUi : _fingersOverUi.Contains(fingerId);

    /// <summary>
    /// Whether a press that began this frame (the pointer button or a touch) came down on a shown raycast target: the
    /// interface takes such a press, and game code that reads the same input leaves it alone.
    /// </summary>
    public bool PressTaken => _pressTaken;

    /// <summary>The topmost shown raycast target at a point now.</summary>
    public UiElement? RaycastAt(Vector2 position)
    {
        var visitor = new HitVisitor { Point = position };
        _tree.Walk(ref visitor);
        return visitor.Hit;
    }

    /// <summary>
    /// Clicks the button on <paramref name="obj"/> as a pointer would (it becomes <see cref="CurrentSelected"/> and its
    /// listeners run). False, and nothing happens, when the object has no button that is enabled, interactable and shown.
    /// </summary>
    public bool Click(GameObject obj)
    {
        var button = obj.GetComponent<Button>();
        if (button is null || !button.IsInteractableNow) return false;
        CurrentSelected = obj;
        button.OnClick.Invoke();
        return true;
    }

    /// <summary>Clears <paramref name="commands"/> and fills it back to front with everything shown, then the immediate-mode controls, the focus ring last.</summary>
    public void BuildDrawList(List<UiDrawCommand> commands)
    {
        commands.Clear();
        var visitor = new DrawVisitor { Commands = commands };
        _tree.Walk(ref visitor);
        for (int i = 0; i < _host.Gui.Commands.Count; i++) commands.Add(_host.Gui.Commands[i]);
        Focus.AppendRing(commands, _host.Clock.RealTime);
    }

    internal double RealTime => _host.Clock.RealTime;

    internal void Walk<TVisitor>(ref TVisitor visitor) where TVisitor : struct, IUiVisitor => _tree.Walk(ref visitor);

    /// <summary>Clears <paramref name="shown"/> and fills it with every shown element's object name and, for texts, the text.</summary>
    public void CollectShown(List<(string Name, string? Text)> shown)
    {
        shown.Clear();
        var visitor = new ShownVisitor { Shown = shown };
        _tree.Walk(ref visitor);
        foreach (var text in _host.Gui.ShownTexts) shown.Add((ImmediateGuiName, text));
    }

    /// <summary>The name the immediate-mode controls' texts are listed under in <see cref="CollectShown"/>.</summary>
    public const string ImmediateGuiName = "ImmediateGui";

    public void OnBeforeUpdate()
    {
        var input = _host.Input;
        TakePointerOverSnapshot(input);
        _pointers.Update(input);
        Focus.Update(input);
    }

    public void OnComponentAttached(Component component)
    {
        if (component is Canvas canvas) _tree.Add(canvas);
        else if (component is FocusScope scope) Focus.Add(scope);
    }

    public void OnComponentDetached(Component component)
    {
        if (component is Canvas canvas) _tree.Remove(canvas);
        else if (component is Selectable or ScrollList) _pointers.Forget(component);
        if (component is Button or FocusScope) Focus.Forget(component);
        if (ReferenceEquals(CurrentSelected, component.GameObject)) CurrentSelected = null;
    }

    public void OnSceneUnloaded()
    {
        _pointers.Reset();
        Focus.Reset();
        CurrentSelected = null;
        _pointerOverUi = false;
        _pressTaken = false;
        _fingersOverUi.Clear();
    }

    private void TakePointerOverSnapshot(InputState input)
    {
        _pointerOverUi = RaycastAt(input.PointerPosition) is not null;
        _pressTaken = _pointerOverUi && input.GetPointerButtonDown(0);
        _fingersOverUi.Clear();
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.FingerId == InputState.PointerFingerId || RaycastAt(touch.Position) is null) continue;
            _fingersOverUi.Add(touch.FingerId);
            if (touch.Phase == TouchPhase.Began) _pressTaken = true;
        }
    }
}
