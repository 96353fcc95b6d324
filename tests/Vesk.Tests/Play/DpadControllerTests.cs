/*
 * Tests the on-screen stick with touches made by hand. The constructor builds the stick, its knob
 * and a TouchController on a pretend 1920 x 1080 screen, and replaces the stick's questions about
 * hero, dialogs and UI with delegates the test controls. Touches go in through ProcessTouches, and
 * the stick answers by moving the knob and queueing a MoveAction on the hero. CallUpdate lets the
 * stick's time pass, and a move is queued only once enough has passed since the last one, so most
 * tests call it before they touch.
 */
using System.Numerics;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Models.Activities;
using Vesk.Play.Controls;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.Play;

[Collection(InjectorCollection.Name)]
public sealed class DpadControllerTests : PlayWorld
{
    private readonly DpadController _stick;
    private readonly TouchController _touch;
    /// <summary>
    /// Finger ids that count as being over the HUD; read at each question, so a test can add one at
    /// any time.
    /// </summary>
    private readonly HashSet<int> _overUi = [];
    private bool _dialog;

    public DpadControllerTests()
    {
        var canvas = UiObjects.CreateCanvas("hud", SceneManager.ActiveScene);
        // The base is 200 across, so the knob's travel is 100; the speeds and offsets expected
        // below follow from that.
        var stickObject = UiObjects.Create("stick", canvas.RectTransform, new Vector2(200, 200), Vector2.Zero);
        var knob = UiObjects.Create("knob", stickObject, new Vector2(80, 80), Vector2.Zero);
        var container = stickObject.SceneObject.AddComponent<DpadContainer>();
        container.DpadObject = stickObject.SceneObject;
        container.DpadTransform = stickObject;
        container.JoystickTransform = knob;
        container.TargetCanvas = canvas;
        _touch = new SceneObject("touch").AddComponent<TouchController>();
        _touch.ScreenSize = () => new Vector2(1920, 1080);
        _touch.PointerOverUi = id => _overUi.Contains(id);
        _stick = stickObject.SceneObject.AddComponent<DpadController>();
        _stick.DpadContainer = container;
        _stick.ScreenSize = () => new Vector2(1920, 1080);
        _stick.Character = () => Hero;
        _stick.IsAnyPopup = () => _dialog;
        // The delegates are in place before Init and SetEnabled, so the stick has them from its
        // first touch on.
        _stick.Init();
        _stick.SetEnabled(true);
    }

    /// <summary>
    /// The region is the left third and lower half, edges included: 1920 / 3 = 640 and 1080 / 2 =
    /// 540. In the corner, a touch at (90, 90) is still refused and one at (100, 100) is taken.
    /// FingerIndex is -1 while no finger holds the stick.
    /// </summary>
    [Theory]
    [InlineData(640, 540, true)]
    [InlineData(641, 300, false)]
    [InlineData(300, 541, false)]
    [InlineData(100, 100, true)]
    [InlineData(90, 90, false)]
    public void The_stick_is_taken_in_its_region_beyond_the_corners_dead_zone(float x, float y, bool taken)
    {
        Swipe(0, new Vector2(x, y), new Vector2(x + 60, y));
        Assert.Equal(taken ? 0 : -1, _stick.FingerIndex);
    }

    [Fact]
    public void A_held_stick_walks_up_along_both_ground_axes_at_the_knobs_share_of_the_radius()
    {
        // Without this the move would be held back by the interval; the 0.1 also comes back as the
        // move's Duration.
        _stick.CallUpdate(0.1);
        Swipe(0, new Vector2(300, 300), new Vector2(300, 350));

        // The knob is 50 of 100 from the centre, hence the speed of 0.5. Straight up on the screen
        // is equal parts X and Z on the ground, hence 45 degrees.
        var move = Assert.IsType<MoveAction>(Hero.Actions.Peek());
        Assert.Equal(move.Direction.X, move.Direction.Z, 5);
        Assert.True(move.Direction.X > 0);
        Assert.Equal(45, move.Angle, 3);
        Assert.Equal(0.5f, move.NormalizedSpeed, 3);
        Assert.Equal(0.1f, move.Duration, 5);

        // Beyond the base's edge the knob stops at the rim and the speed is full.
        _stick.CallUpdate(0.1);
        // This is 200 to the right of the start: the knob is held at 100, the speed at 1, and
        // right lies 90 degrees on from up.
        _touch.ProcessTouches([new(0, new Vector2(500, 300), Vector2.Zero, Engine.Input.TouchPhase.Moved)]);
        var far = Assert.IsType<MoveAction>(Hero.Actions.Peek());
        Assert.Equal(1, far.NormalizedSpeed, 3);
        Assert.Equal(90 + 45, far.Angle, 3);
        Assert.Equal(100, _stick.DpadContainer.JoystickTransform.AnchoredPosition.Length(), 2);
    }

    [Fact]
    public void A_second_finger_a_hud_touch_or_an_open_dialog_leave_the_queue_alone()
    {
        // Enough time for a move, so finger 4 is refused for being over the HUD and not for the
        // interval.
        _stick.CallUpdate(1);
        _overUi.Add(4);
        Swipe(4, new Vector2(300, 300), new Vector2(300, 380));
        Assert.Equal(-1, _stick.FingerIndex);

        Swipe(0, new Vector2(300, 300), new Vector2(300, 320), end: false);
        var first = Hero.Actions.Peek();
        Swipe(1, new Vector2(320, 300), new Vector2(400, 380));
        Assert.Same(first, Hero.Actions.Peek());

        _dialog = true;
        // The interval is over again, which leaves the open dialog as the reason that no new move
        // replaces the first.
        _stick.CallUpdate(1);
        _touch.ProcessTouches([new(0, new Vector2(300, 380), Vector2.Zero, Engine.Input.TouchPhase.Moved)]);
        Assert.Same(first, Hero.Actions.Peek());
    }

    /// <summary>
    /// The activity in the queue blocks new moves but not the stick itself, so the player still
    /// sees the knob respond.
    /// </summary>
    [Fact]
    public void A_vomiting_character_keeps_vomiting_while_the_knob_follows()
    {
        _stick.CallUpdate(1);
        var vomiting = new PukeActivity(Hero);
        Queue(Hero, vomiting);
        Swipe(0, new Vector2(300, 300), new Vector2(300, 340));

        Assert.Same(vomiting, Hero.Actions.Peek());
        Assert.NotEqual(Vector2.Zero, _stick.DpadContainer.JoystickTransform.AnchoredPosition);
    }

    [Fact]
    public void Moves_are_queued_no_faster_than_the_interval_and_the_release_frees_the_stick()
    {
        Swipe(0, new Vector2(300, 300), new Vector2(300, 340), end: false);
        // The stick is taken, but no time has passed for it yet. After one interval even a
        // stationary finger is enough to queue the move.
        Assert.True(Hero.Actions.IsEmpty);
        _stick.CallUpdate(DpadController.CreateActionInterval);
        _touch.ProcessTouches([new(0, new Vector2(300, 340), Vector2.Zero, Engine.Input.TouchPhase.Stationary)]);
        Assert.IsType<MoveAction>(Hero.Actions.Peek());

        _touch.ProcessTouches([new(0, new Vector2(300, 340), Vector2.Zero, Engine.Input.TouchPhase.Ended)]);
        Assert.Equal(-1, _stick.FingerIndex);
        Assert.Equal(Vector2.Zero, _stick.DpadContainer.JoystickTransform.AnchoredPosition);
    }

    /// <summary>
    /// Leaves the finger down unless end is true; tests that read FingerIndex or go on with the
    /// same finger depend on this.
    /// </summary>
    private void Swipe(int finger, Vector2 from, Vector2 to, bool end = false)
    {
        _touch.ProcessTouches([new(finger, from, Vector2.Zero, Engine.Input.TouchPhase.Began)]);
        _touch.ProcessTouches([new(finger, to, Vector2.Zero, Engine.Input.TouchPhase.Moved)]);
        _touch.ProcessTouches([new(finger, to, Vector2.Zero, Engine.Input.TouchPhase.Moved)]);
        if (end)
        {
            _touch.ProcessTouches([new(finger, to, Vector2.Zero, Engine.Input.TouchPhase.Ended)]);
        }
    }
}
