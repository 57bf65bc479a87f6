/*
 * Evaluates FloatCurve directly, without a player, to pin its values between keys, beyond its ends
 * and around a step made of two keys in one place.
 */
using Volta.Engine.Animation;

namespace Volta.Engine.Tests.Animation;

public sealed class FloatCurveTests
{
    /// <summary>
    /// The keys are passed unsorted; 0.25 gives 2 + 0.25 × 4 = 3. Both end keys hold 2, so NaN must
    /// yield an end value and not spread into the result.
    /// </summary>
    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0f, 2f)]
    [InlineData(0.25f, 3f)]
    [InlineData(1f, 6f)]
    [InlineData(1.5f, 4f)]
    [InlineData(3f, 2f)]
    [InlineData(float.NaN, 2f)]
    public void A_straight_curve_runs_between_its_keys_and_holds_its_ends(float at, float value)
    {
        var curve = new FloatCurve(CurveInterpolation.Linear, (2f, 2f), (0f, 2f), (1f, 6f));
        Assert.Equal(value, curve.Evaluate(at), 5);
    }

    [Fact]
    public void An_eased_curve_leaves_and_reaches_its_keys_flat_and_passes_the_middle_halfway()
    {
        var curve = new FloatCurve(CurveInterpolation.Smooth, (0f, 0f), (1f, 1f));
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 5);
        Assert.True(curve.Evaluate(0.1f) < 0.1f);
        Assert.True(curve.Evaluate(0.9f) > 0.9f);
    }

    [Fact]
    public void Two_keys_at_one_place_make_a_step_there()
    {
        // The segment between the two keys at 0.5 has no length. The checks sit on either side of
        // it and leave the value at 0.5 itself open.
        var curve = new FloatCurve(CurveInterpolation.Linear, (0f, 0f), (0.5f, 0f), (0.5f, 1f), (1f, 1f));
        Assert.Equal(0f, curve.Evaluate(0.49f), 5);
        Assert.Equal(1f, curve.Evaluate(0.51f), 5);
    }
}
