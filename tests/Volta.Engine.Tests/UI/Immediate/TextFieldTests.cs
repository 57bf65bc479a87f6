/*
 * Checks typing into an immediate-mode text field: the length limit, and when the field has the
 * keyboard. FieldWith hands the field its own result back at each layout, so the text lives in the
 * test and not in the control. A tap must come in an earlier frame than the typing, because the
 * field takes characters only once it has the keyboard.
 */
using System.Numerics;
using Volta.Engine.Input;
using Volta.Engine.UI;

namespace Volta.Engine.Tests.UI.Immediate;

public class TextFieldTests
{
    private static readonly ScreenRect Field = new(10, 870, 200, 40);

    /// <summary>
    /// Returns a function, not a string, because the text changes with later frames and a copy
    /// would stay at the start value.
    /// </summary>
    private static (GuiScene Scene, Func<string> Text) FieldWith(string start, int maxLength)
    {
        var scene = new GuiScene();
        string text = start;
        scene.Layout = gui => text = gui.TextField(Field, text, maxLength);
        return (scene, () => text);
    }

    [Theory]
    [InlineData("", "abcdefghijklmnopqrstuvwxyz0123", "abcdefghijklmnopqrstuvwxy")]
    [InlineData("abcdefghijklmnopqrstuvwx", "yz", "abcdefghijklmnopqrstuvwxy")]
    [InlineData("0123456789012345678901234", "more", "0123456789012345678901234")]
    [InlineData("Ann", " Lee", "Ann Lee")]
    public void TypingStopsAtTheLengthLimit(string start, string typed, string expected)
    {
        var (scene, text) = FieldWith(start, 25);
        scene.Tap(Field.Center);
        scene.Type(typed);
        // Characters beyond the limit are dropped one by one, not the whole input: 24 letters plus
        // "yz" keep the y and lose the z.
        Assert.Equal(expected, text());
        Assert.True(text().Length <= 25);
    }

    [Fact]
    public void AGivenTextLongerThanTheLimitIsCut()
    {
        var (scene, text) = FieldWith(new string('x', 40), 25);
        // No tap is needed: laying out the field is enough to cut the text.
        scene.Frame();
        Assert.Equal(new string('x', 25), text());
    }

    [Fact]
    public void KeysTypeOnlyWhileTheFieldHasTheKeyboard()
    {
        var (scene, text) = FieldWith("Bo", 25);
        scene.Type("b");
        Assert.Equal("Bo", text());

        scene.Tap(Field.Center);
        scene.Type("b");
        scene.Key(Key.Backspace);
        scene.Key(Key.Backspace);
        // "Bo" plus "b" is "Bob", and two backspaces leave "B". The "b" typed before the tap left
        // no trace.
        Assert.Equal("B", text());
        Assert.True(scene.Host.Gui.HasKeyboard);

        scene.Tap(new Vector2(400, 300));
        scene.Type("z");
        Assert.Equal("B", text());
        Assert.False(scene.Host.Gui.HasKeyboard);
    }

    [Fact]
    public void EnterGivesTheKeyboardBack()
    {
        var (scene, text) = FieldWith("", 25);
        scene.Tap(Field.Center);
        scene.Key(Key.Enter);
        scene.Type("q");
        Assert.Equal("", text());
    }
}
