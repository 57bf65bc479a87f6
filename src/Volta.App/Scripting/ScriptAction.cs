using System.Numerics;
using Volta.Engine.Input;

namespace Volta.App.Scripting;

public enum ScriptVerb { Tap, Key, Click, Screenshot, Report, Quit, Button, Axis }

/// <summary>One line of a test script: at <see cref="At"/> seconds of unscaled game time, do the verb.</summary>
public sealed record ScriptAction(double At, ScriptVerb Verb, int Line)
{
    /// <summary>Tap position in reference pixels; the centre when the line gives none.</summary>
    public Vector2 Position { get; init; } = new(270, 480);
    public Key Key { get; init; }
    /// <summary>Keys held with <see cref="Key"/> ("shift+tab"): down before it, up at the next frame.</summary>
    public IReadOnlyList<Key> Modifiers { get; init; } = Array.Empty<Key>();
    public GamepadButton Button { get; init; }
    public GamepadAxis Axis { get; init; }
    /// <summary>Where an axis line puts its axis; it stays there until another line moves it.</summary>
    public float Value { get; init; }
    /// <summary>A screenshot as large as the window shows the picture, instead of the reference 540 × 960.</summary>
    public bool WholeWindow { get; init; }
    /// <summary>Object name for click, file path for screenshot and report.</summary>
    public string Argument { get; init; } = "";
}
