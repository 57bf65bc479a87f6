/*
 * Checks that names are shortened to fit a given width at text size 20, and left unchanged when
 * they already fit.
 */
using Volta.Engine.UI;
using Volta.Game.Scenes.Legacy;

namespace Volta.Game.Tests.Scenes.Legacy;

public class RowTextTests
{
    [Theory]
    [InlineData("Mia", 200f)]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWWW", 120f)]
    [InlineData("a name with spaces in it", 90f)]
    [InlineData("x", 1f)]
    public void AFittedNameIsNeverWiderThanItsRoom(string name, float room)
    {
        string fitted = RowText.Fit(name, room, 20f);
        // The ellipsis alone is accepted even if it is wider than the room, as nothing shorter
        // could mark the cut.
        Assert.True(UiTextMeasure.Width(fitted, 20f) <= room || fitted == RowText.Ellipsis, fitted);
        if (UiTextMeasure.Width(name, 20f) <= room) Assert.Equal(name, fitted);
        else Assert.EndsWith(RowText.Ellipsis, fitted);
    }
}
