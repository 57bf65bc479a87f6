using Volta.Engine.Core;

namespace Volta.Engine.Rendering;

/// <summary>
/// Components of one kind on live objects. While a pass walks it (between <see cref="Lock"/> and <see cref="Unlock"/>),
/// a removed component leaves an empty slot (null) that is swept away afterwards, so hooks may remove objects safely.
/// </summary>
internal sealed class ComponentList<T> where T : Component
{
    private readonly List<T?> _items;
    private int _locks;
    private bool _holes;

    public ComponentList(int capacity = 0) => _items = new List<T?>(capacity);

    public int Count => _items.Count;

    /// <summary>Null for a slot emptied during the current pass.</summary>
    public T? this[int index] => _items[index];

    public void Add(T item) => _items.Add(item);

    public void Remove(T item)
    {
        int i = _items.IndexOf(item);
        if (i < 0) return;
        if (_locks > 0)
        {
            _items[i] = null;
            _holes = true;
        }
        else _items.RemoveAt(i);
    }

    public void Lock() => _locks++;

    public void Unlock()
    {
        if (--_locks > 0 || !_holes) return;
        _items.RemoveAll(static x => x is null);
        _holes = false;
    }

    /// <summary>Stable insertion sort; lists here are short and nearly always sorted already.</summary>
    public void Sort(IComparer<T> comparer)
    {
        if (_locks > 0) return;
        for (int i = 1; i < _items.Count; i++)
        {
            T item = _items[i]!;
            int j = i - 1;
            while (j >= 0 && comparer.Compare(_items[j]!, item) > 0)
            {
                _items[j + 1] = _items[j];
                j--;
            }
            _items[j + 1] = item;
        }
    }
}
