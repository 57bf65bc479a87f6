/*
 * Touches notes in a ContactRun and checks the praise label, its hiding time and the note sound.
 * The coin counter is set just short of the wanted count, and the touch itself supplies the last
 * note.
 */
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run.Contacts;

public class PraiseTests
{
    /// <summary>
    /// Multiples of eight earn a praise, and the wording stays at "Cool" from 32 on. 36 is a
    /// multiple of four but not of eight, and 7 is one short, so both give none.
    /// </summary>
    [Theory]
    [InlineData(8, "Good")]
    [InlineData(16, "Great")]
    [InlineData(24, "Perfect")]
    [InlineData(32, "Cool")]
    [InlineData(40, "Cool")]
    [InlineData(36, null)]
    [InlineData(7, null)]
    public void Every_eighth_note_is_praised(int notes, string? praise)
    {
        var run = new ContactRun();
        var label = run.Hero.PerfectText!;
        // Cleared so that an unpraised note can be checked against an empty text.
        label.Value = "";
        run.Run.Host.Run().CoinsCollected = notes - 1;
        run.Touch("Note(Clone)", Tags.Note);
        Assert.Equal(notes, run.Run.Host.Run().CoinsCollected);
        Assert.Equal(praise ?? "", label.Value);
        Assert.Equal(praise is not null, label.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_praise_hides_two_seconds_after_the_last_one()
    {
        var run = new ContactRun();
        var label = run.Hero.PerfectText!;
        run.Run.Host.Run().CoinsCollected = 7;
        run.Touch("Note(Clone)", Tags.Note);
        Assert.True(label.GameObject.ActiveSelf);
        // 90 frames are 1.5 s. The look after 60 more is 2.5 s past "Good" but 1 s past "Great";
        // the last one, 125 frames after "Great", is just over its 2 s.
        run.Run.Step(90);
        run.Run.Host.Run().CoinsCollected = 15;
        run.Touch("Note(Clone)", Tags.Note);
        Assert.Equal("Great", label.Value);
        // The first hide was due 2 s after "Good"; it was called off.
        run.Run.Step(60);
        Assert.True(label.GameObject.ActiveSelf);
        run.Run.Step(65);
        Assert.False(label.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_note_plays_the_note_sound_only_with_sound_on()
    {
        int plays = 0;
        var run = new ContactRun(prefs => prefs.SetInt(Volta.Game.Progress.ProgressKeys.IsOnSound, 0));
        run.Run.Host.Run().PlayNoteSound = () => plays++;
        run.Touch("Note(Clone)", Tags.Note);
        Assert.Equal(0, plays);
        // Changed in mid-run, so the second touch sounds only if the setting is not fixed when the
        // run starts.
        run.Run.Prefs.SetInt(Volta.Game.Progress.ProgressKeys.IsOnSound, 1);
        run.Touch("Note(Clone)", Tags.Note);
        Assert.Equal(1, plays);
    }
}
