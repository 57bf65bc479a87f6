/*
 * Checks that a reset puts the process-wide game values back to their start-up numbers and builds
 * new table arrays. The values are static, so the class joins a collection that xUnit runs apart
 * from parallel tests, and the test resets once more on its way out.
 */
using Volta.Game.Progress;

namespace Volta.Game.Tests.Progress;

// Runs alone: other tests read these process-wide fields.
[CollectionDefinition(nameof(ConstanceGame), DisableParallelization = true)]
public sealed class ConstanceGameCollection;

/// <summary>
/// The name must match the collection definition above, or its ban on parallel runs would not cover
/// this class.
/// </summary>
[Collection(nameof(ConstanceGame))]
public sealed class ConstanceGameTests
{
    [Fact]
    public void Reset_restores_every_start_up_value_and_hands_out_fresh_tables()
    {
        // Holds the array itself, not a copy, so a later write through it reaches any table that
        // still shares it.
        var oldTimes = ConstanceGame.LIST_TIME_TYPE_UPGRADE;
        var oldAdds = ConstanceGame.LIST_ADD_TIME_UPGRADE;
        try
        {
            ConstanceGame.SCORE_START_HERO_UPGRADE = 9f;
            ConstanceGame.COIN_START_HERO_UPGRADE = 9f;
            ConstanceGame.OFFSET_UP_HERO_UPGRADE = 9f;
            ConstanceGame.OFF_START_UP_HERO_UPGRADE = 9f;
            ConstanceGame.PRICE_START_UPGRADE = 1;
            // Writes into the existing array, so a reset that merely kept the same array would
            // still show 99.
            ConstanceGame.LIST_TIME_TYPE_UPGRADE[1] = 99f;
            ConstanceGame.LIST_ADD_TIME_UPGRADE[4] = 99f;
            ConstanceGame.mIsEndGame = true;
            ConstanceGame.mIndexPlayer1 = 0;
            ConstanceGame.mNamePlayer1 = "Someone";

            ConstanceGame.Reset();

            Assert.Equal(2.0f, ConstanceGame.SCORE_START_HERO_UPGRADE);
            Assert.Equal(3.0f, ConstanceGame.COIN_START_HERO_UPGRADE);
            Assert.Equal(1.5f, ConstanceGame.OFFSET_UP_HERO_UPGRADE);
            Assert.Equal(2.0f, ConstanceGame.OFF_START_UP_HERO_UPGRADE);
            Assert.Equal(400, ConstanceGame.PRICE_START_UPGRADE);
            Assert.Equal(new[] { 4f, 6f, 4f, 5f, 5f, 5f, 5f, 5f }, ConstanceGame.LIST_TIME_TYPE_UPGRADE);
            Assert.Equal(new[] { 0.2f, 0.25f, 0.3f, 0.35f, 0.4f }, ConstanceGame.LIST_ADD_TIME_UPGRADE);
            Assert.False(ConstanceGame.mIsEndGame);
            Assert.Equal(3, ConstanceGame.mIndexPlayer1);
            Assert.Equal("Zorvex", ConstanceGame.mNamePlayer1);

            // An edited table kept from before the reset must not leak into the next one.
            oldTimes[0] = 77f;
            ConstanceGame.LIST_TIME_TYPE_UPGRADE[0] = 55f;
            ConstanceGame.Reset();
            Assert.Equal(4f, ConstanceGame.LIST_TIME_TYPE_UPGRADE[0]);
            Assert.Equal(0.2f, ConstanceGame.LIST_ADD_TIME_UPGRADE[0]);
        }
        finally
        {
            // Runs even when an assertion fails, so edited statics do not reach later tests.
            ConstanceGame.Reset();
        }
    }
}
