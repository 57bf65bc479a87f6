/*
 * Checks the wheel's angle arithmetic and payouts through static calls, with no scene or host. A
 * drawn angle goes through FinalOrientation and WithinOneTurn to a resting angle, which PrizeAt
 * turns into coins. WheelPictures.SectorAt must lead from the same drawn angle back to the sector,
 * so that picture and payout agree.
 */
using Volta.Game.Progress.Wheel;
using Volta.Game.Scenes.Art.Wheel;

namespace Volta.Game.Tests.Progress.Wheel;

public class WheelSectorsTests
{
    [Theory]
    [InlineData(0, -30f, 10)]
    [InlineData(1, -60f, 30)]
    [InlineData(2, -90f, 70)]
    [InlineData(3, -120f, 10)]
    [InlineData(4, -150f, 20)]
    [InlineData(5, -180f, 90)]
    [InlineData(6, -210f, 10)]
    [InlineData(7, -240f, 30)]
    [InlineData(8, -270f, 50)]
    [InlineData(9, -300f, 10)]
    [InlineData(10, -330f, 20)]
    [InlineData(11, 0f, 100)]
    public void Each_sector_rests_where_it_should_and_pays_its_coins(int sector, float resting, int coins)
    {
        float final = WheelSectors.FinalOrientation(WheelSectors.DrawnAngle(sector));
        Assert.Equal(resting, WheelSectors.WithinOneTurn(final));
        Assert.Equal(coins, WheelSectors.PrizeAt(WheelSectors.WithinOneTurn(final)));
        // The drawn face puts that sector under the pointer once the wheel has turned back by its angle.
        Assert.Equal(sector, WheelPictures.SectorAt(WheelSectors.DrawnAngle(sector)));
    }

    /// <summary>
    /// PrizeAt does not wrap its angle: -360 is a full turn from 0, which pays 100, yet it falls to
    /// 30 here.
    /// </summary>
    [Theory]
    [InlineData(-45f)]
    [InlineData(15f)]
    [InlineData(-360f)]
    public void A_resting_angle_off_the_table_pays_30(float resting) => Assert.Equal(30, WheelSectors.PrizeAt(resting));

    [Fact]
    public void The_average_prize_is_37_and_a_half()
    {
        double total = 0;
        for (int i = 0; i < WheelSectors.Count; i++) total += WheelSectors.PrizeForDrawn(WheelSectors.DrawnAngle(i));
        // The twelve prizes add up to 450, and 450 / 12 = 37.5.
        Assert.Equal(37.5, total / WheelSectors.Count);
    }

    /// <summary>
    /// The last row pins the curve's shape: 6x^5 - 15x^4 + 10x^3 gives 0.103515625 at 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(0.25f, 0.103515625f)]
    public void The_spin_eases_in_and_out(float x, float expected) => Assert.Equal(expected, WheelSectors.Ease(x), 6);
}
