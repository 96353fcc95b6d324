/*
 * Exercises the tween animations: default curve, end and ping-pong timing, delay, stop, reset and
 * the spline helpers. Tests either call Step, which advances one tween directly by thirtieths of a
 * second, or Frame, which runs the whole headless host set up by ViewTest. Play starts a tween,
 * its callbacks fire when it finishes, and Stop discards both a pending start and the callbacks.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.App.View.Animation;

namespace Vesk.Tests.App.View;

public sealed class TweenTests : ViewTest
{
    /// <summary>
    /// The expected values follow 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625. Times
    /// outside 0 to 1 are held at the nearer end.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.3f, 1f)]
    [InlineData(-0.2f, 0f)]
    public void The_default_curve_eases_in_and_out(float t, float expected)
    {
        var tween = New<AlphaAnimation>();
        Assert.Equal(expected, tween.Curve.Evaluate(t), 5);
    }

    [Fact]
    public void An_alpha_tween_reaches_its_end_and_calls_back_a_frame_later()
    {
        var tween = New<AlphaAnimation>();
        tween.CanvasGroup = tween.SceneObject.AddComponent<CanvasGroup>();
        tween.From = 0;
        tween.To = 1;
        tween.Duration = 1;
        var finished = 0;
        tween.AddOnFinish(_ => finished++);
        tween.Play();
        // Fifteen steps of 1/30 make half of the one-second duration, where the curve also gives
        // 0.5.
        Step(tween, 15);
        Assert.Equal(0.5f, tween.CanvasGroup.Alpha, 4);
        Step(tween, 15);
        Assert.Equal(1f, tween.CanvasGroup.Alpha, 4);
        // The step that reaches the end value only shows it; the next step clears IsPlaying and
        // calls back, so listeners run after the final value has been on screen.
        Assert.True(tween.IsPlaying);
        Step(tween, 1);
        Assert.False(tween.IsPlaying);
        Assert.Equal(1, finished);
        Step(tween, 5);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_ping_pong_tween_ends_at_its_start_after_one_call_back()
    {
        var tween = New<LineAnimation>();
        tween.From = Vector3.Zero;
        tween.To = new Vector3(10, 0, 0);
        tween.Duration = 0.5f;
        tween.PinPong = true;
        var finished = 0;
        tween.AddOnFinish(_ => finished++);
        tween.Play();
        // One pass takes 0.5 seconds, or 15 steps, so the tween is at its far end here. The 40
        // further steps cover the 15 of the way back with room to spare, and the single callback
        // belongs to the whole round trip.
        Step(tween, 15);
        Assert.Equal(10, tween.Transform.Position.X, 3);
        Step(tween, 40);
        Assert.Equal(0, tween.Transform.Position.X, 3);
        Assert.Equal(1, finished);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void Stopping_in_the_delay_drops_the_start_and_the_callbacks()
    {
        var tween = New<ScaleAnimation>();
        tween.From = Vector3.One;
        tween.To = new Vector3(2, 2, 2);
        tween.Duration = 0.5f;
        tween.Delay = 0.5f;
        var finished = 0;
        tween.AddOnFinish(_ => finished++);
        tween.Play();
        // Five frames are meant to end inside the half-second delay, so Stop meets a tween that
        // has not begun to move.
        Frame(5);
        tween.Stop();
        Frame(60);
        Assert.Equal(Vector3.One, tween.Transform.LocalScale);
        Assert.Equal(0, finished);
        Assert.False(tween.IsPlaying);

        // Playing again moves the scale to its end, yet the count stays at zero because Stop also
        // removed the listener. Code that reuses a stopped tween has to add its callbacks again.
        tween.Play();
        Frame(60);
        Assert.Equal(2, tween.Transform.LocalScale.X, 3);
        Assert.Equal(0, finished);
    }

    [Fact]
    public void A_zero_duration_never_plays_and_reset_of_an_unplayed_tween_leaves_the_transform()
    {
        // Duration is left at its default, so Play returns without starting and the throwing
        // callback must stay silent.
        var tween = New<RotateAnimation>();
        tween.From = new Vector3(0, 90, 0);
        tween.AddOnFinish(_ => throw new InvalidOperationException("must not finish"));
        tween.Play();
        Assert.False(tween.IsPlaying);
        Frame(3);

        var unplayed = New<LineAnimation>();
        unplayed.From = new Vector3(5, 5, 5);
        unplayed.Transform.Position = new Vector3(1, 2, 3);
        // Reset would otherwise put the transform at From, (5, 5, 5); before a first Play it has
        // to leave the position alone.
        unplayed.StopAndReset();
        Assert.Equal(new Vector3(1, 2, 3), unplayed.Transform.Position);
    }

    [Fact]
    public void Bezier_helpers()
    {
        // Arguments run from start through the control points to the end, so c is the control in
        // the square spline. At 0.5 the weights are 1/4, 1/2, 1/4 for the square and 1/8, 3/8,
        // 3/8, 1/8 for the cubic.
        Vector3 a = new(0, 0, 0), b = new(2, 4, 6), c = new(5, 5, 5), d = new(9, 0, 1);
        Assert.Equal(new Vector3(1, 2, 3), SplineAnimation.LineMiddle(a, b));
        Assert.Equal(a, SplineAnimation.SquareSplineDraw3D(a, c, b, 0));
        Assert.Equal(b, SplineAnimation.SquareSplineDraw3D(a, c, b, 1));
        Assert.Equal((0.25f * a) + (0.5f * c) + (0.25f * b), SplineAnimation.SquareSplineDraw3D(a, c, b, 0.5f));
        Assert.Equal(d, SplineAnimation.CubicSplineDraw3D(a, b, c, d, 1));
        Assert.Equal((a + (3 * b) + (3 * c) + d) / 8, SplineAnimation.CubicSplineDraw3D(a, b, c, d, 0.5f));
    }

    /// <summary>
    /// The active scene must exist by now; the ViewTest constructor opens the host before any test
    /// body runs.
    /// </summary>
    private static T New<T>()
        where T : TweenAnimation, new() => new SceneObject(typeof(T).Name, SceneManager.ActiveScene).AddComponent<T>();

    private static void Step(TweenAnimation tween, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            tween.Step(1 / 30f);
        }
    }
}
