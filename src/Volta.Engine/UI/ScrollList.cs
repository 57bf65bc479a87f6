using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Engine.UI;

/// <summary>
/// A vertical list of rows copied from <see cref="RowTemplate"/> into a "Content" child, scrolled by dragging and by the
/// wheel, and clipped to the list's rectangle (rows outside it are neither drawn nor hit). A drag that starts on a button
/// in a row scrolls the list once it passes a few pixels, and the button does not click.
/// Rows keep the template's horizontal placement; the list stacks them from the top with <see cref="Spacing"/> between.
/// A template kept under the list should be inactive; its copies are made active.
/// </summary>
public sealed class ScrollList : Component
{
    private List<GameObject> _rows = new();
    private GameObject? _content;
    private int _count;
    private float _offset;
    private float _contentHeight;

    public GameObject? RowTemplate { get; set; }

    /// <summary>Row height; 0 takes the template's <see cref="UiRect"/> height.</summary>
    public float RowHeight { get; set; }

    public float Spacing { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }

    /// <summary>Pixels scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>The rows shown since the last <see cref="Fill"/>.</summary>
    public int RowCount => _count;

    public GameObject GetRow(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        return _rows[index];
    }

    public GameObject? Content => _content;

    public float ContentHeight => _contentHeight;

    /// <summary>How far the content is scrolled up, 0 (top row at the top) to <see cref="MaxScrollOffset"/>.</summary>
    public float ScrollOffset
    {
        get => _offset;
        set
        {
            _offset = Math.Clamp(value, 0f, MaxScrollOffset);
            if (_content?.GetComponent<UiRect>() is { } rect) rect.AnchoredPosition = new Vector2(0f, -_offset);
        }
    }

    public float MaxScrollOffset => MathF.Max(0f, _contentHeight - UiLayout.Resolve(GameObject).Layout.Height);

    public void ScrollBy(float pixels) => ScrollOffset = _offset + pixels;

    /// <summary>
    /// Shows <paramref name="count"/> rows and calls <paramref name="bind"/> for each with its index. Rows from an earlier fill
    /// are reused; rows beyond the count are hidden. The scroll position is kept where it still fits.
    /// </summary>
    public void Fill(int count, Action<GameObject, int> bind)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentNullException.ThrowIfNull(bind);
        if (RowTemplate is null) throw new InvalidOperationException($"The list '{Name}' has no row template.");
        if (!GameObject.IsLive) throw new InvalidOperationException($"The list '{Name}' is not in the world; fill its copies.");

        var content = EnsureContent();
        float height = RowHeight > 0f ? RowHeight : RowTemplate.GetComponent<UiRect>()?.Size.Y ?? 0f;
        for (int i = 0; i < count; i++)
        {
            if (i == _rows.Count || !_rows[i].Exists()) PutRow(i, Host.Instantiate(RowTemplate, content.Transform));
            var row = _rows[i];
            var rect = row.GetComponent<UiRect>() ?? row.AddComponent<UiRect>();
            rect.AnchorMin = rect.AnchorMin with { Y = 0f };
            rect.AnchorMax = rect.AnchorMax with { Y = 0f };
            rect.Pivot = rect.Pivot with { Y = 0f };
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = PaddingTop + i * (height + Spacing) };
            rect.Size = rect.Size with { Y = height };
            row.SetActive(true);
        }
        for (int i = count; i < _rows.Count; i++)
            if (_rows[i].Exists()) _rows[i].SetActive(false);

        _count = count;
        _contentHeight = PaddingTop + PaddingBottom + count * height + Math.Max(0, count - 1) * Spacing;
        content.GetComponent<UiRect>()!.Size = new Vector2(0f, _contentHeight);
        ScrollOffset = _offset;
        for (int i = 0; i < count; i++) bind(_rows[i], i);
    }

    private void PutRow(int index, GameObject row)
    {
        if (index == _rows.Count) _rows.Add(row);
        else _rows[index] = row;
    }

    private GameObject EnsureContent()
    {
        if (_content.Exists()) return _content!;
        _content = Host.CreateObject("Content", Transform);
        var rect = _content.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = Vector2.Zero;
        rect.Size = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return _content;
    }
}
