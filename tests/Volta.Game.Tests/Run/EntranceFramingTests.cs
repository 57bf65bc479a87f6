using Volta.Engine.Rendering;

namespace Volta.Game.Tests.Run;

public class EntranceFramingTests
{
    [Fact]
    public void On_the_first_frames_the_hero_stands_on_the_roof_not_inside_the_building_under_it()
    {
        var run = new RunScene();
        run.Step(2);
        float roof = run.Host.Find("Building")!.Transform.Position.Y;
        var body = run.Hero.GameObject.GetComponentsInChildren<MeshRenderer>().Single(r => r.GameObject.Name == "Body").Bounds;
        float feet = body.Min.Y;
        float head = body.Max.Y;
        // The parapet may hide the feet; the rest of the body stands above the roof.
        Assert.InRange(feet, roof - 0.6f, roof + 1f);
        Assert.True(head > roof + 3f, $"head at {head}, roof at {roof}");
    }
}
