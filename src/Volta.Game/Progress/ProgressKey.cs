using Volta.Engine.Prefs;

namespace Volta.Game.Progress;

/// <summary>One saved key of <see cref="ProgressKeyTable"/>: its stored text, the one kind it holds and its default.</summary>
public abstract record ProgressKey(string Name, PreferenceKind Kind)
{
    /// <summary>The default in the invariant text form the store and `prefs` use.</summary>
    public abstract string DefaultText { get; }
}
