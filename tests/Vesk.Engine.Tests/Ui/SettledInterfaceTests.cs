/*
 * Settles a live interface by running frames through UiTestHost, then makes one change at a time
 * and runs two or three more frames before looking again. The first test reads the height of a
 * column stacked by a layout group and sized by a fitter. The second reads the enter and exit
 * events that a small logging component collects under a motionless pointer. Both add an
 * EventSystem object to the active scene before any element.
 */
using System.Numerics;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Events;

namespace Vesk.Engine.Tests.Ui;

/// <summary>
/// The interface is laid out and hit-tested again only when something it reads changed; these check that every
/// kind of change is still seen once the interface has settled.
/// </summary>
public class SettledInterfaceTests
{
    [Fact]
    public void A_settled_layout_follows_a_text_a_switch_a_setting_and_a_direct_move()
    {
        using var ui = new UiTestHost();
        new SceneObject("EventSystem", SceneManager.ActiveScene).AddComponent<EventSystem>();
        var column = ui.Add("Column", new Vector2(400, 10));
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.ChildControlHeight = true;
        column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var first = ui.Add("First", new Vector2(400, 10), parent: column);
        first.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 50;
        var text = ui.Add("Text", new Vector2(400, 10), parent: column).SceneObject.AddComponent<Label>();
        text.Text = "one line";
        // Three frames with the button up let the layout come to rest; the height read after them
        // is the baseline for the later height checks.
        ui.Mouse(Vector2.Zero, false, frames: 3);
        var settled = column.Size.Y;

        text.Text = "one line\nand a second\nand a third";
        ui.Mouse(Vector2.Zero, false, frames: 3);
        Assert.True(column.Size.Y > settled);

        text.Text = "one line";
        ui.Mouse(Vector2.Zero, false, frames: 3);
        Assert.Equal(settled, column.Size.Y);

        first.SceneObject.SetActive(false);
        ui.Mouse(Vector2.Zero, false, frames: 3);
        // Exactly the hidden element's preferred height of 50 goes, so no spacing is in play yet
        // and an inactive child takes no room.
        Assert.Equal(settled - 50, column.Size.Y, 3);
        first.SceneObject.SetActive(true);
        ui.Mouse(Vector2.Zero, false, frames: 3);

        // Two active children have one gap between them, so a spacing of 20 adds 20 once. This is
        // why the first element had to be switched on again.
        group.Spacing = 20;
        ui.Mouse(Vector2.Zero, false, frames: 3);
        Assert.Equal(settled + 20, column.Size.Y, 3);

        // The layout owns placed elements: a move made straight on the transform is put back.
        var placed = first.Transform.LocalPosition;
        first.Transform.LocalPosition = placed + new Vector3(300, 0, 0);
        ui.Mouse(Vector2.Zero, false, frames: 3);
        Assert.Equal(placed, first.Transform.LocalPosition);
    }

    [Fact]
    public void A_pointer_that_stays_still_hears_elements_that_come_and_go_under_it()
    {
        using var ui = new UiTestHost();
        new SceneObject("EventSystem", SceneManager.ActiveScene).AddComponent<EventSystem>();
        var rect = ui.Add("Panel", new Vector2(200, 100));
        var image = rect.SceneObject.AddComponent<Image>();
        var hover = rect.SceneObject.AddComponent<HoverLog>();
        // The middle of the host's default 1920 by 1080 window, where the unshifted panel lies.
        var centre = new Vector2(960, 540);
        ui.Mouse(centre, false, frames: 3);
        Assert.Equal(["enter"], hover.Events);

        // The panel reaches 100 to either side of its middle, so a shift of 600 takes it clear of
        // the pointer.
        rect.AnchoredPosition = new Vector2(600, 0);
        ui.Mouse(centre, false, frames: 2);
        rect.AnchoredPosition = Vector2.Zero;
        ui.Mouse(centre, false, frames: 2);
        image.RaycastTarget = false;
        ui.Mouse(centre, false, frames: 2);
        image.RaycastTarget = true;
        ui.Mouse(centre, false, frames: 2);
        image.Enabled = false;
        ui.Mouse(centre, false, frames: 2);
        // After the first enter: moved away, exit; moved back, enter; raycast target off, exit; on
        // again, enter; image disabled, exit. A change that went unseen or was reported twice
        // would break the sequence.
        Assert.Equal(["enter", "exit", "enter", "exit", "enter", "exit"], hover.Events);
        Assert.False(EventSystem.Current!.IsPointerOverUi());
    }

    private sealed class HoverLog : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerEnter(PointerEventData eventData) => Events.Add("enter");

        public void OnPointerExit(PointerEventData eventData) => Events.Add("exit");
    }
}
