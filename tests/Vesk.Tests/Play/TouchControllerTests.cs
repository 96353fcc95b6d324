/*
 * Feeds hand-made touches, one batch per frame, into the touch controller and compares the
 * gestures it raises. The handlers set in the constructor turn each gesture into a short string in
 * _events, so a test checks kind, finger and order in one comparison. Screen size and the
 * over-interface check are replaced by delegates, which makes the thresholds and _overUi
 * independent of a real screen.
 */
using System.Numerics;
using Vesk.Engine.Input;
using Vesk.Engine.Scenes;
using Vesk.Play.Controls;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.Play;

[Collection(InjectorCollection.Name)]
public sealed class TouchControllerTests : HeadlessScene
{
    private readonly TouchController _touch;
    private readonly List<string> _events = [];
    private readonly HashSet<int> _overUi = [];

    public TouchControllerTests()
    {
        _touch = new SceneObject("touch").AddComponent<TouchController>();
        _touch.ScreenSize = () => new Vector2(1920, 1080);
        _touch.PointerOverUi = id => _overUi.Contains(id);
        TouchController.OnSwipeStart += g => _events.Add($"start {g.FingerId}");
        TouchController.OnSwipe += g => _events.Add($"swipe {g.FingerId} {g.SwipeVector.X:0.#}");
        TouchController.OnSwipeEnd += g => _events.Add($"end {g.FingerId}");
        TouchController.OnSimpleTap += g => _events.Add($"tap {g.FingerId}");
    }

    /// <summary>
    /// On a screen 1080 high the limit is 10.8, one hundredth of the height. A move of exactly 10.8
    /// is still a tap, and 10.9 is a swipe.
    /// </summary>
    [Theory]
    [InlineData(10.8f, "tap 0")]
    [InlineData(10.9f, "start 0|end 0")]
    public void A_touch_becomes_a_swipe_only_beyond_the_threshold_of_the_screen_height(float distance, string expected)
    {
        Frame(Touch(0, 100, TouchPhase.Began));
        Frame(Touch(0, 100 + distance, TouchPhase.Moved));
        Frame(Touch(0, 100 + distance, TouchPhase.Ended));

        Assert.Equal(expected.Split('|'), _events);
    }

    [Fact]
    public void A_long_press_that_wanders_within_the_threshold_ends_as_a_tap()
    {
        Frame(Touch(0, 100, TouchPhase.Began));
        for (var i = 0; i < 200; i++)
        {
            // The finger jumps 20 between frames but is never more than 10 from where it began.
            // Distance is therefore measured from the start, not per frame or summed along the
            // path.
            Frame(Touch(0, 100 + (i % 2 == 0 ? 10 : -10), TouchPhase.Moved));
        }

        Frame(Touch(0, 100, TouchPhase.Ended));
        Assert.Equal(["tap 0"], _events);
    }

    [Fact]
    public void The_frame_that_starts_a_swipe_raises_only_the_start_and_a_held_finger_swipes_with_no_movement()
    {
        Frame(Touch(0, 100, TouchPhase.Began));
        Frame(Touch(0, 150, TouchPhase.Moved));
        Frame(Touch(0, 150, TouchPhase.Stationary));
        Frame(Touch(0, 170, TouchPhase.Moved));
        Frame(Touch(0, 170, TouchPhase.Canceled));

        // The move from 100 to 150 raises only the start. Later swipes carry the change since the
        // previous frame, 0 and then 20, and a cancelled touch raises neither an end nor a tap.
        Assert.Equal(["start 0", "swipe 0 0", "swipe 0 20"], _events);
    }

    [Fact]
    public void Two_fingers_make_two_streams_and_a_touch_that_began_earlier_is_skipped()
    {
        // Finger 7 is first seen already moving, so it raises nothing in any frame, although it
        // travels 90.
        Frame(Touch(0, 100, TouchPhase.Began), Touch(1, 500, TouchPhase.Began), Touch(7, 900, TouchPhase.Moved));
        Frame(Touch(0, 200, TouchPhase.Moved), Touch(1, 505, TouchPhase.Moved), Touch(7, 990, TouchPhase.Moved));
        Frame(Touch(0, 200, TouchPhase.Ended), Touch(1, 505, TouchPhase.Ended), Touch(7, 990, TouchPhase.Ended));

        // Finger 1 moved only 5, within the limit, so it ends as a tap while finger 0 ends its
        // swipe.
        Assert.Equal(["start 0", "end 0", "tap 1"], _events);
    }

    [Fact]
    public void A_touch_that_began_on_the_interface_stays_over_it_until_it_begins_again()
    {
        _overUi.Add(3);
        Frame(Touch(3, 100, TouchPhase.Began));
        // The finger is no longer over the interface, but the answer was taken when the touch
        // began and is kept.
        _overUi.Clear();
        Frame(Touch(3, 400, TouchPhase.Moved));
        Assert.True(TouchController.IsFingerOverUIElement(3));

        // The end and the new beginning come in one frame and are handled in order, so the check
        // is made again and now says no.
        Frame(Touch(3, 400, TouchPhase.Ended), Touch(3, 400, TouchPhase.Began));
        Assert.False(TouchController.IsFingerOverUIElement(3));
    }

    [Fact]
    public void The_mouse_is_asked_as_the_pointer_without_an_id()
    {
        var asked = new List<int>();
        _touch.PointerOverUi = id =>
        {
            asked.Add(id);
            return false;
        };

        Frame(Touch(SwipeInfo.MouseFingerId, 10, TouchPhase.Began), Touch(2, 10, TouchPhase.Began));
        // The mouse reaches the check as -1 and a finger as its own id, each asked once when it
        // begins.
        Assert.Equal([-1, 2], asked);
    }

    /// <summary>
    /// Only X varies, and the vector after the position is always zero, so the movement in these
    /// tests comes from the positions alone.
    /// </summary>
    private static Touch Touch(int finger, float x, TouchPhase phase) => new(finger, new Vector2(x, 300), Vector2.Zero, phase);

    private void Frame(params Touch[] touches) => _touch.ProcessTouches(touches);
}
