/*
 * Builds the scene objects of the Journal tab in code and returns the root view with its
 * references filled in. Build makes two content areas over the same space, has BuildTasks and
 * BuildTomes fill them, and gives both to BuildTabs so that each tab knows its panel. The two
 * sides share the helpers for the list, the row, the page and the empty note, so a change to one
 * of these shows on both. No letter or tome is read here; the labels for their texts start empty.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Dialogs.Crafting.Layout;
using Vesk.Dialogs.Journal.Views;
using Vesk.Dialogs.Layout;
using Vesk.Dialogs.Stacks;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Journal.Layout;

/// <summary>Lays out the Journal tab: its two tabs, the letters with their details and the tomes with the reader.</summary>
internal static class JournalBuilder
{
    /// <summary>
    /// Each list gets this many row views, however many letters or tomes there are. Seven rows with
    /// six gaps take 7 * 92 + 6 * 10 = 704 units of height.
    /// </summary>
    public const int RowViews = 7;
    /// <summary>
    /// Pages and empty notes start 30 units to the right of this width, so a wider list makes them
    /// narrower.
    /// </summary>
    private const float ListWidth = 520;
    private const float RowHeight = 92;
    private const float RowGap = 10;

    /// <summary>
    /// The panel is returned inactive and stays hidden until its scene object is activated.
    /// </summary>
    public static JournalPanelView Build(RectTransform area)
    {
        var root = DialogKit.Fill(area, "JournalPanel");
        var view = root.SceneObject.AddComponent<JournalPanelView>();
        // Both areas leave 88 units free at the top: 72 for the tab strip and 16 of space below
        // it. They cover the same rectangle, so only one of them should be active at a time.
        var tasks = DialogKit.Node(root, "Tasks", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0, -88));
        var tomes = DialogKit.Node(root, "Tomes", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0, -88));
        view.TaskPanel = BuildTasks(tasks);
        view.TomePanel = BuildTomes(tomes);
        view.Tabs = BuildTabs(root, tasks.SceneObject, tomes.SceneObject);
        root.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// The tabs come from a small table, so another tab takes one more entry with its own key and
    /// panel. The keys are the presenter's constants, the same values that SelectTab stores and
    /// OnTabClicked compares.
    /// </summary>
    private static JournalTabsView BuildTabs(RectTransform root, SceneObject tasks, SceneObject tomes)
    {
        var strip = DialogKit.Node(root, "JournalTabs", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -72), Vector2.Zero);
        var tabs = strip.SceneObject.AddComponent<JournalTabsView>();
        tabs.SelectedTabSprite = StackIcons.Sprite("VeskUI/ui_button");
        tabs.DeselectedTabSprite = StackIcons.Sprite("VeskUI/ui_button_dark");
        tabs.SelectedCaptionColor = DialogKit.Ink;
        tabs.DeselectedCaptionColor = DialogKit.Parchment;
        (string Key, string Term, string Fallback, string Icon, SceneObject Panel)[] list =
        [
            (JournalPanelPresenter.TasksTabKey, "ui.journal.tab.tasks", "Letters", "VeskUI/treasure-map", tasks),
            (JournalPanelPresenter.TomesTabKey, "ui.journal.tab.tomes", "Tomes", "VeskUI/open-book", tomes),
        ];
        for (var i = 0; i < list.Length; i++)
        {
            var tab = list[i];
            // The first tab sits at 130, half its width of 260. The step of 280 leaves 20 units
            // between neighbours, so the second sits at 410.
            var rect = DialogKit.At(strip, "Tab_" + tab.Key, new Vector2(260, 68), 130 + (i * 280), 34);
            var (button, caption) = DialogKit.CaptionButton(rect, "VeskUI/ui_button_dark", DialogKit.Parchment, 32);
            // Moves the caption's left edge inwards to leave room for the icon added further down.
            caption.RectTransform.OffsetMin = new Vector2(74, 0);
            caption.Alignment = UiAlignment.MiddleLeft;
            DialogKit.FollowTerm(caption, tab.Term, tab.Fallback);
            var localized = caption.SceneObject.AddComponent<TermLabel>();
            localized.Term = tab.Term;
            localized.Fallback = tab.Fallback;
            DialogKit.Picture(DialogKit.Box(rect, "Icon", new Vector2(0, 0.5f), new Vector2(42, 42), new Vector2(16, 0)), tab.Icon, DialogKit.Bronze);
            // The Image is looked up on the tab's own object, so CaptionButton must already have
            // run on this rectangle.
            tabs.Tabs.Add(new JournalTabsView.JournalTab(tab.Key, rect.SceneObject.GetComponent<Image>()!, button, caption, [tab.Panel]));
        }

        return tabs;
    }

    /// <summary>
    /// The letter's lower parts are measured from its bottom edge: reward or done note from 28 to
    /// 110, goal from 130 to 206, text from 220 upwards. Making one of them taller means moving
    /// those above it.
    /// </summary>
    private static TaskPanelView BuildTasks(RectTransform root)
    {
        var panel = root.SceneObject.AddComponent<TaskPanelView>();
        var list = List(root, "Letters");
        for (var i = 0; i < RowViews; i++)
        {
            var (row, name, progress, selection, icon, button) = Row(list, i, "VeskUI/treasure-map");
            var task = row.AddComponent<TaskView>();
            (task.TaskName, task.Progress, task.SelectionImage, task.Icon, task.Button) = (name, progress, selection, icon, button);
            // Views are added from the top row down, so an index in TaskViews is also the row's
            // place in the list.
            panel.TaskViews.Add(task);
        }

        var letter = Paper(root, "Letter");
        // The whole sheet is one object, so switching it off hides the author, text, goal, reward
        // and button together.
        panel.Details = letter.SceneObject;
        panel.TaskAuthor = DialogKit.Text(DialogKit.Node(letter, "Author", new Vector2(0, 1), Vector2.One, new Vector2(50, -90), new Vector2(-50, -30)), string.Empty, 34, UiAlignment.MiddleLeft, Color.FromBytes(0x7A, 0x4A, 0x1C));
        DialogKit.Picture(DialogKit.Node(letter, "Rule", new Vector2(0, 1), Vector2.One, new Vector2(50, -96), new Vector2(-50, -93)), null, new Color(0.48f, 0.36f, 0.2f, 0.5f));
        panel.TaskText = DialogKit.Text(DialogKit.Node(letter, "Text", Vector2.Zero, Vector2.One, new Vector2(50, 220), new Vector2(-50, -112)), string.Empty, 30, UiAlignment.UpperLeft, DialogKit.Ink, wrap: true);

        var goal = DialogKit.Node(letter, "Goal", Vector2.Zero, new Vector2(1, 0), new Vector2(40, 130), new Vector2(-40, 206));
        DialogKit.Sliced(goal, "VeskUI/ui_slot", Color.White);
        DialogKit.Picture(DialogKit.Box(goal, "Icon", new Vector2(0, 0.5f), new Vector2(44, 44), new Vector2(16, 0)), "VeskUI/check-mark", DialogKit.Gold);
        // Ends 130 units before the right edge, 6 units short of the progress column that begins
        // at 124, so the two rectangles do not overlap.
        panel.TaskGoal = DialogKit.Text(DialogKit.Node(goal, "Text", Vector2.Zero, Vector2.One, new Vector2(74, 0), new Vector2(-130, 0)), string.Empty, 30, UiAlignment.MiddleLeft, DialogKit.Parchment);
        panel.TaskProgress = DialogKit.Text(DialogKit.Node(goal, "Progress", new Vector2(1, 0), Vector2.One, new Vector2(-124, 0), new Vector2(-18, 0)), string.Empty, 34, UiAlignment.MiddleRight, DialogKit.Gold);

        var reward = DialogKit.Node(letter, "Reward", Vector2.Zero, new Vector2(0.55f, 0), new Vector2(50, 28), new Vector2(0, 110));
        panel.RewardLabel = reward.SceneObject;
        DialogKit.Picture(DialogKit.Box(reward, "Icon", new Vector2(0, 0.5f), new Vector2(50, 50), Vector2.Zero), "VeskUI/open-book", Color.FromBytes(0x7A, 0x4A, 0x1C));
        panel.TaskReward = DialogKit.Text(DialogKit.Node(reward, "Text", Vector2.Zero, Vector2.One, new Vector2(64, 0), Vector2.Zero), string.Empty, 32, UiAlignment.MiddleLeft, DialogKit.Ink);

        // Takes exactly the same rectangle as the reward line, so the two must not show together.
        // TaskPresenter keeps to this: IsDoneLabelVisible and IsRewardLabelVisible are opposites.
        var done = DialogKit.Node(letter, "Done", Vector2.Zero, new Vector2(0.55f, 0), new Vector2(50, 28), new Vector2(0, 110));
        panel.DoneLabel = done.SceneObject;
        DialogKit.Picture(DialogKit.Box(done, "Icon", new Vector2(0, 0.5f), new Vector2(54, 54), Vector2.Zero), "VeskUI/check-mark", Color.FromBytes(0x3E, 0x8A, 0x30));
        DialogKit.TermCaption(DialogKit.Node(done, "Text", Vector2.Zero, Vector2.One, new Vector2(68, 0), Vector2.Zero), "ui.journal.letters.done", "Done", 36, UiAlignment.MiddleLeft, Color.FromBytes(0x3E, 0x8A, 0x30));

        var rewardButton = CraftLayoutKit.Button(letter, "RewardButton", new Vector2(340, 92), 0, 0, true, "ui.journal.letters.take_reward", "Take reward", 32);
        var buttonRect = UiObjects.RectOf(rewardButton.SceneObject);
        // The button is made at 0, 0 and then pinned to the letter's lower right corner, so it
        // keeps its distance from that corner when the letter changes width. Equal anchors keep
        // its size from stretching with the letter.
        buttonRect.AnchorMin = buttonRect.AnchorMax = new Vector2(1, 0);
        buttonRect.AnchoredPosition = new Vector2(-210, 70);
        panel.RewardButton = rewardButton;
        panel.EmptyNote = Empty(root, "ui.journal.letters.empty", "No letters yet.");
        return panel;
    }

    /// <summary>
    /// Mirrors BuildTasks with tome rows and a reader. The page text ends 130 units above the
    /// bottom edge, which leaves a band for the page number, from 40 to 100, and the two paging
    /// buttons.
    /// </summary>
    private static TomePanelView BuildTomes(RectTransform root)
    {
        var panel = root.SceneObject.AddComponent<TomePanelView>();
        var list = List(root, "TomeList");
        for (var i = 0; i < RowViews; i++)
        {
            var (row, name, progress, selection, icon, button) = Row(list, i, "VeskUI/open-book");
            var tome = row.AddComponent<TomeView>();
            (tome.TomeName, tome.Progress, tome.Selection, tome.Icon, tome.Button) = (name, progress, selection, icon, button);
            panel.TomeViews.Add(tome);
        }

        var page = Paper(root, "Page");
        panel.PageText = DialogKit.Text(DialogKit.Node(page, "Text", Vector2.Zero, Vector2.One, new Vector2(60, 130), new Vector2(-60, -50)), string.Empty, 32, UiAlignment.UpperLeft, DialogKit.Ink, wrap: true);
        panel.TomeProgress = DialogKit.Text(DialogKit.Node(page, "PageNumber", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-120, 40), new Vector2(120, 100)), string.Empty, 34, UiAlignment.MiddleCenter, Color.FromBytes(0x7A, 0x4A, 0x1C));
        panel.PrevPageButton = Pager(page, "PrevButton", "«", -200);
        panel.NextPageButton = Pager(page, "NextButton", "»", 200);
        panel.EmptyNote = Empty(root, "ui.journal.tomes.empty", "You have not read any page yet.");
        return panel;
    }

    /// <summary>
    /// Returns the inner area and not the well around it, so rows placed from 0 already keep the
    /// margin of 12.
    /// </summary>
    private static RectTransform List(RectTransform root, string name)
    {
        var well = CraftLayoutKit.WellBox(root, name, Vector2.Zero, new Vector2(ListWidth, 0), Vector2.Zero, new Vector2(0, 1));
        var content = DialogKit.Inset(well, "Rows", 12);
        content.SceneObject.AddComponent<RectMask>();
        return content;
    }

    /// <summary>
    /// Makes one row for either list and returns its parts, which the caller puts into its own kind
    /// of view. The name and progress labels start empty, and only the icon differs between the
    /// lists.
    /// </summary>
    private static (SceneObject Row, Label Name, Label Progress, Image Selection, Image Icon, Button Button) Row(RectTransform list, int index, string icon)
    {
        // Rows hang from the top edge of the list, each 102 units (92 + 10) below the one before.
        // Row 0 spans 0 to -92, row 1 spans -102 to -194 and row 6 ends at -704.
        var rect = DialogKit.Node(list, "Row" + index, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -(index * (RowHeight + RowGap)) - RowHeight), new Vector2(0, -(index * (RowHeight + RowGap))));
        var back = DialogKit.Sliced(rect, "VeskUI/ui_slot", Color.White);
        // The background is made to receive the pointer, and the button uses the same image as its
        // target graphic.
        back.RaycastTarget = true;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = back;
        // The frame reaches 3 units past the row on each side. The gap of 10 between rows still
        // leaves 4 units between the frames of two neighbours.
        var selection = DialogKit.Sliced(DialogKit.Node(rect, "Selection", Vector2.Zero, Vector2.One, new Vector2(-3, -3), new Vector2(3, 3)), "VeskUI/ui_frame", DialogKit.Gold);
        var picture = DialogKit.Picture(DialogKit.Box(rect, "Icon", new Vector2(0, 0.5f), new Vector2(54, 54), new Vector2(18, 0)), icon, Color.White);
        var name = DialogKit.Text(DialogKit.Node(rect, "Name", Vector2.Zero, Vector2.One, new Vector2(88, 0), new Vector2(-100, 0)), string.Empty, 30, UiAlignment.MiddleLeft, DialogKit.Parchment);
        var progress = DialogKit.Text(DialogKit.Node(rect, "Progress", new Vector2(1, 0), Vector2.One, new Vector2(-96, 0), new Vector2(-16, 0)), string.Empty, 30, UiAlignment.MiddleRight, DialogKit.Dim);
        return (rect.SceneObject, name, progress, selection, picture, button);
    }

    private static RectTransform Paper(RectTransform root, string name)
    {
        var rect = DialogKit.Node(root, name, Vector2.Zero, Vector2.One, new Vector2(ListWidth + 30, 0), Vector2.Zero);
        DialogKit.Sliced(rect, "VeskUI/ui_panel_light", Color.White);
        return rect;
    }

    /// <summary>
    /// The x offset counts from the middle of the page. At 200 with a width of 110, a button starts
    /// 145 units from the middle, clear of the page number, which ends at 120.
    /// </summary>
    private static VeskButton Pager(RectTransform page, string name, string arrow, float x)
    {
        var rect = DialogKit.Box(page, name, new Vector2(0.5f, 0), new Vector2(110, 80), new Vector2(x, 30));
        var (button, caption) = DialogKit.CaptionButton(rect, "VeskUI/ui_button_dark", DialogKit.Gold, 48);
        caption.Text = arrow;
        var vesk = rect.SceneObject.AddComponent<VeskButton>();
        vesk.Button = button;
        vesk.ButtonRoot = rect.SceneObject;
        vesk.CanvasGroup = rect.SceneObject.AddComponent<CanvasGroup>();
        return vesk;
    }

    /// <summary>
    /// Uses the same rectangle as Paper, so it takes the place of the page beside the list. It
    /// starts hidden and has to be switched on when there is nothing to read.
    /// </summary>
    private static SceneObject Empty(RectTransform root, string term, string fallback)
    {
        var rect = DialogKit.Node(root, "Empty", Vector2.Zero, Vector2.One, new Vector2(ListWidth + 30, 0), Vector2.Zero);
        DialogKit.Sliced(rect, "VeskUI/ui_panel_light", Color.White);
        DialogKit.TermCaption(DialogKit.Inset(rect, "Text", 60), term, fallback, 36, UiAlignment.MiddleCenter, Color.FromBytes(0x7A, 0x4A, 0x1C)).WordWrap = true;
        rect.SceneObject.SetActive(false);
        return rect.SceneObject;
    }
}
