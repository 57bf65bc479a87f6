namespace Volta.Engine.Raylib.Rendering;

/// <summary>
/// Decides, at each redraw of the kept far-layer picture, which of its meshes make the still base: those unchanged
/// through the last <see cref="StillRedraws"/> redraws that lie wholly behind every mesh that changed lately. The base
/// is drawn once and copied under the rest at each redraw, so a night sky that stays put is not drawn again whenever
/// the rows of towers in front of it step. A mesh that changed lately is likely to change again: keeping it out of the
/// base for a while spares drawing the base afresh at every redraw the camera alone causes.
/// </summary>
internal sealed class StillBase<T> where T : IEquatable<T>
{
    public const int StillRedraws = 30;

    private readonly List<T> _previous;
    private readonly List<int> _lastChanged;
    private readonly List<bool> _inBase;
    private readonly List<T> _base;
    private readonly List<T> _drawnBase;
    private bool _drawnBaseValid;
    private int _plans;

    /// <summary>Made with room for <paramref name="capacity"/> items, so the redraws up to that many grow no list.</summary>
    public StillBase(int capacity = 0)
    {
        _previous = new(capacity);
        _lastChanged = new(capacity);
        _inBase = new(capacity);
        _base = new(capacity);
        _drawnBase = new(capacity);
    }

    /// <summary>The base's items from the last <see cref="Plan"/>, in the order given.</summary>
    public IReadOnlyList<T> Items => _base;

    public bool IsInBase(int index) => _inBase[index];

    /// <summary>
    /// Splits this redraw's items (with the nearest and farthest points of each along the view); true when the base
    /// now holds something other than what <see cref="BaseDrawn"/> last recorded.
    /// </summary>
    public bool Plan(IReadOnlyList<T> items, IReadOnlyList<float> near, IReadOnlyList<float> far)
    {
        bool comparable = _previous.Count == items.Count;
        if (!comparable)
        {
            _lastChanged.Clear();
            for (int i = 0; i < items.Count; i++) _lastChanged.Add(_plans);
        }
        float movingFar = float.NegativeInfinity;
        _inBase.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            if (comparable && !_previous[i].Equals(items[i])) _lastChanged[i] = _plans;
            bool still = _plans - _lastChanged[i] >= StillRedraws;
            _inBase.Add(still);
            if (!still) movingFar = MathF.Max(movingFar, far[i]);
        }
        _base.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            if (_inBase[i] && near[i] < movingFar) _inBase[i] = false;
            if (_inBase[i]) _base.Add(items[i]);
        }
        _previous.Clear();
        for (int i = 0; i < items.Count; i++) _previous.Add(items[i]);
        _plans++;
        return _base.Count > 0 && (!_drawnBaseValid || !SameAsDrawn());
    }

    /// <summary>The base of the last plan was drawn.</summary>
    public void BaseDrawn()
    {
        _drawnBase.Clear();
        _drawnBase.AddRange(_base);
        _drawnBaseValid = true;
    }

    /// <summary>Starts over: every item counts as changed, and no base is drawn.</summary>
    public void Forget()
    {
        _previous.Clear();
        _drawnBaseValid = false;
    }

    private bool SameAsDrawn()
    {
        if (_base.Count != _drawnBase.Count) return false;
        for (int i = 0; i < _base.Count; i++)
            if (!_base[i].Equals(_drawnBase[i])) return false;
        return true;
    }
}
