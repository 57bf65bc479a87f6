using System.Numerics;
using Volta.Engine.Physics;
using Volta.Game.Run.Autoplay;

namespace Volta.Game.Tests.Run.Autoplay;

public class MeetingTimeTests
{
    private static readonly Bounds Hero = Bounds.FromMinMax(new Vector3(-9.2f, -16.09f, -4.8f), new Vector3(-6.2f, -14.69f, -3.6f));

    [Theory]
    // a diving enemy crossing the shaft: x and y overlap from different moments, the later one counts
    [InlineData(-5.95f, -15.17f, -1.15f, -12.37f, -9f, -16f, 0.028f)]
    // straight down its own wall
    [InlineData(-9f, -5f, -7f, -3f, 0f, -30f, 0.323f)]
    // already touching
    [InlineData(-8f, -15.5f, -7f, -15f, 0f, -30f, 0f)]
    public void Finds_the_first_moment_the_boxes_overlap(float minX, float minY, float maxX, float maxY, float vx, float vy, float expected)
    {
        var moving = Bounds.FromMinMax(new Vector3(minX, minY, -5.8f), new Vector3(maxX, maxY, -4.2f));
        Assert.Equal(expected, MeetingTime.Of(moving, new Vector3(vx, vy, 0f), Hero), 2);
    }

    [Theory]
    [InlineData(6f, -5f, 8f, -3f, 0f, -30f)]    // on the other wall
    [InlineData(-9f, -25f, -7f, -23f, 0f, -30f)] // gone past
    [InlineData(-9f, -5f, -7f, -3f, 0f, 0f)]     // holding still above
    public void Never_when_its_path_misses_the_hero(float minX, float minY, float maxX, float maxY, float vx, float vy)
    {
        var moving = Bounds.FromMinMax(new Vector3(minX, minY, -5.8f), new Vector3(maxX, maxY, -4.2f));
        Assert.Equal(float.PositiveInfinity, MeetingTime.Of(moving, new Vector3(vx, vy, 0f), Hero));
    }
}
