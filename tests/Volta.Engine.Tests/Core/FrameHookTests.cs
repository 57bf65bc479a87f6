/*
 * Checks that the host finds which per-frame hooks a behaviour overrides, itself or through a base
 * class, and calls them at the right rate. Small behaviours count their calls over 60 frames.
 */
using Volta.Engine;
using Volta.Engine.Core;

namespace Volta.Engine.Tests.Core;

public class FrameHookTests
{
    internal class Updater : Behaviour
    {
        public readonly List<string> Calls = new();
        protected internal override void Update() => Calls.Add("update");
    }

    /// <summary>Overrides nothing itself: the update it inherits still runs.</summary>
    internal sealed class InheritsUpdate : Updater;

    internal sealed class LateOnly : Behaviour
    {
        public int Late;
        protected internal override void LateUpdate() => Late++;
    }

    internal sealed class TickAndFixed : Behaviour
    {
        public int Ticks, Fixed;
        protected internal override void TickUpdate() => Ticks++;
        protected internal override void FixedUpdate() => Fixed++;
    }

    [Fact]
    public void Each_pass_reaches_the_behaviours_that_override_it_or_inherit_an_override()
    {
        var host = new GameHost();
        var inherits = host.CreateObject("i").AddComponent<InheritsUpdate>();
        var late = host.CreateObject("l").AddComponent<LateOnly>();
        var steps = host.CreateObject("t").AddComponent<TickAndFixed>();

        host.StepFrames(60);

        Assert.Equal(60, inherits.Calls.Count);
        Assert.Equal(60, late.Late);
        Assert.Equal(60, steps.Ticks);
        // The 60 default frames make up one second, which holds 50 physics steps of 0.02. The
        // other hooks go by frames and FixedUpdate by elapsed time.
        Assert.Equal(50, steps.Fixed);
    }
}
