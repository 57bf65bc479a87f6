using Volta.Engine.Raylib.Rendering;

namespace Volta.Engine.Raylib.Tests.Rendering;

public class StillBaseTests
{
    // A night backdrop from far to near: the sky (depth 120–130) and three rows of towers (80–105) that step.
    private static readonly float[] Near = [120f, 100f, 90f, 80f];
    private static readonly float[] Far = [130f, 105f, 95f, 85f];

    private static string[] Frame(int step) => ["sky", $"far@{step}", $"mid@{step}", $"near@{step}"];

    private static bool[] InBase(StillBase<string> split, int count) => Enumerable.Range(0, count).Select(split.IsInBase).ToArray();

    [Fact]
    public void TheSkyJoinsTheBaseOnceStillLongEnoughAndTheBaseIsDrawnOnlyOnce()
    {
        var split = new StillBase<string>();
        var baseRedraws = new List<int>();
        for (int redraw = 0; redraw < 100; redraw++)
        {
            if (split.Plan(Frame(redraw), Near, Far))
            {
                baseRedraws.Add(redraw);
                split.BaseDrawn();
            }
        }
        Assert.Equal([StillBase<string>.StillRedraws], baseRedraws);
        Assert.Equal([true, false, false, false], InBase(split, 4));
        Assert.Equal(["sky"], split.Items);
    }

    [Fact]
    public void AStillMeshInFrontOfAMovingOneStaysOutOfTheBase()
    {
        // The near row stands still, but the mid row behind it keeps stepping: drawing the near row under the mid
        // row would hide it behind what should be in front.
        var split = new StillBase<string>();
        for (int redraw = 0; redraw < 60; redraw++)
            split.Plan(["sky", "far", $"mid@{redraw}", "near"], Near, Far);
        Assert.Equal([true, true, false, false], InBase(split, 4));
    }

    [Fact]
    public void RedrawsWithNothingChangedKeepTheBaseWhileTheRowsHaveMovedLately()
    {
        // A camera shake redraws with every mesh unchanged: the rows, stepping a moment ago, must not join the base,
        // or the next step would make the base be drawn afresh.
        var split = new StillBase<string>();
        int redraw = 0;
        for (; redraw < 40; redraw++)
            if (split.Plan(Frame(redraw), Near, Far)) split.BaseDrawn();
        for (int shake = 0; shake < StillBase<string>.StillRedraws - 1; shake++)
            Assert.False(split.Plan(Frame(redraw - 1), Near, Far));
        Assert.False(split.Plan(Frame(redraw), Near, Far));
        Assert.Equal(["sky"], split.Items);
    }

    [Fact]
    public void AMeshArrivingStartsEveryoneOverAsChanged()
    {
        var split = new StillBase<string>();
        for (int redraw = 0; redraw < 40; redraw++)
            if (split.Plan(Frame(redraw), Near, Far)) split.BaseDrawn();
        Assert.False(split.Plan([.. Frame(40), "cloud"], [.. Near, 70f], [.. Far, 75f]));
        Assert.Empty(split.Items);
        Assert.All(InBase(split, 5), Assert.False);
    }

    [Fact]
    public void ForgettingDrawsTheBaseAgainOnceItIsStillAgain()
    {
        var split = new StillBase<string>();
        for (int redraw = 0; redraw < 40; redraw++)
            if (split.Plan(Frame(redraw), Near, Far)) split.BaseDrawn();
        split.Forget();
        int firstBase = -1;
        for (int redraw = 40; redraw < 100 && firstBase < 0; redraw++)
            if (split.Plan(Frame(redraw), Near, Far)) firstBase = redraw;
        Assert.Equal(40 + StillBase<string>.StillRedraws, firstBase);
    }
}
