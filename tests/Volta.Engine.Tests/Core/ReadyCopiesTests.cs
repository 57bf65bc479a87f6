/*
 * Checks copies that PoolCopies builds ahead of need: they stay out of the host's objects until
 * taken, are used before new ones are built, and are topped up to the requested number. Bee
 * supplies a template whose Probe records hooks and points at a child, so a taken copy can be
 * checked for a clean start and its own references. Spawner measures allocation from inside a
 * frame, where game code would do its copying.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Engine.Tests.Core;

public class ReadyCopiesTests
{
    /// <summary>
    /// Probe.Wing points at the template's own child, so a copy is right only if that reference is
    /// moved to the copy's child.
    /// </summary>
    private static GameObject Bee(GameHost host)
    {
        var t = host.CreateTemplate("Bee");
        t.AddComponent<CopyPoolTests.Probe>();
        var wing = host.CreateTemplate("wing", t.Transform);
        wing.AddComponent<MeshRenderer>().SharedMaterial = new Material();
        t.GetComponent<CopyPoolTests.Probe>()!.Wing = wing;
        return t;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void Ready_copies_wait_unseen_and_are_taken_before_any_is_built(int ready)
    {
        var host = new GameHost();
        var template = Bee(host);
        host.PoolCopies(template, ready);
        // Counted after pooling, so the step below shows that waiting copies do not join the
        // host's objects later either.
        int objects = host.Objects.Count;
        Assert.Equal(ready, host.PooledCount(template));

        host.Step(1.0 / 60.0);
        Assert.Equal(objects, host.Objects.Count);

        var copies = new List<GameObject>();
        // One copy more than the pool holds, so every case also covers a copy built on demand;
        // with ready 0 it is the only one.
        for (int i = 0; i < ready + 1; i++) copies.Add(host.Instantiate(template, new Vector3(i, 0, 0), Quaternion.Identity));
        Assert.Equal(0, host.PooledCount(template));
        Assert.Equal(ready + 1, copies.Distinct().Count());
        host.Step(1.0 / 60.0);
        foreach (var copy in copies)
        {
            var probe = copy.GetComponent<CopyPoolTests.Probe>()!;
            Assert.True(copy.IsLive);
            Assert.Equal(GameHost.CopyName("Bee"), copy.Name);
            // An exact list also shows that no hook had run while the copy was waiting.
            Assert.Equal(new[] { "Awake", "OnEnable", "Start" }, probe.Hooks);
            Assert.Same(copy.Transform.GetChild(0).GameObject, probe.Wing);
            Assert.Equal(1, probe.Updates);
        }
    }

    [Fact]
    public void Asking_again_tops_the_ready_copies_up_rather_than_adding_more()
    {
        var host = new GameHost();
        var template = Bee(host);
        host.PoolCopies(template, ready: 3);
        host.PoolCopies(template, ready: 2);
        // Asking for 2 when 3 are waiting changes nothing; asking for 5 afterwards adds just the
        // missing two.
        Assert.Equal(3, host.PooledCount(template));
        host.PoolCopies(template, ready: 5);
        Assert.Equal(5, host.PooledCount(template));
    }

    /// <summary>Copies its template under its own object in the first frame it runs, and counts what that allocated.</summary>
    private sealed class Spawner : Behaviour
    {
        public GameObject? Template;
        public int Count;
        /// <summary>
        /// Negative means not yet measured. Zero cannot serve as that mark because it is the result
        /// the test hopes for.
        /// </summary>
        public long Allocated = -1;

        protected internal override void Update()
        {
            // Measures one frame only; later updates would otherwise spawn again and overwrite the
            // figure.
            if (Allocated >= 0) return;
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < Count; i++) Host.Instantiate(Template!, new Vector3(i, 0, 0), Quaternion.Identity, Transform);
            Allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void Taking_more_ready_copies_in_a_frame_than_ever_before_allocates_nothing_under_a_parent_with_room()
    {
        var host = new GameHost();
        var template = host.CreateTemplate("Coin");
        host.CreateTemplate("face", template.Transform).AddComponent<MeshRenderer>().SharedMaterial = new Material();
        // One copy for the warm-up and 40 for the measured frame, so the count suffices even if
        // the first is not returned.
        host.PoolCopies(template, ready: 41);
        // One copy made in a frame and gone first, so the copying code has run once before the frame that counts.
        var warm = host.CreateObject("Warm").AddComponent<Spawner>();
        warm.Template = template;
        warm.Count = 1;
        host.Step(1.0 / 60.0);
        host.Destroy(warm.GameObject);
        host.Step(1.0 / 60.0);

        var director = host.CreateObject("Director");
        // Room for 64 children covers the 40 to come, so the parent's child list need not grow
        // while allocation is being measured.
        director.Transform.ReserveChildren(64);
        var spawner = director.AddComponent<Spawner>();
        spawner.Template = template;
        spawner.Count = 40;
        host.Step(1.0 / 60.0);

        Assert.Equal(40, director.Transform.ChildCount);
        Assert.Equal(0, spawner.Allocated);
    }
}
