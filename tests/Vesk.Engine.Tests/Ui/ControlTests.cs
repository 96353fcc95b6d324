/*
 * Drives the UI controls as a player would and checks their values, events and layout. Pointer
 * tests place a control at an offset from the canvas centre and press at that centre, (960, 540),
 * plus the same offset, with Y growing upwards. Input takes effect when a frame runs, and layout
 * is read after ui.Draw. Listeners collect their calls in lists, so a missing or repeated event
 * shows as clearly as a wrong value.
 */
using System.Numerics;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Animation;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Engine.Tests.Ui;

public class ControlTests
{
    [Fact]
    public void Toggles_in_a_group_keep_one_on()
    {
        using var ui = PointerEventTests.Setup(out _, out _);
        var group = ui.Root.SceneObject.AddComponent<ToggleGroup>();
        var a = MakeToggle(ui, "A", new Vector2(-400, 300));
        var b = MakeToggle(ui, "B", new Vector2(400, 300));
        a.Group = group;
        b.Group = group;
        // Turned on before the tap, so that the group has a toggle to switch off when b comes on.
        a.IsOn = true;
        var changes = new List<bool>();
        b.OnValueChanged.AddListener(changes.Add);

        PointerEventTests.Tap(ui, new Vector2(960 + 400, 540 + 300));
        Assert.True(b.IsOn);
        Assert.False(a.IsOn);
        PointerEventTests.Tap(ui, new Vector2(960 + 400, 540 + 300)); // the one that is on stays on
        Assert.True(b.IsOn);
        // The second tap changed nothing, so it must not have raised a second event either.
        Assert.Equal([true], changes);

        b.SetIsOnWithoutNotify(false);
        Assert.Equal([true], changes);
    }

    [Fact]
    public void Slider_follows_the_pointer_and_moves_its_fill()
    {
        using var ui = PointerEventTests.Setup(out _, out _);
        var rect = ui.Add("Slider", new Vector2(400, 40), new Vector2(0, -300));
        rect.SceneObject.AddComponent<Image>();
        var fill = ui.Add("Fill", Vector2.Zero, parent: rect);
        var slider = rect.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;

        // The slider spans x from 760 to 1160, so 860 is a quarter along: 0.25 × 10 = 2.5, which
        // becomes 3. Rounding halves to even would give 2.
        ui.Mouse(new Vector2(960 - 200 + 100, 240), true); // a quarter along
        Assert.Equal(3, slider.Value); // whole numbers round halves up
        // This point is 100 past the right end. The drag begun on the slider still counts, and the
        // value stops at the maximum.
        ui.Mouse(new Vector2(960 + 300, 240), true);
        ui.Mouse(new Vector2(960 + 300, 240), false);
        Assert.Equal(10, slider.Value);
        Assert.Equal(new Vector2(1, 1), fill.AnchorMax);
        // NaN compares false with both bounds, so a plain clamp would let it through; the setter
        // has to turn it into 0.
        slider.Value = float.NaN;
        Assert.Equal(0, slider.Value);
    }

    [Fact]
    public void Scroll_view_positions_and_clamps_its_content()
    {
        using var ui = new UiTestHost();
        var view = ui.Add("View", new Vector2(400, 300));
        view.SceneObject.AddComponent<RectMask>();
        var content = ui.Add("Content", new Vector2(400, 1300), parent: view);
        // Anchors and pivot sit on the top edge, so the anchored Y is the distance scrolled. The
        // anchors also stretch across the view, which is why SizeDelta.X is 0.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1300);
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;

        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3); // starts at the top
        // The normalized position runs from 1 at the top to 0 at the bottom. Content of 1300 in a
        // view of 300 can travel 1000, so 0 gives Y = 1000 and 0.5 gives 500.
        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(1000, content.AnchoredPosition.Y, 2);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(500, content.AnchoredPosition.Y, 2);
        // Far more than the 500 left in either direction, so both moves must stop at the ends.
        scroll.MoveBy(new Vector2(0, 5000));
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 3);
        scroll.MoveBy(new Vector2(0, -5000));
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Dragging_or_wheeling_over_a_list_entry_scrolls_the_list()
    {
        using var ui = PointerEventTests.Setup(out var button, out _);
        // The button that comes with the shared setup is switched off so that it takes no part in
        // the drag.
        button.SceneObject.SetActive(false);
        var view = ui.Add("View", new Vector2(400, 300));
        view.SceneObject.AddComponent<Image>();
        view.SceneObject.AddComponent<RectMask>();
        var content = ui.Add("Content", new Vector2(400, 1300), parent: view);
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        // Starts away from the top, so the drag and the wheel are both measured well inside the
        // travel of 1000.
        content.AnchoredPosition = new Vector2(0, 150);
        var entry = ui.Add("Entry", new Vector2(400, 100), parent: content);
        entry.AnchorMin = entry.AnchorMax = entry.Pivot = new Vector2(0.5f, 1);
        entry.SceneObject.AddComponent<Image>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;

        // The pointer goes from 660 to 760 and the content follows by the full 100, with nothing
        // lost on the first move.
        ui.Mouse(new Vector2(960, 660), true);
        ui.Mouse(new Vector2(960, 700), true);
        ui.Mouse(new Vector2(960, 760), true);
        ui.Mouse(new Vector2(960, 760), false);
        Assert.Equal(150 + 100, content.AnchoredPosition.Y, 2);

        ui.Backend.QueueInput(i =>
        {
            // The view covers y from 390 to 690 and the drag ended at 760, so the pointer returns
            // to the centre for the wheel to reach the list.
            i.SetMouse(new Vector2(960, 540), false);
            i.AddScroll(-2);
        });
        ui.Host.RunFrame();
        // Two wheel steps down move the content by 120, which is 60 a step.
        Assert.Equal(150 + 100 + 120, content.AnchoredPosition.Y, 2);
    }

    /// <summary>
    /// A limit of 0 means no limit. Control characters are dropped but markup is kept as text; a
    /// minus counts only in first place and a decimal point only once. A name loses its leading
    /// space and the spaces after a hyphen.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, 0, "Hi <b>x\u0007", "Hi <b>x")]
    [InlineData(InputContentType.Standard, 5, "abcdefgh", "abcde")]
    [InlineData(InputContentType.IntegerNumber, 0, "-12-3a4", "-1234")]
    [InlineData(InputContentType.DecimalNumber, 0, "3.1.4", "3.14")]
    [InlineData(InputContentType.Alphanumeric, 0, "ab c_1!", "abc1")]
    [InlineData(InputContentType.Name, 0, " Anna-  Maria's", "Anna-Maria's")]
    public void Text_field_accepts_only_what_its_rules_allow(InputContentType type, int limit, string typed, string expected)
    {
        using var ui = new UiTestHost();
        var field = ui.Add("Field", new Vector2(300, 60)).SceneObject.AddComponent<InputField>();
        field.ContentType = type;
        field.CharacterLimit = limit;
        field.Type(typed);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Text_field_takes_typing_only_while_focused_and_reports_the_end()
    {
        using var ui = PointerEventTests.Setup(out _, out _);
        var rect = ui.Add("Field", new Vector2(300, 60), new Vector2(0, 300));
        rect.SceneObject.AddComponent<Image>();
        var field = rect.SceneObject.AddComponent<InputField>();
        field.OnValidateInput = (_, _, c) => char.ToUpperInvariant(c);
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        // The field has no focus yet, so this character must be lost and not kept for later.
        ui.Backend.QueueInput(i => i.AddTyped('x'));
        ui.Host.RunFrame();
        Assert.Equal(string.Empty, field.Text);

        PointerEventTests.Tap(ui, new Vector2(960, 840));
        Assert.True(field.IsFocused);
        ui.Backend.QueueInput(i => "abc".ToList().ForEach(i.AddTyped));
        ui.Host.RunFrame();
        // Sent in a frame of its own, after the letters have arrived: "abc" is validated to "ABC",
        // then cut to "AB".
        ui.Backend.QueueInput(i => i.SetKey(Vesk.Engine.Input.Key.Backspace, true));
        ui.Host.RunFrame();
        Assert.Equal("AB", field.Text);

        PointerEventTests.Tap(ui, new Vector2(10, 10)); // a press elsewhere ends the edit
        Assert.False(field.IsFocused);
        Assert.Equal(["AB"], ended);
    }

    [Fact]
    public void Drop_down_opens_a_list_and_takes_the_chosen_entry()
    {
        using var ui = PointerEventTests.Setup(out _, out _);
        var rect = ui.Add("Lang", new Vector2(300, 60), new Vector2(0, 300));
        rect.SceneObject.AddComponent<Image>();
        var caption = ui.Add("Caption", new Vector2(300, 60), parent: rect).SceneObject.AddComponent<Vesk.Engine.Ui.Label>();
        // The caption covers the whole control, so it lets the pointer through to the control
        // beneath.
        caption.RaycastTarget = false;
        var dropdown = rect.SceneObject.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        dropdown.AddOptions(["English", "Deutsch", "Русский"]);
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);
        // Adding options shows the first one at once, without anything having been chosen.
        Assert.Equal("English", caption.Text);

        PointerEventTests.Tap(ui, new Vector2(960, 840));
        Assert.True(dropdown.IsExpanded);
        // The control's lower edge is at 840 - 30 = 810. Entries are 56 high, so the middle of the
        // third is 112 + 28 below that, at y = 670.
        PointerEventTests.Tap(ui, new Vector2(960, 840 - 30 - (56 * 2) - 28)); // the third entry, below the control
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], chosen);
        Assert.Equal("Русский", caption.Text);

        PointerEventTests.Tap(ui, new Vector2(960, 840));
        PointerEventTests.Tap(ui, new Vector2(100, 100)); // outside the list: closes, changes nothing
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], chosen);
    }

    [Fact]
    public void Show_animation_reports_its_progress_and_ends()
    {
        using var ui = new UiTestHost();
        var panel = ui.Add("Dialog", new Vector2(600, 400));
        var animator = panel.SceneObject.AddComponent<UiAnimator>();
        animator.AddClip(UiAnimationClip.PopIn("Show", 0.3f));
        animator.AddClip(UiAnimationClip.PopOut("Hide", 0.3f));

        animator.Play("Show");
        Assert.True(animator.CurrentState.IsName("Show"));
        // Play has to apply the start of the clip at once, or the panel would flash fully visible
        // before the first Advance. The test adds no CanvasGroup itself, so one must exist by now.
        Assert.Equal(0, panel.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
        animator.Advance(0.15f);
        Assert.InRange(animator.CurrentState.NormalizedTime, 0.49f, 0.51f);
        // The total is now 0.35 of a 0.3 second clip; overshooting must leave the exact end pose.
        animator.Advance(0.2f);
        Assert.True(animator.CurrentState.NormalizedTime >= 1);
        Assert.Equal(1, panel.SceneObject.GetComponent<CanvasGroup>()!.Alpha, 3);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);

        // An unknown clip name neither throws nor disturbs the finished state.
        animator.Play("Missing");
        Assert.True(animator.CurrentState.NormalizedTime >= 1);
    }

    [Fact]
    public void Layout_groups_place_children_in_rows_columns_and_grids()
    {
        using var ui = new UiTestHost();
        var column = ui.Add("Column", new Vector2(300, 500));
        var v = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        v.Padding = new RectOffset(10, 10, 20, 20);
        v.Spacing = 5;
        v.ChildControlWidth = v.ChildForceExpandWidth = true;
        var a = ui.Add("A", new Vector2(50, 100), parent: column);
        var b = ui.Add("B", new Vector2(50, 60), parent: column);
        // Drawing runs the layout; the sizes and offsets below are valid only after it.
        ui.Draw();
        // The width is 300 less 10 of padding on each side, while the height stays the child's
        // own.
        Assert.Equal(new Vector2(280, 100), a.Size);
        Assert.Equal(new Vector2(10, 500 - 20 - 100), a.OffsetMin);
        Assert.Equal(new Vector2(10, 500 - 20 - 100 - 5 - 60), b.OffsetMin);
        Assert.Equal(new Vector2(300, 20 + 100 + 5 + 60 + 20), v.PreferredSize(300));

        var grid = ui.Add("Grid", new Vector2(350, 400));
        var g = grid.SceneObject.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(100, 100);
        g.Spacing = new Vector2(10, 10);
        // Three columns need 3 × 100 + 2 × 10 = 320 of the 350; a fourth would need 430. Cell 3
        // therefore opens the second row, its lower edge 100 + 10 + 100 = 210 below the top.
        var cells = Enumerable.Range(0, 5).Select(i => ui.Add($"Cell {i}", Vector2.One, parent: grid)).ToArray();
        ui.Draw();
        Assert.Equal(new Vector2(110, 400 - 100), cells[1].OffsetMin); // three columns fit
        Assert.Equal(new Vector2(0, 400 - 210), cells[3].OffsetMin);
    }

    /// <summary>
    /// The Image gives the pointer something to hit on the toggle.
    /// </summary>
    private static Toggle MakeToggle(UiTestHost ui, string name, Vector2 at)
    {
        var rect = ui.Add(name, new Vector2(100, 100), at);
        rect.SceneObject.AddComponent<Image>();
        return rect.SceneObject.AddComponent<Toggle>();
    }
}
