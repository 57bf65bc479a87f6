using Volta.Engine.Prefs;

namespace Volta.Game.Progress;

/// <summary>A saved text (stamps, the claimed-missions list).</summary>
public sealed record TextKey(string Name, string Default) : ProgressKey(Name, PreferenceKind.Text)
{
    public override string DefaultText => Default;
}
