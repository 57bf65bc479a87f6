/*
 * Measures the hero's effect clips as they would sound at their players' volumes, and holds them
 * to a common loudness and a peak limit. Both measures read the raw samples, so nothing has to be
 * played.
 */
using Volta.Engine.Audio;
using Volta.Game.Tests.Run;

namespace Volta.Game.Tests.Scenes.GamePlay;

public class RunSoundLevelTests
{
    /// <summary>Root-mean-square level of the sounding part of a clip at its player's volume, in dB of full scale.</summary>
    private static double LoudnessDb(AudioSource source)
    {
        var clip = source.Clip!;
        var data = new float[clip.Samples * clip.Channels];
        clip.GetData(data, 0);
        double sum = 0;
        int n = 0;
        foreach (float x in data)
        {
            float a = MathF.Abs(x * source.Volume);
            // Samples under a thousandth of full scale are left out, so silent gaps or tails don't
            // lower the level. A clip with nothing louder gives 0/0, which is NaN.
            if (a < 1e-3f) continue;
            sum += a * a;
            n++;
        }
        // Ten times the log of the mean square equals twenty times the log of its root: an RMS of
        // 0.1 gives -20 dB.
        return 10 * Math.Log10(sum / n);
    }

    private static float Peak(AudioSource source)
    {
        var data = new float[source.Clip!.Samples * source.Clip.Channels];
        source.Clip.GetData(data, 0);
        return data.Max(x => MathF.Abs(x)) * source.Volume;
    }

    [Fact]
    public void The_run_s_effects_are_within_a_few_decibels_of_each_other_and_none_reaches_full_scale()
    {
        var hero = new RunScene().Hero;
        var effects = new Dictionary<string, AudioSource?>
        {
            ["leap"] = hero.JumpAudio, ["heart lost"] = hero.DeathAudio, ["slash"] = hero.SlashAudio,
            ["kill"] = hero.BeeKillAudio, ["pickup"] = hero.ShieldAudio, ["chaser hit"] = hero.EnemyHitAudio,
            ["click"] = hero.ClickAudio,
        };
        var levels = effects.ToDictionary(e => e.Key, e => LoudnessDb(e.Value!));
        // With seven levels this takes index 3 of the sorted values, the middle one.
        double median = levels.Values.Order().ElementAt(levels.Count / 2);

        Assert.All(levels, l => Assert.InRange(l.Value, median - 4, median + 4));
        Assert.All(effects.Values, s => Assert.True(Peak(s!) < 0.5f, $"{s!.Clip!.Name} peaks at {Peak(s!):0.00}"));
    }
}
