/*
 * Drives a PointerIdleHider with made-up clock times and pointer positions, so no real waiting or
 * window is needed. Update answers whether the pointer's visibility changed in that call, while
 * IsHidden holds the state itself, and the tests check the two side by side.
 */
using System.Numerics;
using Volta.Engine.Raylib;

namespace Volta.Game.Tests.Desktop;

public class PointerIdleHiderTests
{
    private static readonly Vector2 Here = new(300, 400);

    [Fact]
    public void In_fullscreen_a_resting_pointer_hides_after_two_seconds_and_shows_when_it_moves()
    {
        var hider = new PointerIdleHider();
        Assert.False(hider.Update(fullscreen: true, Here, now: 10.0));
        Assert.False(hider.Update(true, Here, 11.9));
        Assert.False(hider.IsHidden);

        Assert.True(hider.Update(true, Here, 12.0));
        Assert.True(hider.IsHidden);
        // Still hidden, but nothing changed in this call, so the answer is false.
        Assert.False(hider.Update(true, Here, 20.0));

        Assert.True(hider.Update(true, Here + Vector2.UnitX, 20.1));
        Assert.False(hider.IsHidden);
        // The move at 20.1 restarted the wait: 1.9 s have passed here, and the full 2 s at 22.1.
        Assert.False(hider.Update(true, Here + Vector2.UnitX, 22.0));
        Assert.True(hider.Update(true, Here + Vector2.UnitX, 22.1));
    }

    [Fact]
    public void In_a_window_the_pointer_never_hides_and_leaving_fullscreen_shows_it()
    {
        var hider = new PointerIdleHider();
        hider.Update(false, Here, 0.0);
        Assert.False(hider.Update(false, Here, 100.0));
        Assert.False(hider.IsHidden);

        // Going fullscreen starts the wait afresh, though the pointer has rested for long.
        Assert.False(hider.Update(true, Here, 101.0));
        Assert.True(hider.Update(true, Here, 103.0));
        Assert.True(hider.Update(false, Here, 103.1));
        Assert.False(hider.IsHidden);
    }
}
