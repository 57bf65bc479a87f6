/*
 * Builds every hero in HeroLooks at the Close and Run levels of detail and compares the two
 * results. Both part arrays list the five meshes in the same order, so one index pairs each close
 * part with its run counterpart. Size is checked part by part, the triangle saving on the whole
 * hero.
 */
using System.Numerics;
using Volta.Engine.Rendering;
using Volta.Game.Scenes.Art.Heroes;

namespace Volta.Game.Tests.Scenes.Art;

public class HeroDetailTests
{
    public static TheoryData<int> Heroes()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < HeroLooks.Count; i++) data.Add(i);
        return data;
    }

    /// <summary>The run's hero is the menu's hero with fewer sides: same size and place in every part, far fewer triangles.</summary>
    [Theory]
    [MemberData(nameof(Heroes))]
    public void TheRunsHeroKeepsEveryPartsSizeWithFewerTriangles(int hero)
    {
        var close = HeroMeshes.Build(hero, HeroDetail.Close);
        var run = HeroMeshes.Build(hero, HeroDetail.Run);
        Mesh[] closeParts = [close.Body, close.Trim, close.Visor, close.Glow, close.Signature];
        Mesh[] runParts = [run.Body, run.Trim, run.Visor, run.Glow, run.Signature];

        for (int p = 0; p < closeParts.Length; p++)
        {
            // Adds up how far the six bound coordinates moved; a part shifted by 0.02 along X
            // scores 0.04, since both corners move.
            Vector3 gap = Vector3.Abs(closeParts[p].Bounds.Min - runParts[p].Bounds.Min) + Vector3.Abs(closeParts[p].Bounds.Max - runParts[p].Bounds.Max);
            Assert.True(gap.X + gap.Y + gap.Z < 0.1f, $"{closeParts[p].Name}: bounds moved by {gap}");
        }
        int Triangles(Mesh[] parts) => parts.Sum(m => m.Triangles.Length / 3);
        Assert.True(Triangles(runParts) < 0.7f * Triangles(closeParts), $"{Triangles(runParts)} of {Triangles(closeParts)} triangles");
    }
}
