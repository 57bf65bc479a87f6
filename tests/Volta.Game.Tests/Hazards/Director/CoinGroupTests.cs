/*
 * Checks the order, shape and spacing of the coins the director spawns. A DirectorRun logs each
 * coin with its frame and position, Groups cuts that log wherever the gap exceeds one tick, and
 * ShapeOf turns a group into the number used by AlignCoin: 0 left column, 1 diagonal, 2 right
 * column. The tests then compare those numbers and positions with the expected cycle.
 */
using System.Numerics;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Hazards.Director;

public class CoinGroupTests
{
    private static readonly Vector3 LeftColumn = new(-9.2f, 23f, -3f);
    private static readonly Vector3 RightColumn = new(9.2f, 23f, -3f);

    /// <summary>Coins a tick apart (8 frames at 60 per second) belong to one group; groups are further apart.</summary>
    private static List<List<DirectorRun.Spawn>> Groups(IEnumerable<DirectorRun.Spawn> coins)
    {
        var groups = new List<List<DirectorRun.Spawn>>();
        DirectorRun.Spawn? last = null;
        foreach (var coin in coins)
        {
            // Needs coins in frame order, as the log holds them. Frames 10, 18, 26, 60 give two
            // groups: 18 and 26 are 8 after their predecessor, 60 is 34 after.
            if (last is null || coin.Frame - last.Frame > 8) groups.Add(new List<DirectorRun.Spawn>());
            groups[^1].Add(coin);
            last = coin;
        }
        return groups;
    }

    private static int ShapeOf(List<DirectorRun.Spawn> group)
    {
        // The whole group must match, since the diagonal's first coin also sits at the left
        // column's point.
        if (group.All(c => c.Position == RightColumn)) return 2;
        if (group.All(c => c.Position == LeftColumn)) return 0;
        return 1;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void Coin_groups_cycle_left_column_diagonal_right_column(long seed)
    {
        var run = new DirectorRun(seed);
        run.Step();
        // Read after the first frame, when the director has started; the starting shape depends on
        // the seed.
        int firstShape = run.Director.AlignCoin;
        run.StepUntil(12);

        var groups = Groups(run.SpawnsTagged(Tags.Coin));
        // The last group may still be coming in.
        groups.RemoveAt(groups.Count - 1);
        // Six groups take the cycle round at least twice.
        Assert.True(groups.Count >= 6, $"only {groups.Count} groups in 12 s");

        for (int g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            int shape = ShapeOf(group);
            // With a first shape of 1, group 4 must be (1 + 4) % 3 = 2, the right column.
            Assert.Equal((firstShape + g) % 3, shape);
            if (shape == 1)
            {
                // Coin i lies 3.5·i to the right and i down from the left column's point.
                Assert.Equal(8, group.Count);
                for (int i = 0; i < group.Count; i++)
                    Assert.Equal(new Vector3(-9.2f + 3.5f * i, 23f - i, -3f), group[i].Position);
            }
            else
            {
                Assert.InRange(group.Count, 4, 6);
            }
            for (int i = 1; i < group.Count; i++) Assert.Equal(8, group[i].Frame - group[i - 1].Frame);
        }
    }

    [Fact]
    public void The_diagonal_runs_from_the_left_wall_top_to_the_far_right()
    {
        var run = new DirectorRun(seed: 3);
        run.Step();
        // Seed 3 happens to open with the diagonal, and the rest of the test relies on that.
        Assert.Equal(1, run.Director.AlignCoin);
        run.StepWhile(() => run.SpawnsTagged(Tags.Coin).Count() < 8, limit: 120);

        var diagonal = Groups(run.SpawnsTagged(Tags.Coin))[0];
        Assert.Equal(8, diagonal.Count);
        Assert.Equal(new Vector3(-9.2f, 23f, -3f), diagonal[0].Position);
        // Coin 7: −9.2 + 7 × 3.5 = 15.3 across and 23 − 7 = 16 up.
        Assert.Equal(15.3f, diagonal[^1].Position.X, 4);
        Assert.Equal(16f, diagonal[^1].Position.Y, 4);
        // The director's start point travels with the diagonal and rests on the coin just placed.
        Assert.Equal(diagonal[^1].Position, run.Director.CoinStartPoint);
    }
}
