/*
 * Builds burst templates with BurstBuilder, instantiates them in a muted, seeded host and steps
 * game time to see what the shards do. The theory passes design names, which DesignNamed turns
 * into designs, so each case shows up under its own name. The second test compares two copies of
 * one template at different ages to show that fading one changes neither the other nor the
 * template.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Prefs;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Effects;

namespace Volta.Game.Tests.Run.Contacts;

public class ParticleBurstTests
{
    public static TheoryData<string> Designs => new()
    {
        "EffectBeeDie", "EffectCoin", "EffectMagnet", "KillEffectTree", "KillEffectEnemy", "KillEffectShuriken",
    };

    /// <summary>
    /// A name added to Designs needs its own arm here, because an unlisted name falls through to
    /// the shuriken sparks.
    /// </summary>
    private static BurstDesign DesignNamed(string name) => name switch
    {
        "EffectBeeDie" => EffectDesigns.Hit(),
        "EffectCoin" => EffectDesigns.CoinSparkle(),
        "EffectMagnet" => EffectDesigns.Magnet(),
        "KillEffectTree" => EffectDesigns.TreeSplinters(),
        "KillEffectEnemy" => EffectDesigns.EnemySlash(),
        _ => EffectDesigns.ShurikenSparks(),
    };

    [Theory]
    [MemberData(nameof(Designs))]
    public void Shards_fly_out_shrink_and_fade_and_are_gone_by_the_end_of_the_life(string name)
    {
        var host = GameSetup.CreateHost(new HostOptions { Prefs = new MemoryPreferences(), Seed = 1, Mute = true });
        var design = DesignNamed(name);
        var centre = new Vector3(3f, -2f, -5f);
        var burst = host.Instantiate(BurstBuilder.Make(host, design), centre, Quaternion.Identity);
        // Children are picked by name prefix, so other children of the burst do not disturb the
        // count.
        var shards = burst.Transform.Children.Where(c => c.Name.StartsWith(BurstBuilder.ShardPrefix)).ToList();
        Assert.Equal(design.Shards, shards.Count);
        var startScale = shards[0].LocalScale;

        // Times are fractions of the design's life, so one test fits short and long bursts: the
        // looks fall at 0.15, then 0.15 + 0.45 = 0.6, and finally 0.6 + 0.5 = 1.1 lives.
        host.StepSeconds(design.Life * 0.15);
        float early = shards.Average(s => Vector3.Distance(s.Position, centre));
        host.StepSeconds(design.Life * 0.45);
        float late = shards.Average(s => Vector3.Distance(s.Position, centre));
        Assert.True(late > early && early > 0.1f, "shards do not spread");
        Assert.True(shards[0].LocalScale.X < startScale.X, "shards do not shrink");
        var material = shards[0].GameObject.GetComponent<MeshRenderer>()!.Material;
        // Shard 0 is compared with the first design colour. An additive material is judged by the
        // sum of its colour channels, since darker means fainter there; other materials are judged
        // by alpha.
        var original = design.Colours[0];
        float shown = material.Additive ? material.Color.R + material.Color.G + material.Color.B : material.Color.A;
        float full = material.Additive ? original.R + original.G + original.B : original.A;
        Assert.True(shown < full, "shards do not fade");

        host.StepSeconds(design.Life * 0.5);
        // The end of the life shows as a disabled renderer, so the test does not ask for the
        // shards to be destroyed.
        Assert.All(shards, s => Assert.False(s.GameObject.GetComponent<MeshRenderer>()!.Enabled));
    }

    [Fact]
    public void Copies_do_not_share_their_fading_colour_with_the_template_or_each_other()
    {
        var host = GameSetup.CreateHost(new HostOptions { Prefs = new MemoryPreferences(), Seed = 1, Mute = true });
        var template = BurstBuilder.Make(host, EffectDesigns.Hit());
        var first = host.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        host.StepSeconds(0.5);
        // The first copy is half a second old by now and this one gets a single frame. With one
        // shared material both would read the same alpha and the comparison below would fail.
        var second = host.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        host.StepFrames(1);
        var a = first.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Material.Color;
        var b = second.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Material.Color;
        Assert.True(b.A > a.A);
        // The template must still carry the untouched design colour, or bursts made later would
        // start already faded.
        Assert.Equal(EffectDesigns.Hit().Colours[0], template.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
    }
}
