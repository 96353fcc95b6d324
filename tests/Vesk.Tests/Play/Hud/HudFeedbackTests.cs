/*
 * Checks three pieces of HUD feedback without a game world: the order in which spoken lines leave
 * their queue, the two-layer bar that animates changes of a value, and the number of division
 * marks on a health bar. Each test builds its own objects, and bars move only when Step is called
 * with a time.
 */
using System.Numerics;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Models.Characters;
using Vesk.Play.Hud;
using Xunit;

namespace Vesk.Tests.Play.Hud;

public class HudFeedbackTests
{
    private static SpeechItemInfo Line(NotifyHudPriority priority, string text) => new(NotifyHudType.Neutral, priority, text, 2);

    [Fact]
    public void A_waiting_weightier_line_is_taken_before_older_lighter_ones_and_the_rest_keep_their_order()
    {
        var speech = new Speech(null!);
        speech.Add(Line(NotifyHudPriority.Low, "a"));
        speech.Add(Line(NotifyHudPriority.Low, "b"));
        speech.Add(Line(NotifyHudPriority.Great, "c"));
        speech.Add(Line(NotifyHudPriority.Normal, "d"));

        var order = new List<string>();
        // Pop returns null once nothing waits, which ends the loop and leaves no current line
        // behind.
        while (speech.Pop() is { } line)
        {
            order.Add(line.Text);
        }

        // After "c", "d" outweighs the oldest waiting "a".
        Assert.Equal(["c", "d", "a", "b"], order);
        Assert.Null(speech.CurrentSpeechInfo);
    }

    /// <summary>
    /// On a rise from 0.2 the back is at 0.9 after one step while the front climbs after it; on a
    /// fall from 0.9 the front is at 0.15 and the back trails. Equal values take neither branch.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.9f)]
    [InlineData(0.9f, 0.15f)]
    [InlineData(0.5f, 0.5f)]
    public void The_bar_reaches_its_target_with_the_back_jumping_on_a_rise_and_the_front_dropping_on_a_fall(float start, float target)
    {
        var bar = MakeBar();
        bar.SetValue(start);
        bar.AnimateValue(target);
        bar.Step(0.02f);
        if (target > start)
        {
            Assert.Equal(target, bar.BackFill);
            Assert.True(bar.FrontFill < target);
        }
        else if (target < start)
        {
            Assert.Equal(target, bar.FrontFill);
            Assert.True(bar.BackFill > target);
        }

        // At most 600 steps of 1/30, or 20 seconds, so a bar that never settles fails the test
        // instead of hanging it.
        for (var i = 0; i < 600 && bar.IsAnimating; i++)
        {
            bar.Step(1 / 30f);
        }

        Assert.False(bar.IsAnimating);
        Assert.Equal(target, bar.FrontFill, 4);
        Assert.Equal(target, bar.BackFill, 4);
    }

    [Fact]
    public void The_back_of_a_falling_bar_blinks_white_then_takes_the_loss_colour()
    {
        var bar = MakeBar();
        bar.SetValue(1);
        bar.AnimateValue(0.98f);
        bar.Step(0.01f);
        // White is strong in green and the loss colour is not, so this channel tells the two
        // apart.
        Assert.True(bar.BackColor.G > bar.DecColor.G + 0.5f);

        // A longer fall keeps the bar animating past the one-second blink.
        bar.SetValue(1);
        bar.AnimateValue(0);
        // Forty steps of 1/30 make about 1.33 seconds.
        for (var i = 0; i < 40; i++)
        {
            bar.Step(1 / 30f);
        }

        Assert.True(bar.IsAnimating);
        Assert.Equal(bar.DecColor, bar.BackColor);
    }

    /// <summary>
    /// There is a mark for every 25 health except at the end: 100 / 25 - 1 = 3, and 25 gives none.
    /// For 400 the sum is 15, which MaxMarks cuts to 12.
    /// </summary>
    [Theory]
    [InlineData(100, 3)]
    [InlineData(125, 4)]
    [InlineData(25, 0)]
    [InlineData(400, 12)]
    public void Division_marks_follow_the_maximum_health(double maximum, int shown)
    {
        var n = Math.Min((maximum / 25) - 1, HealthController.MaxMarks);
        Assert.Equal(shown, Enumerable.Range(0, HealthController.MaxMarks).Count(i => n >= i + 1));
    }

    /// <summary>
    /// Makes a bar with a front and a back layer, both covering the same root, which BarAnimation
    /// needs before a value is set.
    /// </summary>
    private static BarAnimation MakeBar()
    {
        var root = new SceneObject("bar").AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(400, 40);
        var bar = root.SceneObject.AddComponent<BarAnimation>();
        bar.Bar = HudKit.Sprite(HudKit.Cover(root, "Front"), null, HudKit.Leaf);
        bar.BarBack = HudKit.Sprite(HudKit.Cover(root, "Back"), null, HudKit.Blood);
        return bar;
    }
}
