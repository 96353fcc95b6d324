/*
 * Checks AnimationCurve values by hand-worked cubic results, including times outside the keys,
 * which hold the end values.
 */
using Vesk.Engine.Animation;

namespace Vesk.Engine.Tests.Ui;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.15625f)] // 3t² − 2t³
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void Two_flat_keys_ease_in_and_out(float t, float value) =>
        Assert.Equal(value, AnimationCurve.EaseInOut(0, 0, 1, 1).Evaluate(t), 5);

    [Fact]
    public void Smooth_keys_take_the_slope_between_their_neighbours()
    {
        var curve = AnimationCurve.Smooth((0, 0), (1, 1), (2, 0));
        // The middle slope is (0 - 0) / (2 - 0) = 0; the first key has one neighbour, so it takes
        // (1 - 0) / (1 - 0) = 1.
        Assert.Equal(0, curve.Keys[1].InTangent, 5);
        Assert.Equal(1, curve.Keys[0].OutTangent, 5);
        Assert.Equal(1, curve.Evaluate(1), 5);
        Assert.True(curve.Evaluate(0.5f) > 0.5f); // it bows up towards the peak
        Assert.Equal(0.5f, AnimationCurve.Linear(0, 0, 2, 1).Evaluate(1), 5);
        Assert.Equal(0, new AnimationCurve().Evaluate(3));
    }
}
