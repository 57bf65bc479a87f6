/*
 * Measures the samples of the boss's hit and death clips, so that a change to how they are made
 * cannot leave them silent, too loud or clicking at the ends. It also holds their lengths to the
 * boss's half second of dying and the lifetime of the explosion.
 */
using Volta.Engine.Audio;
using Volta.Game.Scenes.Art.Boss;
using Xunit.Abstractions;

namespace Volta.Game.Tests.Hazards.Boss;

public class BossSoundTests(ITestOutputHelper output)
{
    public static TheoryData<string> Sounds => new() { "hit", "death" };

    private static AudioClip Clip(string which) => which == "hit" ? BossSounds.Hit() : BossSounds.Death();

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Boss_sounds_are_clean_and_never_harsh(string which)
    {
        var clip = Clip(which);
        // Samples counts per channel, so the buffer needs room for all channels.
        var data = new float[clip.Samples * clip.Channels];
        clip.GetData(data, 0);
        float peak = data.Max(MathF.Abs);
        // The root mean square shows overall loudness, which a single high peak would not.
        double rms = Math.Sqrt(data.Average(s => (double)s * s));
        output.WriteLine($"{which}: {clip.Length:F3} s, peak {peak:F3}, rms {rms:F3}");
        Assert.All(data, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(peak, 0.3f, 0.7f);
        Assert.True(rms > 0.02, "audible");
        // Silent ends: no click at start or stop.
        Assert.True(MathF.Abs(data[0]) < 0.01f && MathF.Abs(data[^1]) < 0.01f);
    }

    [Fact]
    public void The_death_sound_outlasts_the_boss_but_not_the_blast_that_plays_it()
    {
        // The lower bound is the half second the boss remains after its kill, the upper one the
        // life of the explosion.
        Assert.InRange(BossSounds.Death().Length, 0.5f, Volta.Game.Hazards.Boss.BossController.ExplosionLifetime);
        Assert.InRange(BossSounds.Hit().Length, 0.1f, 0.5f);
    }
}
