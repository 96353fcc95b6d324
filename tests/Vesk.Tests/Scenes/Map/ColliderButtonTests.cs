/*
 * Tests when a press on a map object counts as a click. The static IsClick rule is checked alone,
 * with its limits on time, distance and the interface; the other tests go through Press, Tick and
 * Release, where Tick adds up the held time and Release decides.
 */
using System.Numerics;
using Vesk.Scenes.Map;

namespace Vesk.Tests.Scenes.Map;

public sealed class ColliderButtonTests
{
    /// <summary>
    /// A press of 0.2 seconds is too long at a normal frame, yet 0.25 passes when the frame itself
    /// took 0.3, so a slow frame doesn't swallow a tap. The distance limit of 30 is itself
    /// excluded.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.016f, 0f, false, true)]
    [InlineData(0.2f, 0.016f, 0f, false, false)]
    [InlineData(0.25f, 0.3f, 0f, false, true)]
    [InlineData(0.1f, 0.016f, 29.9f, false, true)]
    [InlineData(0.1f, 0.016f, 30f, false, false)]
    [InlineData(0.1f, 0.016f, 0f, true, false)]
    public void A_tap_is_short_near_where_it_went_down_and_off_the_interface(float pressTime, float delta, float moved, bool overUi, bool click) =>
        Assert.Equal(click, ColliderButton.IsClick(pressTime, delta, new Vector2(100, 100), new Vector2(100 + moved, 100), overUi));

    [Fact]
    public void A_release_without_a_reported_touch_keeps_the_press_until_the_next_one()
    {
        var button = new ColliderButton();
        var clicks = 0;
        button.OnClick = () => clicks++;
        button.Press(new Vector2(10, 10));
        // Without a position there is nothing to measure, so the press stays open and a later
        // release can still click.
        button.Release(null, false, 0.016f);
        Assert.True(button.IsPress);
        Assert.Equal(0, clicks);

        button.Tick(0.05f);
        button.Release(new Vector2(12, 10), false, 0.016f);
        Assert.False(button.IsPress);
        Assert.Equal(1, clicks);

        // The press has already ended, so a second release must not click again.
        button.Release(new Vector2(12, 10), false, 0.016f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_held_press_opens_nothing_and_ends_the_press()
    {
        var button = new ColliderButton();
        var clicks = 0;
        button.OnClick = () => clicks++;
        button.Press(Vector2.Zero);
        // 15 ticks of 0.016 make 0.24 seconds, past the limit and longer than the frame.
        for (var i = 0; i < 15; i++)
        {
            button.Tick(0.016f);
        }

        button.Release(Vector2.Zero, false, 0.016f);
        Assert.Equal(0, clicks);
        Assert.False(button.IsPress);
    }
}
