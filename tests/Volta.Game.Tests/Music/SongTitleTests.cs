/*
 * Checks how a song's name splits into title and subtitle, and how its length is written. A name
 * without an underscore gets a default subtitle, whereas one that ends in an underscore keeps an
 * empty one.
 */
using Volta.Game.Music.Songs;

namespace Volta.Game.Tests.Music;

public sealed class SongTitleTests
{
    [Theory]
    [InlineData("Neon Pulse_Volta Hero", "Neon Pulse", "Volta Hero")]
    [InlineData("Skyline Rush", "Skyline Rush", "Song Music")]
    [InlineData("A_B_C", "A", "B")]
    [InlineData("_B", "", "B")]
    [InlineData("A_", "A", "")]
    public void The_name_splits_at_the_first_two_underscores(string name, string title, string subtitle)
    {
        var split = SongTitle.FromName(name);
        Assert.Equal(title, split.Title);
        Assert.Equal(subtitle, split.Subtitle);
    }

    /// <summary>
    /// 72.5 rounds to 72, the even neighbour, hence 1:12. The opener throws, so formatting must not
    /// open the song.
    /// </summary>
    [Theory]
    [InlineData(59.4, "0:59")]
    [InlineData(72.5, "1:12")]
    [InlineData(600, "10:00")]
    public void A_song_shows_its_length_in_minutes_and_seconds(double seconds, string text) =>
        Assert.Equal(text, new SongEntry("x", seconds, () => throw new InvalidOperationException()).LengthText);
}
