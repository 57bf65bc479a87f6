using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging across the slider's
/// rectangle (left = minimum). It moves <see cref="FillImage"/>'s fill amount and <see cref="Handle"/>'s anchors along.
/// </summary>
public sealed class Slider : Selectable
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    /// <summary>Filled up to the value.</summary>
    public Image? FillImage { get; set; }

    /// <summary>Its anchors follow the value across the slider.</summary>
    public UiRect? Handle { get; set; }

    public float MinValue
    {
        get => _min;
        set { _min = value; Set(_value, notify: true); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; Set(_value, notify: true); }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set { _wholeNumbers = value; Set(_value, notify: true); }
    }

    /// <summary>Kept within the range (and whole when asked); listeners run when it changes.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    internal override bool YieldsToScrolling => false;

    internal override void PointerDown(Vector2 position) => FollowPointer(position);

    internal override void PointerDrag(Vector2 position) => FollowPointer(position);

    protected internal override void OnCopied(Component original) => OnValueChanged = ((Slider)original).OnValueChanged.Copy();

    private void FollowPointer(Vector2 screenPoint)
    {
        var node = UiLayout.Resolve(GameObject);
        if (node.Layout.Width <= 0f || !node.TryToLayout(screenPoint, out var local)) return;
        NormalizedValue = (local.X - node.Layout.X) / node.Layout.Width;
    }

    private void Set(float value, bool notify)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        float next = Math.Clamp(value, lo, hi);
        if (_wholeNumbers) next = Math.Clamp(MathF.Round(next), lo, hi);
        bool changed = next != _value;
        _value = next;
        ShowValue();
        if (changed && notify) OnValueChanged.Invoke(next);
    }

    private void ShowValue()
    {
        float t = NormalizedValue;
        if (FillImage is not null) FillImage.FillAmount = t;
        if (Handle is not null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = t };
            Handle.AnchorMax = Handle.AnchorMax with { X = t };
        }
    }
}
