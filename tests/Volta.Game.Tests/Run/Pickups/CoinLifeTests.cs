using Volta.Engine.Core;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Run.Pickups;

public class CoinLifeTests
{
    [Fact]
    public void Coins_laid_out_while_the_world_stands_live_their_time_once_it_moves()
    {
        var run = new RunScene();
        run.Hero.NumberHeartPlayer = 1000;
        while (run.Host.Clock.Time < 0.9) run.Step();
        // Coins are pooled: a removed coin's object may come back as a new one, so each is known by its life too.
        var early = run.Host.FindAllWithTag(Tags.Coin).Select(c => (Coin: c, c.Life)).ToList();
        Assert.NotEmpty(early);

        // The world starts at 1 s: 1.5 s of it have not passed by 2.3 s, though 1.5 s since the coins were made have.
        while (run.Host.Clock.Time < 2.3) run.Step();
        Assert.Contains(early, c => c.Coin.Exists() && c.Coin.Life == c.Life);

        while (run.Host.Clock.Time < 2.7) run.Step();
        Assert.All(early, c => Assert.False(c.Coin.Exists() && c.Coin.Life == c.Life));
    }
}
