/*
 * Instantiates real run templates in a bare host and samples rotations over a few frames, to show
 * that wings and stars turn and do not just hang still.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Game.Scenes.GamePlay.Templates;

namespace Volta.Game.Tests.Hazards.Enemies;

/// <summary>The looks that must move to read: beating wings and spinning stars.</summary>
public class EnemyLookMotionTests
{
    [Theory]
    [InlineData(EnemyTemplates.BeeLeft, "WingNear")]
    [InlineData(EnemyTemplates.FlyRight, "WingFar")]
    [InlineData(EnemyTemplates.BatLordLeft, "WingLeft")]
    public void Wings_beat(string templateName, string wingName)
    {
        var f = new EnemyFixture();
        var set = RunTemplates.Build(f.Host);
        var template = set.Bee.Concat(set.Fly).Concat(set.BatLord).First(t => t.Name == templateName);
        var wing = f.Host.Instantiate(template).Transform.FindDeep(wingName)!;
        var seen = new List<Quaternion>();
        // Twelve frames are 0.2 s, long enough for a beat to show.
        for (int i = 0; i < 12; i++)
        {
            f.Step();
            seen.Add(wing.LocalRotation);
        }
        // Compares every pair of samples, so a wing that swings out and back is still noticed. A
        // value of 0.005 is a turn of about 11 degrees.
        float widest = seen.Max(a => seen.Max(b => 1f - MathF.Abs(Quaternion.Dot(a, b))));
        Assert.True(widest > 0.005f, $"{wingName} of {templateName} barely moves");
    }

    [Fact]
    public void A_thrown_star_spins_as_it_flies()
    {
        var f = new EnemyFixture();
        var set = RunTemplates.Build(f.Host);
        // The star is reached through its thrower, which holds the template it throws.
        var star = f.Host.Instantiate(set.FlagEmpty!.GetComponent<Volta.Game.Hazards.Enemies.StarThrowerEnemy>()!.Shuriken!);
        f.Step();
        var before = star.Transform.Rotation;
        f.Step(5);
        // Below 0.99 the star has turned more than about 16 degrees in five frames.
        Assert.True(MathF.Abs(Quaternion.Dot(before, star.Transform.Rotation)) < 0.99f);
    }
}
