using Volta.Engine;
using Volta.Engine.Core;
using Volta.Testing;

namespace Volta.Engine.Tests.Core;

public class TimerPreparationTests
{
    /// <summary>Looks its three timers up when it starts; none is set by any other test, so no lookup was made before.</summary>
    private sealed class Closer : Behaviour
    {
        public readonly List<string> Calls = new();

        protected internal override void Start()
        {
            PrepareInvoke(nameof(CloseDoor));
            PrepareInvoke(nameof(CloseGate));
            PrepareInvoke(nameof(CloseShop));
        }

        public void CloseDoor() => Calls.Add("door");
        public void CloseGate() => Calls.Add("gate");
        public void CloseShop() => Calls.Add("shop");
    }

    [Fact]
    public void The_first_timers_of_methods_looked_up_ahead_are_set_without_allocating_and_still_fire()
    {
        var host = new GameHost();
        var closer = host.CreateObject("Closer").AddComponent<Closer>();
        host.Step(1.0 / 60.0);

        string[] methods = [nameof(Closer.CloseDoor), nameof(Closer.CloseGate), nameof(Closer.CloseShop)];
        int next = 0;
        // Each run sets the first timer of another method, so every run would pay its own lookup.
        long allocated = AllocationMeter.FewestBytes(() => closer.Invoke(methods[next++], 0.05f), runs: methods.Length);
        host.StepFrames(6, 1.0 / 60.0);

        Assert.Equal(0, allocated);
        Assert.Equal(new[] { "door", "gate", "shop" }, closer.Calls);
    }
}
