/*
 * Builds the Craft tab once and hands back a CraftPanelView wired to its nodes. Build makes the
 * header and the scrolling card list on the left, then a detail column on the right that
 * BuildRecipe, BuildIngredients and BuildActions fill from top to bottom. Several parts are laid
 * over each other on purpose, as alternatives for different states of a recipe, and it is for the
 * view to choose which are shown. Cards and price cells are made in fixed numbers here and added
 * to the view's lists in display order. The tab itself is returned inactive.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Foundation;
using Vesk.Dialogs.Crafting.Views;
using Vesk.Dialogs.Layout;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Crafting.Layout;

/// <summary>Lays out the Craft tab: the research list on the left, the selected recipe on the right.</summary>
internal static class CraftPanelBuilder
{
    /// <summary>
    /// The number of card objects made, which also fixes the height of the scrolled content. A
    /// larger list of researches does not add cards by itself.
    /// </summary>
    public const int CardViews = 12;
    public const float CardHeight = 104;
    public const float CardGap = 10;
    public const float ListWidth = 560;
    /// <summary>
    /// Leaves 40 between the list's right edge at 560 and the detail column, which then runs to
    /// 1560.
    /// </summary>
    private const float DetailLeft = 600;
    private const float DetailWidth = 960;

    private static readonly Color _richText = Color.FromBytes(0x9C, 0x2A, 0x1E);

    public static CraftPanelView Build(RectTransform area)
    {
        var root = DialogKit.Fill(area, "CraftPanel");
        var view = root.SceneObject.AddComponent<CraftPanelView>();
        BuildHeader(root, view);
        BuildList(root, view);
        // Anchored to the left edge with a fixed width, and stretched only in height. The steps
        // inside assume the 960 width when they centre things or count back from the right.
        var detail = DialogKit.Node(root, "Detail", new Vector2(0, 0), new Vector2(0, 1), new Vector2(DetailLeft, 0), new Vector2(DetailLeft + DetailWidth, 0));
        // Comes first because its well covers the whole column; made later, it would be drawn over
        // the ingredients and the actions.
        BuildRecipe(detail, view);
        BuildIngredients(detail, view);
        BuildActions(detail, view);
        root.SceneObject.SetActive(false);
        return view;
    }

    private static void BuildHeader(RectTransform root, CraftPanelView view)
    {
        // The well is 370 wide and the reset button covers 390 to 560, so the two share the list's
        // width with 20 between them. Both are 72 high, and the list starts 16 below at 88.
        var points = CraftLayoutKit.WellBox(root, "Points", new Vector2(0, -72), new Vector2(ListWidth - 190, 0), new Vector2(0, 1), new Vector2(0, 1));
        DialogKit.Picture(DialogKit.Box(points, "Icon", new Vector2(0, 0.5f), new Vector2(46, 46), new Vector2(14, 0)), "VeskUI/open-book", DialogKit.Gold);
        DialogKit.TermCaption(DialogKit.Node(points, "Caption", Vector2.Zero, Vector2.One, new Vector2(72, 0), new Vector2(-70, 0)), "ui.craft.points", "Research points", 28, UiAlignment.MiddleLeft, DialogKit.Dim);
        view.PointsLabel = DialogKit.Text(DialogKit.Node(points, "Value", new Vector2(1, 0), Vector2.One, new Vector2(-100, 0), new Vector2(-16, 0)), "0", 40, UiAlignment.MiddleRight, DialogKit.Gold);

        var reset = CraftLayoutKit.Button(root, "ResetButton", new Vector2(170, 72), ListWidth - 85, 36, false, "ui.craft.reset", "Reset", 30);
        view.ResetButton = reset.Button;
        view.ResetButtonGroup = reset.CanvasGroup!;
    }

    private static void BuildList(RectTransform root, CraftPanelView view)
    {
        var well = CraftLayoutKit.WellBox(root, "Researches", new Vector2(0, 0), new Vector2(ListWidth, -88), new Vector2(0, 0), new Vector2(0, 1));
        var viewport = DialogKit.Inset(well, "Viewport", 10);
        // Cuts off the cards that scroll past the viewport, which lies 10 inside the well so that
        // the well's edge stays visible.
        viewport.SceneObject.AddComponent<RectMask>();

        // The list's ground takes the pointer, so a drag or the wheel between cards scrolls it too.
        var ground = viewport.SceneObject.AddComponent<Image>();
        // Fully transparent, so it is there for the pointer and not for the eye.
        ground.Color = new Color(1, 1, 1, 0);
        ground.RaycastTarget = true;
        // Twelve cards at a step of 114, less the gap after the last one, make 1358. The content
        // does not shrink when fewer cards are shown, unless the view resizes it.
        var height = (CardViews * (CardHeight + CardGap)) - CardGap;
        var content = DialogKit.Box(viewport, "Content", new Vector2(0, 1), new Vector2(ListWidth - 20, height), Vector2.Zero);
        var scroll = well.SceneObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Vertical = true;
        view.RecipeCardsScroll = scroll;
        for (var i = 0; i < CardViews; i++)
        {
            view.RecipeCards.Add(Card(content, i));
        }
    }

    private static CraftResearchCardView Card(RectTransform content, int index)
    {
        var width = ListWidth - 28;
        // The content is 540 wide and the card 532, which leaves 4 on each side. Centres lie at 52
        // for card 0, 166 for card 1 and so on by 114.
        var rect = DialogKit.At(content, "Card" + index, new Vector2(width, CardHeight), (ListWidth - 20) / 2, (CardHeight / 2) + (index * (CardHeight + CardGap)));
        // The order of creation is the order of drawing. The selection plate reaches 5 beyond the
        // card on every side and lies behind the backs, so only its rim shows; two neighbours'
        // rims would just meet in the gap of 10.
        var over = DialogKit.Node(rect, "Selected", Vector2.Zero, Vector2.One, new Vector2(-5, -5), new Vector2(5, 5));
        DialogKit.Sliced(over, "VeskUI/ui_button", Color.White);
        var normal = DialogKit.Fill(rect, "BackNormal");
        var back = DialogKit.Sliced(normal, "VeskUI/ui_panel_light", Color.White);
        // Lies over the normal back and covers it when active, with the frame and the highlight
        // mark on top in turn.
        var rich = DialogKit.Fill(rect, "BackRich");
        DialogKit.Sliced(rich, "VeskUI/ui_panel_light", Color.FromBytes(0xF6, 0xD6, 0x9A));
        var frame = DialogKit.Inset(rect, "Frame", 4);
        DialogKit.Sliced(frame, "VeskUI/ui_frame", DialogKit.Gold);
        var highlight = DialogKit.Node(rect, "Highlight", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-58, -20), new Vector2(-18, 20));
        DialogKit.Picture(highlight, "VeskUI/ui_circle", Color.FromBytes(0x6C, 0xC2, 0x5A));
        DialogKit.Text(DialogKit.Fill(highlight, "Mark"), "!", 30, UiAlignment.MiddleCenter, Color.White);

        var disc = DialogKit.Box(rect, "Disc", new Vector2(0, 0.5f), new Vector2(84, 84), new Vector2(12, 0));
        DialogKit.Picture(disc, "VeskUI/ui_circle", DialogKit.Bronze);
        DialogKit.Picture(DialogKit.Inset(disc, "Inner", 4), "VeskUI/ui_circle", Color.FromBytes(0x3A, 0x2C, 0x22));
        var card = rect.SceneObject.AddComponent<CraftResearchCardView>();
        card.ItemImage = DialogKit.Picture(DialogKit.Inset(disc, "Icon", 16), null, Color.White);
        card.ItemImage.PreserveAspect = true;
        card.NameLabel = DialogKit.Text(DialogKit.Node(rect, "Name", Vector2.Zero, Vector2.One, new Vector2(116, 0), new Vector2(-70, 0)), string.Empty, 34, UiAlignment.MiddleLeft, DialogKit.Ink);
        back.RaycastTarget = true;
        // The button sits on the normal back and not on the card's root, and BackRich carries none
        // of its own. Keep this in mind when changing which back is active.
        var button = normal.SceneObject.AddComponent<Button>();
        button.TargetGraphic = back;
        card.CardButton = button;
        card.CardGO = rect.SceneObject;
        // Lets the view fade or block the card as a whole, whichever back is in use.
        card.CardCanvas = rect.SceneObject.AddComponent<CanvasGroup>();
        card.OverGO = over.SceneObject;
        card.Frame = frame.SceneObject;
        card.BackRich = rich.SceneObject;
        card.BackNormal = normal.SceneObject;
        card.Highlight = highlight.SceneObject;
        card.ColorTextNormal = DialogKit.Ink;
        card.ColorTextRich = _richText;
        // Cards start hidden, so those without a research stay out of sight until the view shows
        // them.
        rect.SceneObject.SetActive(false);
        return card;
    }

    private static void BuildRecipe(RectTransform detail, CraftPanelView view)
    {
        var well = CraftLayoutKit.WellBox(detail, "Recipe", Vector2.Zero, Vector2.Zero);
        // Two borders of equal size lie on the same edge, both active here; the view has to leave
        // one of them on.
        view.BorderNormal = Border(well, "BorderNormal", DialogKit.Bronze);
        view.BorderRich = Border(well, "BorderRich", DialogKit.Gold);

        var picture = DialogKit.At(detail, "Product", new Vector2(190, 190), 130, 125);
        DialogKit.Picture(picture, "VeskUI/ui_circle", DialogKit.Bronze);
        DialogKit.Picture(DialogKit.Inset(picture, "Inner", 6), "VeskUI/ui_circle", Color.FromBytes(0x2C, 0x26, 0x21));
        view.RecipeIcon = DialogKit.Picture(DialogKit.Inset(picture, "Icon", 36), null, DialogKit.Parchment);
        view.RecipeIcon.PreserveAspect = true;
        // The right margin of 150 ends the name and description at 810, short of the plan cells
        // that begin at 832. On the left both start past the product disc, which ends at 225.
        view.RecipeNameLabel = DialogKit.Text(DialogKit.Node(detail, "Name", new Vector2(0, 1), Vector2.One, new Vector2(260, -100), new Vector2(-150, -36)), string.Empty, 48, UiAlignment.MiddleLeft, DialogKit.Gold);
        view.RecipeDescLabel = DialogKit.Text(DialogKit.Node(detail, "Description", new Vector2(0, 1), Vector2.One, new Vector2(262, -230), new Vector2(-150, -110)), string.Empty, 28, UiAlignment.UpperLeft, DialogKit.Parchment, wrap: true);
        // The two cells stack in the right corner, A from 42 to 138 and B from 148 to 244, above
        // the rule at 262. Both keep their count label.
        view.PlanACellView = CraftLayoutKit.Cell<TintedStackView>(detail, "PlanA", 96, DetailWidth - 80, 90);
        view.PlanBCellView = CraftLayoutKit.Cell<TintedStackView>(detail, "PlanB", 96, DetailWidth - 80, 196);
        DialogKit.Rule(detail, "Rule", DetailWidth / 2, 262, DetailWidth - 80);
    }

    private static SceneObject Border(RectTransform well, string name, Color color)
    {
        // Reaches 3 beyond the well on each side, so the frame surrounds it and does not cover its
        // edge.
        var rect = DialogKit.Node(well, name, Vector2.Zero, Vector2.One, new Vector2(-3, -3), new Vector2(3, 3));
        DialogKit.Sliced(rect, "VeskUI/ui_frame", color);
        return rect.SceneObject;
    }

    private static void BuildIngredients(RectTransform detail, CraftPanelView view)
    {
        // The band from 276 to 470 below the top, directly under the rule at 262. The dungeon
        // notice below uses the same band.
        var panel = DialogKit.Node(detail, "Ingredients", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -470), new Vector2(0, -276));
        view.PricePanel = panel.SceneObject;
        DialogKit.TermCaption(DialogKit.Node(panel, "Caption", new Vector2(0, 1), Vector2.One, new Vector2(44, -50), new Vector2(-40, 0)), "ui.craft.ingredients", "Ingredients", 30, UiAlignment.MiddleLeft, DialogKit.Dim);
        const float size = 92;
        const float gap = 16;
        // The number of cells comes from the presenter, so the view's list and the presenter's
        // cells agree in length.
        for (var i = 0; i < CraftPanelPresenter.PriceCellCount; i++)
        {
            // A step of 108 from a left margin of 44: cell 0 is centred at 90, cell 1 at 198.
            var x = 44 + (size / 2) + (i * (size + gap));
            // Count is off because the usual number in the cell's corner is replaced by the pair
            // of labels underneath.
            var cell = CraftLayoutKit.CellOf<CraftPriceCellView, CraftPriceCellPresenter>(panel, "Price" + i, size, x, 110, count: false);
            var rect = UiObjects.RectOf(cell.SceneObject);
            // Half a gap is added at both sides, so the strip is 108 wide, the same as the step,
            // and meets its neighbours without overlapping them. It hangs from 4 to 44 below the
            // cell.
            var amounts = DialogKit.Node(rect, "Amounts", new Vector2(0, 0), new Vector2(1, 0), new Vector2(-gap / 2, -44), new Vector2(gap / 2, -4));
            cell.AmountLabel = DialogKit.Text(DialogKit.Node(amounts, "Held", Vector2.Zero, new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero), string.Empty, 30, UiAlignment.MiddleRight, CraftLayoutKit.Fresh);
            // Held is aligned right in the left half and needed left in the right half, so they
            // meet in the middle. With the slash that the presenter passes as prefix, 3 held of 5
            // reads 3/5.
            cell.ItemCount = DialogKit.Text(DialogKit.Node(amounts, "Needed", new Vector2(0.5f, 0), Vector2.One, Vector2.Zero, Vector2.Zero), string.Empty, 30, UiAlignment.MiddleLeft, DialogKit.Parchment);
            cell.Root = rect.SceneObject;
            cell.CanvasGroup = rect.SceneObject.AddComponent<CanvasGroup>();
            cell.GoodColor = CraftLayoutKit.Fresh;
            cell.BadColor = CraftLayoutKit.Alarm;
            view.PriceCells.Add(cell);
        }

        // Takes the place of the ingredients for a recipe that cannot be made from them. Both
        // panels are left active here, so the view must switch between PricePanel and
        // DungLockPanel.
        var locked = DialogKit.Node(detail, "DungLock", new Vector2(0, 1), new Vector2(1, 1), new Vector2(40, -470), new Vector2(-40, -290));
        DialogKit.Sliced(locked, "VeskUI/ui_slot", Color.White);
        DialogKit.Picture(DialogKit.Box(locked, "Padlock", new Vector2(0, 0.5f), new Vector2(100, 100), new Vector2(40, 0)), "VeskUI/padlock", DialogKit.Bronze);
        DialogKit.TermCaption(DialogKit.Node(locked, "Text", Vector2.Zero, Vector2.One, new Vector2(170, 10), new Vector2(-30, -10)), "ui.craft.dung_lock", "Found only in a dungeon.", 32, UiAlignment.MiddleLeft, DialogKit.Parchment).WordWrap = true;
        view.DungLockPanel = locked.SceneObject;
    }

    private static void BuildActions(RectTransform detail, CraftPanelView view)
    {
        // Fixed to the bottom edge and 290 high; the positions inside count down from its own top,
        // not from the detail column's.
        var bottom = DialogKit.Node(detail, "Actions", Vector2.Zero, new Vector2(1, 0), Vector2.Zero, new Vector2(0, 290));
        var hint = DialogKit.Node(bottom, "Hint", new Vector2(0, 1), Vector2.One, new Vector2(40, -70), new Vector2(-40, -10));
        view.CraftImpossibleHintText = DialogKit.Text(hint, string.Empty, 32, UiAlignment.MiddleCenter, Color.FromBytes(0xFB, 0x75, 0x70));
        view.CraftImpossibleHintAnimation = InventoryPopupBuilder.Fade(hint.SceneObject, view.CraftImpossibleHintText);
        // The hint starts invisible through its alpha while its object stays active, so the fade
        // can bring it up without activating anything.
        view.CraftImpossibleHintText.SetAlpha(0);

        var progress = DialogKit.At(bottom, "Progress", new Vector2(460, 30), DetailWidth / 2, 108);
        DialogKit.Sliced(progress, "VeskUI/ui_bar_bg", Color.White);
        view.ProgressBar = DialogKit.Picture(DialogKit.Inset(progress, "Fill", 4), "VeskUI/ui_bar_fill", DialogKit.Gold, ImageType.Filled);
        view.ProgressGO = progress.SceneObject;
        // Hidden until there is progress to show. The bar spans 93 to 123 and the learn
        // requirement 94 to 138, so the two are not meant to be seen together.
        progress.SceneObject.SetActive(false);

        // Craft, learn and the level notice are all centred on the same point, 196 down. None is
        // hidden here, so the view has to show one at a time.
        var craft = CraftLayoutKit.Button(bottom, "CraftButton", new Vector2(380, 104), DetailWidth / 2, 196, true, "ui.craft.craft", "Craft", 40);
        DialogKit.Picture(DialogKit.Box(UiObjects.RectOf(craft.SceneObject), "Icon", new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(30, 0)), "VeskUI/anvil", DialogKit.Ink);
        view.CraftButton = new CraftPanelView.ButtonInfo(craft.Button, craft.SceneObject, craft.CanvasGroup!);

        var learn = CraftLayoutKit.Button(bottom, "LearnButton", new Vector2(380, 104), DetailWidth / 2, 196, true, "ui.craft.learn", "Learn", 40);
        var learnRect = UiObjects.RectOf(learn.SceneObject);
        // Done before the cost is added, while the caption is the only label under the button and
        // the search can find no other. The caption then ends 110 from the right edge, leaving
        // that side to the cost plate.
        learnRect.SceneObject.GetComponentInChildren<Label>()!.RectTransform.OffsetMax = new Vector2(-110, 0);
        var cost = DialogKit.Node(learnRect, "Cost", new Vector2(1, 0), Vector2.One, new Vector2(-130, 14), new Vector2(-18, -14));
        DialogKit.Sliced(cost, "VeskUI/ui_bar_bg", new Color(1, 1, 1, 0.7f));
        DialogKit.Picture(DialogKit.Box(cost, "Icon", new Vector2(0, 0.5f), new Vector2(40, 40), new Vector2(10, 0)), "VeskUI/open-book", DialogKit.Gold);
        view.LearnPointsLabel = DialogKit.Text(DialogKit.Node(cost, "Points", Vector2.Zero, Vector2.One, new Vector2(50, 0), new Vector2(-10, 0)), string.Empty, 36, UiAlignment.MiddleCenter, DialogKit.Gold);
        // Bundles the button, its object and its canvas group, so the view can switch visibility
        // and clicks apart from each other, as for the craft button.
        view.LearnButton = new CraftPanelView.ButtonInfo(learn.Button, learn.SceneObject, learn.CanvasGroup!);
        view.LearnRequirementLabel = DialogKit.Text(DialogKit.At(bottom, "LearnRequirement", new Vector2(600, 44), DetailWidth / 2, 116), string.Empty, 30, UiAlignment.MiddleCenter, Color.FromBytes(0xFB, 0x75, 0x70));

        // Wider than the buttons it stands in for, 600 against 380, to hold a line of text beside
        // the padlock. The text starts at 90, past the padlock's right edge at 78.
        var level = DialogKit.At(bottom, "Level", new Vector2(600, 96), DetailWidth / 2, 196);
        DialogKit.Sliced(level, "VeskUI/ui_slot", Color.White);
        DialogKit.Picture(DialogKit.Box(level, "Padlock", new Vector2(0, 0.5f), new Vector2(54, 54), new Vector2(24, 0)), "VeskUI/padlock", DialogKit.Bronze);
        view.LevelLabel = DialogKit.Text(DialogKit.Node(level, "Text", Vector2.Zero, Vector2.One, new Vector2(90, 0), new Vector2(-20, 0)), string.Empty, 36, UiAlignment.MiddleCenter, DialogKit.Parchment);
        view.LevelGO = level.SceneObject;
    }
}
