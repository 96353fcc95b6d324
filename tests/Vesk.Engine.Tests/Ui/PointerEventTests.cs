/*
 * Checks how mouse input becomes clicks, double clicks, drags and drops, and which element the
 * pointer hits. Setup builds a host with an event system and one 200 x 100 button in the middle of
 * the screen, so (960, 540) is on the button and (100, 100) beside it. The tests move the mouse
 * through the host and read the results from the button's OnClick or from a Recorder, which notes
 * the events that reach its object. Other UI tests use Setup and Tap as well.
 */
using System.Numerics;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;
using Vesk.Engine.Ui.Events;

namespace Vesk.Engine.Tests.Ui;

public class PointerEventTests
{
    [Fact]
    public void Click_needs_down_and_up_on_the_same_element()
    {
        using var ui = Setup(out var button, out _);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Tap(ui, new Vector2(960, 540));
        Assert.Equal(1, clicks);

        // Pressed on the button, released outside it: no click.
        ui.Mouse(new Vector2(960, 540), true);
        ui.Mouse(new Vector2(100, 100), false);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        Tap(ui, new Vector2(960, 540));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Second_press_soon_after_counts_as_a_double_click()
    {
        using var ui = Setup(out _, out var recorder);
        Tap(ui, new Vector2(960, 540));
        Tap(ui, new Vector2(960, 540));
        Assert.Equal([1, 2], recorder.ClickCounts);

        // The pause puts the next press outside the double-click time, so counting starts again at
        // 1.
        ui.Mouse(new Vector2(100, 100), false, frames: 15); // half a second later
        Tap(ui, new Vector2(960, 540));
        Assert.Equal([1, 2, 1], recorder.ClickCounts);
    }

    [Fact]
    public void Drag_begins_past_the_threshold_and_drops_on_the_element_under_the_pointer()
    {
        using var ui = Setup(out _, out var source);
        // The target's centre is at 960 - 600 = 360, where the pointer is released further down.
        var targetRect = ui.Add("Target", new Vector2(200, 200), new Vector2(-600, 0));
        targetRect.SceneObject.AddComponent<Image>();
        var target = targetRect.SceneObject.AddComponent<Recorder>();

        ui.Mouse(new Vector2(960, 540), true);
        ui.Mouse(new Vector2(964, 540), true); // within the threshold: not yet a drag
        Assert.Empty(source.Drags);
        ui.Mouse(new Vector2(900, 540), true);
        ui.Mouse(new Vector2(360, 540), true);
        ui.Mouse(new Vector2(360, 540), false);

        // The move to 900 is 60 pixels from the press and gives both the begin and the first drag;
        // the move to 360 gives the second.
        Assert.Equal(["begin", "drag", "drag", "end"], source.Drags);
        Assert.Equal(["drop"], target.Drags);
        Assert.Empty(source.ClickCounts); // a drag is not a click
        Assert.Equal(source.SceneObject, target.LastDropped);
    }

    [Fact]
    public void Canvas_group_that_does_not_block_lets_the_pointer_through()
    {
        using var ui = Setup(out var button, out _);
        // Added after the button and as large as the screen, so it lies on top.
        var overlay = ui.Add("Overlay", new Vector2(1920, 1080));
        overlay.SceneObject.AddComponent<Image>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Tap(ui, new Vector2(960, 540));
        Assert.Equal(0, clicks); // the overlay is on top and takes the press
        Assert.True(EventSystem.Current!.IsPointerOverUi());

        var group = overlay.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        Tap(ui, new Vector2(960, 540));
        Assert.Equal(1, clicks);

        // A group that is not interactable keeps the button from clicking, though it is hit.
        button.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        Tap(ui, new Vector2(960, 540));
        Assert.Equal(1, clicks);

        // The overlay still covers this point, but its group no longer blocks, so the pointer
        // counts as being over nothing.
        ui.Mouse(new Vector2(5, 5), false);
        Assert.False(EventSystem.Current.IsPointerOverUi());
    }

    [Fact]
    public void Hidden_and_masked_elements_are_not_hit()
    {
        using var ui = Setup(out var button, out _);
        Assert.NotNull(UiRaycaster.Raycast(new Vector2(960, 540)));

        button.SceneObject.SetActive(false);
        Assert.Null(UiRaycaster.Raycast(new Vector2(960, 540)));
        button.SceneObject.SetActive(true);

        // The mask is 50 x 50 around (460, 240) and reaches from 435 to 485 across. The child is
        // 800 wide and reaches from 60 to 860, far beyond it.
        var view = ui.Add("View", new Vector2(50, 50), new Vector2(-500, -300));
        view.SceneObject.AddComponent<RectMask>();
        var inside = ui.Add("Big", new Vector2(800, 800), parent: view);
        inside.SceneObject.AddComponent<Image>();
        // The point (560, 240) is inside the child but outside the mask, so nothing is hit; the
        // next check takes the mask's centre, where the child shows.
        Assert.Null(UiRaycaster.Raycast(new Vector2(960 - 500 + 100, 540 - 300)));
        Assert.Equal(inside.SceneObject, UiRaycaster.Raycast(new Vector2(960 - 500, 540 - 300)));
    }

    /// <summary>
    /// The caller owns the returned host and has to dispose it. Button and Recorder sit on the same
    /// object, so one click reaches both.
    /// </summary>
    internal static UiTestHost Setup(out Button button, out Recorder recorder)
    {
        var ui = new UiTestHost();
        new SceneObject("EventSystem", SceneManager.ActiveScene).AddComponent<EventSystem>();
        var rect = ui.Add("Button", new Vector2(200, 100));
        rect.SceneObject.AddComponent<Image>();
        button = rect.SceneObject.AddComponent<Button>();
        recorder = rect.SceneObject.AddComponent<Recorder>();
        return ui;
    }

    /// <summary>
    /// Press and release are two separate mouse steps at one point, so that the down is seen before
    /// the up.
    /// </summary>
    internal static void Tap(UiTestHost ui, Vector2 at)
    {
        ui.Mouse(at, true);
        ui.Mouse(at, false);
    }

    /// <summary>
    /// Keeps the events in the order they arrive. A drop is noted by the element that receives it,
    /// not by the one being dragged, so source and target each need their own Recorder.
    /// </summary>
    internal sealed class Recorder : Component, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
    {
        public List<int> ClickCounts { get; } = [];

        public List<string> Drags { get; } = [];

        public SceneObject? LastDropped { get; private set; }

        public void OnPointerClick(PointerEventData eventData) => ClickCounts.Add(eventData.ClickCount);

        public void OnBeginDrag(PointerEventData eventData) => Drags.Add("begin");

        public void OnDrag(PointerEventData eventData) => Drags.Add("drag");

        public void OnEndDrag(PointerEventData eventData) => Drags.Add("end");

        public void OnDrop(PointerEventData eventData)
        {
            Drags.Add("drop");
            // In a drop, PointerDrag is the object being dragged, which lets the test tell where
            // the drop came from.
            LastDropped = eventData.PointerDrag;
        }
    }
}
