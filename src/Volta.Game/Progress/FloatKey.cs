/*
 * Describes a saved float setting by its name, kind and default text.
 */
using System.Globalization;
using Volta.Engine.Prefs;

namespace Volta.Game.Progress;

/// <summary>A saved 32-bit floating-point number.</summary>
public sealed record FloatKey(string Name, float Default) : ProgressKey(Name, PreferenceKind.Float)
{
    /// <summary>
    /// Invariant culture keeps 0.5 from becoming "0,5" under some locales.
    /// </summary>
    public override string DefaultText => Default.ToString("R", CultureInfo.InvariantCulture);
}
