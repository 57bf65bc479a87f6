/*
 * Drops a gem in front of or across from the hero and steps until it is gone, at most 240 frames
 * (4 s). Removal alone could mean it merely expired, so the stored gem count must also read 1.
 */
using System.Numerics;
using Volta.Engine.Physics;
using Volta.Game.Progress;
using Volta.Game.Scenes.GamePlay.Templates;

namespace Volta.Game.Tests.Run.Pickups;

public class GemFlightTests
{
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(-12f, 20f)]
    public void A_gem_flies_into_the_heros_body_and_is_counted(float x, float y)
    {
        var run = new RunScene();
        // Removed before the first step, so nothing the director does can disturb the count.
        run.Host.DestroyImmediate(run.Host.Find(Volta.Game.Scenes.GamePlay.DirectorBuilder.DirectorName));
        run.StepUntilEntranceEnds();
        var set = new RunTemplates();
        PickupTemplates.AddTo(run.Host, set);
        var template = set.Items.Find(t => t.Name.Contains(PickupTemplates.GemName))!;
        var gem = run.Host.Instantiate(template, new Vector3(x, y, -5f), Quaternion.Identity);

        for (int i = 0; i < 240 && !gem.IsRemoved; i++) run.Step();

        Assert.True(gem.IsRemoved);
        Assert.Equal(1, run.Prefs.GetInt(ProgressKeys.GemGame, 0));
    }
}
