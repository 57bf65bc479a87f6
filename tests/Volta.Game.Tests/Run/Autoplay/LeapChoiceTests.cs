using Volta.Game.Run.Autoplay;

namespace Volta.Game.Tests.Run.Autoplay;

public class LeapChoiceTests
{
    private const float Never = float.PositiveInfinity;
    private const float Reaction = 0.15f;

    [Theory]
    // (hazard?, seconds to the hero's wall (left), seconds to the other wall) → leap now?
    [InlineData(false, 1.0f, Never, false)] // an enemy far off: wait for it
    [InlineData(false, 0.2f, Never, true)]  // an enemy about to arrive as the tap lands: meet it mid-leap
    [InlineData(true, 0.8f, Never, false)]  // a hazard far off
    [InlineData(true, 0.55f, Never, true)]  // a hazard soon: be on the other wall before it comes
    [InlineData(false, Never, 0.2f, false)] // only the other wall is busy: stay
    public void Leaps_only_when_staying_would_cost_a_heart(bool hazard, float toMine, float toOther, bool leaps)
    {
        var threats = new[] { new SeenThreat(hazard, toMine, toOther) };
        Assert.Equal(leaps, LeapChoice.ShouldLeap(threats, onLeft: true, Reaction));
    }

    [Fact]
    public void With_time_left_it_waits_rather_than_land_in_a_hazard_s_way_but_not_at_the_last_chance()
    {
        var comingHere = new SeenThreat(true, 0.6f, Never);
        var landingSpot = new SeenThreat(true, Never, 0.6f);
        Assert.False(LeapChoice.ShouldLeap(new[] { comingHere, landingSpot }, onLeft: true, Reaction));

        var almostHere = new SeenThreat(true, 0.5f, Never);
        Assert.True(LeapChoice.ShouldLeap(new[] { almostHere, landingSpot }, onLeft: true, Reaction));
    }
}
