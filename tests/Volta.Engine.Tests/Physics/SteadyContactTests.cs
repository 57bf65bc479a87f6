/*
 * Drives a crowded physics scene through 800 fixed steps and checks that contacts still begin and
 * end late in the run. Movers sweep back and forth through a row of trigger coins while crates
 * with bodies share the scene and queries run after each step. Counter tallies the callbacks per
 * object, and the test compares the coins' exits before and after the second half.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using static Volta.Engine.Tests.Physics.PhysicsFixture;

namespace Volta.Engine.Tests.Physics;

public class SteadyContactTests
{
    private sealed class Counter : Behaviour
    {
        public int Enters, Exits;
        protected internal override void OnTriggerEnter(Collider other) => Enters++;
        protected internal override void OnTriggerExit(Collider other) => Exits++;
        protected internal override void OnCollisionEnter(Collision collision) => Enters++;
        protected internal override void OnCollisionExit(Collision collision) => Exits++;
    }

    [Fact]
    public void Steady_physics_steps_keep_contacts_coming_and_going()
    {
        var host = new GameHost();
        Box(host, "floor", new Vector3(0, -0.5f, 0), new Vector3(400, 1, 10));
        var coins = new List<Counter>();
        for (int i = 0; i < 150; i++)
            coins.Add(Box(host, "coin", new Vector3(i * 2f, 3, 0), trigger: true).GameObject.AddComponent<Counter>());
        var movers = new List<Rigidbody>();
        for (int i = 0; i < 40; i++)
        {
            var m = Mover(host, "hero", new Vector3(i * 7f, 3, 0));
            m.GameObject.AddComponent<Counter>();
            movers.Add(m);
        }
        for (int i = 0; i < 40; i++)
            Box(host, "crate", new Vector3(i * 7f + 1, 2 + i % 3, 3)).GameObject.AddComponent<Rigidbody>();

        var physics = host.Physics;
        var hits = new List<RaycastHit>(64);
        var overlaps = new List<Collider>(64);
        // The offset carries the sine on from where the previous run stopped, so the movers do not
        // jump between runs.
        void Run(int steps, int offset)
        {
            for (int s = 0; s < steps; s++)
            {
                // One swing takes about 126 steps and reaches 6 units to either side, so 400 steps
                // make about three swings over coins placed 2 apart.
                float x = MathF.Sin((s + offset) * 0.05f) * 6f;
                for (int i = 0; i < movers.Count; i++) movers[i].Transform.Position = new Vector3(i * 7f + x, 3, 0);
                physics.OnFixedStep(0.02f);
                physics.Raycast(new Vector3(-5, 3, 0), Vector3.UnitX, 500f, LayerMask.Everything, out _);
                physics.RaycastAll(new Vector3(-5, 3, 0), Vector3.UnitX, 500f, LayerMask.Everything, hits);
                physics.OverlapBox(new Vector3(50, 3, 0), new Vector3(20, 1, 1), LayerMask.Everything, overlaps);
            }
        }

        Run(400, 0);
        int exitsBefore = coins.Sum(c => c.Exits);
        Run(400, 400);

        // Counts just the exits of the second run, so contacts that worked early and then stuck
        // would not pass.
        Assert.True(coins.Sum(c => c.Exits) > exitsBefore + 100, "contacts should keep beginning and ending");
    }
}
