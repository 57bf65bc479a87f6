using System.Numerics;

namespace Volta.App.Scripting;

public enum ScriptVerb { Tap, Key, Click, Screenshot, Report, Quit }

/// <summary>One line of a test script: at <see cref="At"/> seconds of unscaled game time, do the verb.</summary>
public sealed record ScriptAction(double At, ScriptVerb Verb, int Line)
{
    /// <summary>Tap position in reference pixels; the centre when the line gives none.</summary>
    public Vector2 Position { get; init; } = new(270, 480);
    public Volta.Engine.Input.Key Key { get; init; }
    /// <summary>Object name for click, file path for screenshot and report.</summary>
    public string Argument { get; init; } = "";
    /// <summary>A screenshot at the window's own size instead of the reference 540 × 960.</summary>
    public bool AtWindowSize { get; init; }
}
