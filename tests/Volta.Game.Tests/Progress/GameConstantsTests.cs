/*
 * Checks the fixed upgrade tables, and that match values belong to each host's session and not to
 * the whole process.
 */
using Volta.Engine;
using Volta.Game.Progress;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Progress;

public sealed class GameConstantsTests
{
    [Fact]
    public void The_upgrade_tables_hold_the_eight_effects_and_the_five_heroes()
    {
        Assert.Equal(new[] { 4f, 6f, 4f, 5f, 5f, 5f, 5f, 5f }, GameConstants.ListTimeTypeUpgrade);
        Assert.Equal(new[] { 0.2f, 0.25f, 0.3f, 0.35f, 0.4f }, GameConstants.ListAddTimeUpgrade);
    }

    [Fact]
    public void Each_host_starts_with_its_own_match_values()
    {
        var first = new GameHost();
        // The first session is changed before the second host exists, so values shared between
        // hosts would show up in the second as already changed.
        first.Session().IsMatchOver = true;
        first.Session().PvpOpponentHero = 0;
        first.Session().PvpOpponentName = "Someone";

        var second = new GameHost().Session();

        Assert.False(second.IsMatchOver);
        Assert.Equal(3, second.PvpOpponentHero);
        Assert.Equal("Zorvex", second.PvpOpponentName);
    }
}
