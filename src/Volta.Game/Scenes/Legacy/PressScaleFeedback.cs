using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.UI;

namespace Volta.Game.Scenes.Legacy;

/// <summary>
/// Swells a button to 1.2 × its size while the pointer holds it and eases back when let go. The button is an interface
/// button on the object, or else the object's own volume in a 3D menu, pressed through the main camera.
/// </summary>
public sealed class PressScaleFeedback : Behaviour
{
    public const float PressedScale = 1.2f;
    public const float Speed = 20f;

    /// <summary>What is scaled; the object itself when not set.</summary>
    public Transform? Target;

    public Vector3 RestingScale { get; private set; }
    public Vector3 TargetScale { get; private set; }

    private bool _held3D;

    protected override void Start()
    {
        Target ??= Transform;
        RestingScale = Target.LocalScale;
        TargetScale = RestingScale;
    }

    protected override void Update()
    {
        if (Target is null) return;
        TargetScale = IsHeld() ? RestingScale * PressedScale : RestingScale;
        Target.LocalScale = Vector3.Lerp(Target.LocalScale, TargetScale, MathF.Min(1f, DeltaTime * Speed));
    }

    private bool IsHeld()
    {
        if (GetComponent<Button>() is { } button) return button.IsPressed;
        var input = Host.Input;
        if (!input.GetPointerButton(0)) { _held3D = false; return false; }
        if (input.GetPointerButtonDown(0))
            _held3D = TapTarget.TryHit(Host, Host.Visibility.MainCamera, LegacyMainMenu.Reach, out var hit) && hit.GameObject == GameObject;
        return _held3D;
    }
}
