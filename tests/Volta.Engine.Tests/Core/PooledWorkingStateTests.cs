/*
 * Follows reusable state through a handover and looks for leftovers. The sound test plays a loud
 * clip in one life and reads the recent samples in the next. The material test measures what the
 * first read allocates after preparation. The routine test lets one Walker's routine finish,
 * starts another Walker's under the same name, and checks that stopping the first leaves the
 * second running.
 */
using Volta.Engine;
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Engine.Routines;

namespace Volta.Engine.Tests.Core;

/// <summary>What a pooled copy keeps for its next life (buffers, materials, routine sets) never carries the last life over.</summary>
public class PooledWorkingStateTests
{
    [Fact]
    public void A_reused_sound_source_hears_nothing_of_its_last_life_in_its_recent_samples()
    {
        var host = new GameHost();
        var t = host.CreateTemplate("speaker");
        var source = t.AddComponent<AudioSource>();
        // One second of a constant 0.8, looped, keeps the output clearly above the 0.5 threshold
        // whenever the source is heard.
        source.Clip = new AudioClip("loud", Enumerable.Repeat(0.8f, 44100).ToArray(), 1, 44100);
        source.Loop = true;
        host.PoolCopies(t, ready: 1);

        var first = host.Instantiate(t);
        host.Step(1.0 / 60.0);
        first.GetComponent<AudioSource>()!.Play();
        host.StepFrames(10);
        var heard = new float[512];
        first.GetComponent<AudioSource>()!.CopyRecentSamples(heard);
        Assert.Contains(heard, s => s > 0.5f);
        host.Destroy(first);
        host.Step(1.0 / 60.0);

        var second = host.Instantiate(t);
        // Without this identity check, silence could simply come from a newly built source that
        // never played.
        Assert.Same(first, second);
        host.Step(1.0 / 60.0);
        var now = new float[512];
        second.GetComponent<AudioSource>()!.CopyRecentSamples(now);
        Assert.All(now, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_prepared_material_is_the_one_the_first_read_hands_out_and_is_the_copy_s_own()
    {
        var host = new GameHost();
        var shared = new Material(new Color(0.2f, 0.4f, 0.6f, 1f), "shared");
        var t = host.CreateTemplate("shard");
        t.AddComponent<MeshRenderer>().SharedMaterial = shared;
        var copy = host.Instantiate(t).GetComponent<MeshRenderer>()!;

        copy.PrepareOwnMaterial();
        // The counter covers the current thread alone, so allocations on other threads do not
        // disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var own = copy.Material;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.NotSame(shared, own);
        Assert.Equal(shared.Color, own.Color);
        own.Color = Color.White;
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), shared.Color);
        Assert.Same(own, copy.Material);
    }

    internal sealed class Walker : Behaviour
    {
        public int Steps;
    }

    /// <summary>
    /// The first increment happens as soon as the routine starts, and each later frame adds one, so
    /// n frames after the start give n + 1 steps.
    /// </summary>
    private static IEnumerator<Wait?> Count(Walker w)
    {
        while (true)
        {
            w.Steps++;
            yield return null;
        }
    }

    [Fact]
    public void A_routine_set_handed_on_to_another_behaviour_takes_nothing_of_its_last_owner_with_it()
    {
        var host = new GameHost();
        var a = host.CreateObject("a").AddComponent<Walker>();
        var b = host.CreateObject("b").AddComponent<Walker>();
        host.Step(1.0 / 60.0);
        // This routine waits a single frame, so it has ended after the three steps and its routine
        // set is free to be handed on.
        Behaviour.StartRoutine(a, Wait.Frames(1), static _ => { }, "walk");
        host.StepFrames(3);

        b.StartRoutine(Count(b), "walk");
        // Both owners use the name "walk", so a stale link from a to the set would stop b's
        // routine here.
        a.StopRoutine("walk");
        a.StopAllRoutines();
        host.StepFrames(5);
        // One step at the start plus five frames gives 6.
        Assert.Equal(6, b.Steps);

        a.StartRoutine(Count(a), "walk");
        host.StepFrames(5);
        Assert.Equal(6, a.Steps);
        // b goes on from 6 for five more frames to 11, while a's new routine counts 1 + 5 = 6 on
        // its own.
        Assert.Equal(11, b.Steps);
    }
}
