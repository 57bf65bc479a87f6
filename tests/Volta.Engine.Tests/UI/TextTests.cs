/*
 * Checks how Text shows numbers set through SetNumber: the characters must be right, and drawing
 * them must not allocate. A number can reach the screen as characters in a draw command, while
 * Value gives the same content as a string. The tests therefore cover both ways of reading, and
 * also copies made by Instantiate, which must not share characters with their source. The
 * allocation tests first draw once, so that one-time costs fall outside the measured part.
 */
using System.Numerics;
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Testing;

namespace Volta.Engine.Tests.UI;

public class TextTests
{
    /// <summary>
    /// A null suffix and an empty one both add nothing. long.MinValue has no positive counterpart
    /// in a long, so writing the digits by plain negation would overflow on that row.
    /// </summary>
    [Theory]
    [InlineData(0L, null, "0")]
    [InlineData(7L, null, "7")]
    [InlineData(1234567L, null, "1234567")]
    [InlineData(-56L, null, "-56")]
    [InlineData(250L, " m", "250 m")]
    [InlineData(long.MinValue, "", "-9223372036854775808")]
    public void SetNumber_writes_the_number_and_its_suffix(long value, string? suffix, string expected)
    {
        var text = new UiScene().Root.AddComponent<Text>();

        text.SetNumber(value, suffix);

        Assert.Equal(expected, text.Value);
    }

    [Theory]
    [InlineData("+", 3L, null, "+3")]
    [InlineData("x", 12L, " m", "x12 m")]
    public void SetNumber_puts_a_prefix_before_the_number_and_a_change_of_prefix_alone_shows(string prefix, long value, string? suffix, string expected)
    {
        var text = new UiScene().Root.AddComponent<Text>();
        // Value and suffix are the same in both calls, so only the prefix tells them apart. A
        // check for unchanged input that left the prefix out would keep the old text.
        text.SetNumber(value, suffix);
        Assert.Equal(value + (suffix ?? ""), text.Value);

        text.SetNumber(value, suffix, prefix);

        Assert.Equal(expected, text.Value);
    }

    [Fact]
    public void SetNumber_follows_changes_of_length_and_plain_values_in_between()
    {
        var text = new UiScene().Root.AddComponent<Text>();

        // Going from 99 to 100 needs one more character, and the last step from "100x" to 5 needs
        // fewer, with none left over from before.
        text.SetNumber(99);
        text.SetNumber(100);
        Assert.Equal("100", text.Value);
        // A plain value replaces the number. Setting the same 100 again must then write it anew,
        // although the number equals the last one set.
        text.Value = "GO";
        text.SetNumber(100);
        Assert.Equal("100", text.Value);
        text.SetNumber(100, "x");
        Assert.Equal("100x", text.Value);
        text.SetNumber(5);
        Assert.Equal("5", text.Value);
    }

    [Fact]
    public void A_number_set_many_times_unread_reads_as_the_last_one()
    {
        var text = new UiScene().Root.AddComponent<Text>();
        text.SetNumber(10, " m");

        // Nothing reads Value inside the loop, so text put off until a read must come from the
        // last call, 99, and not from an earlier one.
        for (int i = 11; i < 100; i++) text.SetNumber(i, " m");

        Assert.Equal("99 m", text.Value);
    }

    [Fact]
    public void A_copied_text_keeps_its_number_apart_from_the_original()
    {
        var scene = new UiScene();
        var original = scene.Host.CreateObject("Coins", scene.Root.Transform).AddComponent<Text>();
        original.SetNumber(10);

        // The copy is made after the original has its number, so it starts from that state. If
        // both wrote to the same characters, 42 would show in the original too.
        var copy = scene.Host.Instantiate(original.GameObject, scene.Root.Transform).GetComponent<Text>()!;
        copy.SetNumber(42);

        Assert.Equal("10", original.Value);
        Assert.Equal("42", copy.Value);
    }

    /// <summary>
    /// Sets a number at once, so the box has already shown one before a test begins to measure.
    /// </summary>
    private static Text NumberBox(UiScene scene, string name, float y)
    {
        var text = scene.Box(name, 0, y, 200, 40).AddComponent<Text>();
        text.SetNumber(0);
        return text;
    }

    [Fact]
    public void A_text_showing_its_first_number_mid_session_draws_it_without_allocating()
    {
        // A results text: built with the scene, showing words, until a run ends and it shows the score.
        // The score on the HUD has shown numbers all along, so the code that writes them has run before.
        var scene = new UiScene();
        var score = NumberBox(scene, "Score_Txt", 0);
        score.SetNumber(12, " m", "+");
        var total = scene.Box("TotalCoins_Txt", 0, 50, 200, 40).AddComponent<Text>();
        total.Value = "-";
        // The draw list grows to hold both boxes here, before the measured draw.
        scene.Draw();

        total.SetNumber(98765, " m", "+");
        // The counter is a running total for this thread, so the difference covers just the draw
        // between the two reads. SetNumber ran before it, and the ToString below, which allocates,
        // comes after it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var commands = scene.Draw();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("+98765 m", commands[1].Characters.ToString());
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_number_changed_every_frame_is_drawn_as_it_stands_without_a_new_string()
    {
        var scene = new UiScene();
        var score = NumberBox(scene, "Score_Txt", 0);
        // This number has more characters than any in the loop, so room for the longest text is
        // made before measuring starts.
        score.SetNumber(-1234567890123L, " m", "+");
        scene.Draw();

        long allocated = AllocationMeter.FewestBytes(() =>
        {
            for (int i = 1; i <= 500; i++)
            {
                score.SetNumber(i * 7919L, " m", "+");
                scene.Draw();
            }
        });

        Assert.Equal(0, allocated);
        var command = Assert.Single(scene.Draw());
        // The last pass sets 500 * 7919 = 3959500.
        Assert.Equal("+3959500 m", command.Characters.ToString());
        Assert.Equal("+3959500 m", score.Value);
    }

    [Fact]
    public void A_copied_number_and_its_original_draw_their_own_numbers_in_one_frame()
    {
        var scene = new UiScene();
        var original = NumberBox(scene, "Coins", 0);
        original.SetNumber(10);
        var copy = scene.Host.Instantiate(original.GameObject, scene.Root.Transform).GetComponent<Text>()!;
        copy.GetComponent<UiRect>()!.Place(Vector2.Zero, new Vector2(0, 50), new Vector2(200, 40));

        copy.SetNumber(42);
        // Both commands exist before any Text is read, so shared characters would show the same
        // number twice. The original comes first, as the older sibling.
        var texts = scene.Draw().Select(c => c.Text).ToArray();

        Assert.Equal(new[] { "10", "42" }, texts);
    }

    /// <summary>
    /// A command can hold its text as a string or as a run of characters, and the two forms are
    /// equal when the characters match. Equal commands must also have equal hash codes. In the last
    /// row Characters stays at its default, and an empty Text must not equal that.
    /// </summary>
    [Theory]
    [InlineData("12", "12", true)]
    [InlineData("12", "13", false)]
    [InlineData("", null, false)]
    public void Text_commands_compare_by_their_characters(string a, string? b, bool equal)
    {
        var fromString = new UiDrawCommand { Kind = UiDrawKind.Text, Text = a };
        var fromBuffer = new UiDrawCommand { Kind = UiDrawKind.Text, Characters = b is null ? default : new TextRun(b.ToCharArray()) };

        Assert.Equal(equal, fromString == fromBuffer);
        if (equal) Assert.Equal(fromString.GetHashCode(), fromBuffer.GetHashCode());
    }
}
