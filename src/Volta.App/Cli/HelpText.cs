/*
 * Builds the whole --help text as one string, opening with the option list from GameOptions.Usage
 * and going on with script actions, controls, file places and exit codes. The file names are read
 * from DataFolder and WindowSettingsFile and so follow a change there, but the key names, folders
 * and exit codes are typed out and must be edited by hand when the behaviour changes.
 */
using Volta.Engine.Raylib;
using Volta.Game.Progress;

namespace Volta.App.Cli;

/// <summary>What --help prints: the options, the script actions, the controls and where the game keeps its files.</summary>
public static class HelpText
{
    /// <summary>
    /// A literal brace cannot simply be typed into this text: with one dollar sign it opens an
    /// interpolation, and raw strings have no escape for it. The dollar sign in $XDG_DATA_HOME is
    /// plain text. The blank line before the closing quotes makes the result end with a line break.
    /// </summary>
    public static string Build() => $"""
        {GameOptions.Usage}

        Script (--script FILE): one action a line, "at T ACTION", T in seconds of game time; # starts a comment.
          tap [X Y]              press and release the pointer (X Y in 540 x 960 reference pixels; the centre if left out)
          key NAME               press and release a key: space, escape, enter, tab, up, a, f11, ... or a combination
                                 held together such as shift+tab or alt+enter
          button NAME            press and release a gamepad button: a (cross), b (circle), x (square), y (triangle),
                                 start, back, lb, rb, l3, r3, and the D-pad as up, down, left, right
          axis NAME VALUE        hold a gamepad axis (leftx, lefty, rightx, righty: -1..1, down positive; lt, rt: 0..1)
                                 until another line moves it; 0 lets go
          click OBJECTNAME       press the interface button of that name
          screenshot PATH        save the 540 x 960 picture as PNG; "screenshot PATH window" saves the window with its bars
          report PATH            write a JSON report now
          quit                   stop

        Controls: click or space leaps; escape pauses a run. F11 or alt+enter switches fullscreen. In menus the arrows
        or tab move the focus, enter or space press, escape goes back. A gamepad: A leaps and presses, B goes back,
        start pauses, the D-pad and left stick move the focus.

        Files:
          data      {DataFolder.StoreFileName} (the progress, with the sound and music switches), {DataFolder.LogFileName}
                    (the log) and {DataFolder.LockFileName} (held while a game runs), in $XDG_DATA_HOME/volta-hero or
                    ~/.local/share/volta-hero on Linux, and in VoltaHero under the local application data folder on
                    Windows and macOS; --data-dir DIR puts them in DIR
          settings  {WindowSettingsFile.FileName} in the same folder: the window's size, place, monitor and fullscreen
                    choice; a file that cannot be read is ignored; "volta prefs list" shows the other choices
          songs     none on disk: every song and sound is made in code when the game starts

        Exit codes: 0 done; 2 a bad command line, script or data folder; 3 no display; 4 another game holds the data folder.

        """;
}
