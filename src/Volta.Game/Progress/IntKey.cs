/*
 * Ties a saved key to the Int kind and renders its default independently of the device's culture.
 */
using System.Globalization;
using Volta.Engine.Prefs;

namespace Volta.Game.Progress;

/// <summary>A saved 32-bit whole number.</summary>
public sealed record IntKey(string Name, int Default) : ProgressKey(Name, PreferenceKind.Int)
{
    public override string DefaultText => Default.ToString(CultureInfo.InvariantCulture);
}
