/*
 * Checks that an object copied in the middle of a frame stays undrawn until its Start has run.
 * Spawner copies a template during its Update, and PlaceOnStart on the copy moves it away from
 * where it was spawned. Drawing the copy before that would show it for a frame in the wrong place.
 * A copy made while no step is running is drawn at once.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Engine.Tests.Rendering;

public class CopySetUpTests
{
    /// <summary>Puts its object somewhere else on its first frame, as enemies do when they place themselves.</summary>
    private sealed class PlaceOnStart : Behaviour
    {
        protected internal override void Start() => Transform.Position = new Vector3(5f, 5f, 0f);
    }

    /// <summary>Copies the template once, during its first update.</summary>
    private sealed class Spawner : Behaviour
    {
        public GameObject? Template;
        public GameObject? Copy;

        protected internal override void Update()
        {
            // Update runs again in the second step; without the null check it would make another
            // copy there.
            if (Copy is null && Template is not null) Copy = Instantiate(Template, Vector3.Zero, Quaternion.Identity);
        }
    }

    private static GameObject Template(GameHost host)
    {
        var template = host.CreateTemplate("Enemy");
        template.AddComponent<PlaceOnStart>();
        // The renderer sits on a child while PlaceOnStart sits on the root, so holding back the
        // drawing has to reach the whole copied hierarchy.
        var body = host.CreateTemplate("Body", template.Transform);
        body.AddComponent<MeshRenderer>().Mesh = Primitives.Cube();
        return template;
    }

    [Fact]
    public void A_copy_made_during_a_frame_is_drawn_only_after_its_first_frame_setup()
    {
        var host = new GameHost();
        var spawner = host.CreateObject("Spawner").AddComponent<Spawner>();
        spawner.Template = Template(host);

        host.Step(1.0 / 60);
        var copy = spawner.Copy!;
        var body = copy.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!;
        Assert.False(body.ShouldDraw);
        // Still at the spawn point, which shows that the copy's Start did not run in the step that
        // created it.
        Assert.Equal(Vector3.Zero, copy.Transform.Position);

        host.Step(1.0 / 60);
        Assert.True(body.ShouldDraw);
        Assert.Equal(new Vector3(5f, 5f, 0f), copy.Transform.Position);
    }

    [Fact]
    public void Objects_made_between_frames_are_drawn_at_once()
    {
        var host = new GameHost();
        var copy = host.Instantiate(Template(host));
        Assert.True(copy.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.ShouldDraw);
    }
}
