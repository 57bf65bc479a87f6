namespace Volta.Engine.Core;

/// <summary>
/// Objects a game keeps per host, one of each type: state that would otherwise be class-wide and so shared by every
/// host in the process. Lookups index an array by a per-type slot, so a per-frame read costs no hashing.
/// </summary>
public sealed class HostServices
{
    private object?[] _slots = new object?[16];

    /// <summary>The registered <typeparamref name="T"/>, or null.</summary>
    public T? Find<T>() where T : class
    {
        int slot = ServiceSlot<T>.Index;
        return slot < _slots.Length ? (T?)_slots[slot] : null;
    }

    /// <summary>The registered <typeparamref name="T"/>; throws when there is none.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered with this host.");

    /// <summary>The registered <typeparamref name="T"/>, made by <paramref name="create"/> and kept on first use.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        var found = Find<T>();
        if (found is not null) return found;
        var made = create();
        Set(made);
        return made;
    }

    /// <summary>Registers <paramref name="value"/> as this host's <typeparamref name="T"/>, replacing any earlier one.</summary>
    public void Set<T>(T value) where T : class
    {
        ArgumentNullException.ThrowIfNull(value);
        int slot = ServiceSlot<T>.Index;
        if (slot >= _slots.Length) Array.Resize(ref _slots, Math.Max(slot + 1, _slots.Length * 2));
        _slots[slot] = value;
    }

    /// <summary>Forgets this host's <typeparamref name="T"/>; true when there was one.</summary>
    public bool Remove<T>() where T : class
    {
        int slot = ServiceSlot<T>.Index;
        if (slot >= _slots.Length || _slots[slot] is null) return false;
        _slots[slot] = null;
        return true;
    }
}
