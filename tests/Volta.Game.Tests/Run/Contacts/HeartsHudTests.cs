/*
 * Checks that the on-screen hearts, the camera shake and the power meter follow the hero's state
 * in the real run scene. The tests change that state by contacts or directly, step some frames so
 * the display can catch up, and then read colours, positions and active flags from objects found
 * by name.
 */
using Volta.Engine.Rendering;
using Volta.Engine.UI;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run.Contacts;

public class HeartsHudTests
{
    /// <summary>
    /// Index 0 is the heart numbered 1, so the first loss shows at index 2.
    /// </summary>
    private static Image[] Hearts(ContactRun run) =>
        Enumerable.Range(1, 3).Select(i => run.Run.Host.Find(HeartsHud.HeartPrefix + i)!.GetComponent<Image>()!).ToArray();

    [Fact]
    public void Hearts_go_out_from_the_last_one_as_they_are_lost_and_come_back_on_a_revive()
    {
        var run = new ContactRun();
        var hearts = Hearts(run);
        Assert.All(hearts, h => Assert.Equal(Color.White, h.Color));

        run.Touch("treeLeft(Clone)", Tags.Enemy);
        // The fade takes time, hence the 30 frames; coming back to full white below must take a
        // single one.
        run.Run.Step(30);
        Assert.Equal(Color.White, hearts[0].Color);
        Assert.Equal(Color.White, hearts[1].Color);
        Assert.True(hearts[2].Color.A < 0.5f);

        run.Touch("treeLeft(Clone)", Tags.Enemy);
        run.Run.Step(30);
        Assert.True(hearts[1].Color.A < 0.5f);

        run.Hero.NumberHeartPlayer = 3;
        run.Run.Step();
        Assert.All(hearts, h => Assert.Equal(Color.White, h.Color));
    }

    [Fact]
    public void A_lost_heart_shakes_the_camera_a_little_and_puts_it_back()
    {
        var run = new ContactRun();
        var camera = run.Run.Host.Find(RunCameraRig.CameraName)!;
        var shake = camera.GetComponent<CameraShake>()!;
        // The rest position is read before any hit, as the end of the test compares with it
        // exactly.
        var rest = camera.Transform.Position;

        run.Touch("shieldItem(Clone)");
        run.Touch("BeeEnemyLeft(Clone)", Tags.BeeEnemy);
        // The shield took this hit, so the shake must hang on the lost heart and not on the
        // contact.
        Assert.False(shake.Shaking);

        run.Touch("BeeEnemyLeft(Clone)", Tags.BeeEnemy);
        Assert.True(shake.Shaking);
        float widest = 0f;
        for (int i = 0; i < 30; i++)
        {
            run.Run.Step();
            widest = MathF.Max(widest, System.Numerics.Vector3.Distance(rest, camera.Transform.Position));
        }
        // The lower bound shows that the camera really moved, the upper one that the shake stays
        // small.
        Assert.InRange(widest, 0.05f, 0.5f);
        run.Run.Step();
        Assert.Equal(rest, camera.Transform.Position);
    }

    [Fact]
    public void The_power_meter_shows_only_while_a_pip_is_lit()
    {
        var run = new ContactRun();
        // The body starts inactive, so it needs the lookup that includes inactive objects.
        var body = run.Run.Host.FindIncludingInactive(PowerMeterHud.BodyName)!;
        Assert.False(body.ActiveSelf);
        // With the combo at 0, one bird killed mid-leap is enough to light the meter.
        run.Hero.PowerCount = 0;
        run.StartLeap();
        run.Touch("BirdEnemyLeft(Clone)", Tags.Enemy);
        Assert.True(body.ActiveSelf);
        var picture = run.Run.Host.Find("PowerPicture")!.GetComponent<Image>()!;
        Assert.Same(run.Hero.Bird, picture.Texture);
    }
}
