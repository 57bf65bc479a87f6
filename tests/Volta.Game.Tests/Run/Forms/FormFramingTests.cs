/*
 * Plays the form arena for eight seconds and compares two things about the bee that carries the
 * hero: its own position, which flies past the walls, and its drawn body, which must stay between
 * them and under the top bar.
 */
using Volta.Engine.Rendering;
using Volta.Game.Hazards.Forms;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run.Forms;

public class FormFramingTests
{
    [Fact]
    public void The_bee_flies_its_loop_into_the_walls_but_is_drawn_whole_between_them_and_below_the_top_bar()
    {
        var run = new RunScene(scene: SceneNames.FormArena);
        run.Hero.NumberHeartPlayer = 1000;
        run.StepUntilEntranceEnds();
        run.Input.Tap();

        int framesCarried = 0;
        float farthestCarrier = 0f;
        for (int i = 0; i < 8 * 60; i++)
        {
            run.Step();
            var carrier = run.Host.FindObjectOfType<BeePowerControl>();
            // Only frames with both a carrier and an active form are judged.
            if (carrier is null || !run.Hero.IsPlayerPower) continue;
            framesCarried++;
            farthestCarrier = MathF.Max(farthestCarrier, MathF.Abs(carrier.Transform.Position.X));
            // The first child holds the drawn body, whose bounds can differ from the carrier's own
            // position.
            var body = carrier.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Bounds;
            Assert.InRange(body.Min.X, -9.2f, 9.2f);
            Assert.InRange(body.Max.X, -9.2f, 9.2f);
            var camera = run.Host.Visibility.MainCamera!;
            // Screen Y grows downwards, so the body's top edge must be at least the bar's depth
            // from the top.
            Assert.True(camera.WorldToScreenPoint(body.Center with { Y = body.Max.Y }).Y >= SlimHudLayout.BarDepth);
        }

        // Without this the test would pass when no carrier appeared, as the checks in the loop
        // would all be skipped.
        Assert.True(framesCarried > 60);
        // The loop itself is the rules': it still reaches past the walls' faces.
        Assert.True(farthestCarrier > 9.2f, $"farthest {farthestCarrier}");
    }
}
