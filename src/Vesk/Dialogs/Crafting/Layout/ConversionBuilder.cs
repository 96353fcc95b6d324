/*
 * Builds the node tree of the workbench page in code and returns a ConversionContainer whose
 * fields point at the parts that change later. Build places the title and recipes button along the
 * top, a well with the cells and bars below, and the skip button under the well. Slot makes each
 * item cell, and ResultInfo adds the faint expected product to the result cell. Positions given to
 * DialogKit.At are centres, measured right and down from the parent's upper left corner. The page
 * is returned inactive, so whoever shows it has to activate it.
 */
using System.Numerics;
using Vesk.Dialogs.Layout;
using Vesk.Dialogs.Store.Layout;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Crafting.Layout;

/// <summary>Lays out the workbench page beside the backpack: inputs, fuel, the work in progress, the product and the skip.</summary>
internal static class ConversionBuilder
{
    private const float CellSize = 150;

    public static ConversionContainer Build(RectTransform page)
    {
        var root = DialogKit.Fill(page, "Conversion");
        var c = root.SceneObject.AddComponent<ConversionContainer>();
        c.Root = root.SceneObject;
        c.TitleLabel = DialogKit.Text(DialogKit.Node(root, "Title", new Vector2(0, 1), Vector2.One, new Vector2(4, -50), new Vector2(-260, 0)), string.Empty, 38, UiAlignment.MiddleLeft, DialogKit.Gold);
        // Placed at 0, 0 for the moment, because the next lines anchor it to the page's upper
        // right corner instead. The title stops 260 short of the right edge, which leaves 20
        // beside this 240 wide button. With localized off no TermLabel is attached, and the
        // container gets the label so its text can be set from there.
        var recipes = CraftLayoutKit.Button(root, "RecipesButton", new Vector2(240, 64), 0, 0, false, "ui.popup_recipes.title", "Recipes", 28, localized: false);
        var recipesRect = UiObjects.RectOf(recipes.SceneObject);
        recipesRect.AnchorMin = recipesRect.AnchorMax = Vector2.One;
        recipesRect.AnchoredPosition = new Vector2(-120, -28);
        c.RecipesButton = recipes.Button;
        c.RecipesButtonLabel = recipes.SceneObject.GetComponentInChildren<Label>()!;

        // Hangs from the top edge, 66 to 560 down, so it is 494 high whatever the page's height.
        // The skip button, centred at 640 and 100 high, starts at 590 and clears it by 30.
        var well = CraftLayoutKit.WellBox(root, "Work", new Vector2(0, -560), new Vector2(0, -66), new Vector2(0, 1), new Vector2(1, 1));
        DialogKit.TermCaption(DialogKit.At(well, "InputsCaption", new Vector2(260, 44), 150, 36), "ui.conversion.material", "Material", 28, UiAlignment.MiddleCenter, DialogKit.Dim);
        DialogKit.TermCaption(DialogKit.At(well, "ResultCaption", new Vector2(260, 44), 646, 36), "ui.conversion.result", "Product", 28, UiAlignment.MiddleCenter, DialogKit.Dim);
        (c.MaterialCell, c.MaterialLabel) = Slot(well, "MaterialCell", 150, 150, "ui.conversion.material", "Material");
        (c.SecondCell, c.SecondLabel) = Slot(well, "SecondCell", 150, 330, "ui.conversion.material", "Material");
        (c.ResultCell, _) = Slot(well, "ResultCell", 646, 240, null, null);
        // Needs the result cell from the line above. That cell's own hint is empty and dropped, as
        // ResultInfo makes the captioned one.
        c.ConversionInfoController = ResultInfo(c.ResultCell);

        // The middle column sits at 398, halfway between the inputs at 150 and the product at 646.
        c.ArrowBack = DialogKit.Picture(DialogKit.At(well, "Arrow", new Vector2(120, 120), 398, 200), "VeskUI/hammer-nails", Color.White);
        DialogKit.Text(DialogKit.At(well, "Chevrons", new Vector2(200, 60), 398, 290), "» » »", 40, UiAlignment.MiddleCenter, DialogKit.Bronze);
        var bar = DialogKit.At(well, "Progress", new Vector2(240, 30), 398, 336);
        DialogKit.Sliced(bar, "VeskUI/ui_bar_bg", Color.White);
        c.ProgressBar = DialogKit.Picture(DialogKit.Inset(bar, "Fill", 4), "VeskUI/ui_bar_fill", DialogKit.Gold, ImageType.Filled);
        // The whole bar with its background, so hiding it takes the fill along. The time label is
        // a child of the well and has to be hidden by itself.
        c.ProgressBarGo = bar.SceneObject;
        c.ProgressBarAmountLabel = DialogKit.Text(DialogKit.At(well, "TimeLeft", new Vector2(240, 44), 398, 378), string.Empty, 30, UiAlignment.MiddleCenter, DialogKit.Parchment);

        (c.FuelCell, c.FuelLabel) = Slot(well, "FuelCell", 646, 420, "ui.conversion.fuel", "Fuel", 110);
        // Inside the fuel cell's holder, so it shows and hides with the cell.
        var fuel = DialogKit.At(c.FuelCell, "FuelBar", new Vector2(26, 110), 135, 55);
        DialogKit.Sliced(fuel, "VeskUI/ui_bar_bg", Color.White);
        c.FuelBar = DialogKit.Picture(DialogKit.Inset(fuel, "Fill", 4), "VeskUI/ui_bar_fill", Color.FromBytes(0xE0, 0x8E, 0x4A), ImageType.Filled);
        c.FuelBar.FillMethod = FillMethod.Vertical;

        var skip = CraftLayoutKit.Button(root, "SkipButton", new Vector2(420, 100), 400, 640, true, "ui.conversion.skip", "Finish now", 34);
        var skipRect = UiObjects.RectOf(skip.SceneObject);
        // Runs before the price tag is added, while the caption is the only label under the
        // button. Its right edge moves in by 150, just where the tag begins.
        skip.SceneObject.GetComponentInChildren<Label>()!.RectTransform.OffsetMax = new Vector2(-150, 0);
        var tag = DialogKit.Node(skipRect, "Price", new Vector2(1, 0), Vector2.One, new Vector2(-150, 14), new Vector2(-16, -14));
        DialogKit.Sliced(tag, "VeskUI/ui_bar_bg", new Color(1, 1, 1, 0.7f));
        var (coin, price) = StoreKit.PriceTag(tag, 38, DialogKit.Gold);
        c.SkipIcon = coin.GetComponent<Image>()!;
        c.SkipAmountLabel = price;
        c.SkipButton = skip.Button;
        c.SkipButtonGo = skip.SceneObject;
        root.SceneObject.SetActive(false);
        return c;
    }

    /// <summary>
    /// The returned holder is the cell's outer node, so toggling it also toggles the hint. With a
    /// null term the hint is an empty label for later text; with a term, fallback must not be null.
    /// </summary>
    private static (RectTransform Holder, Label Hint) Slot(RectTransform parent, string name, float x, float y, string? term, string? fallback, float size = CellSize)
    {
        var rect = DialogKit.At(parent, name, new Vector2(size, size), x, y);
        CellBuilder.Build(rect, size, null);
        var hint = DialogKit.Node(rect, "Hint", Vector2.Zero, Vector2.One, new Vector2(8, 8), new Vector2(-8, -8));
        var label = term == null
            ? DialogKit.Text(hint, string.Empty, 24, UiAlignment.MiddleCenter, DialogKit.Dim)
            : DialogKit.TermCaption(hint, term, fallback!, 24, UiAlignment.MiddleCenter, new Color(0.72f, 0.68f, 0.6f, 0.8f));
        return (rect, label);
    }

    private static ConversionInfoController ResultInfo(RectTransform cell)
    {
        var rect = DialogKit.Inset(cell, "Expected", 24);
        var icon = DialogKit.Picture(rect, null, new Color(1, 1, 1, 0.35f));
        icon.PreserveAspect = true;
        // Lets the picture take the pointer, on the same node that carries the info controller.
        icon.RaycastTarget = true;
        var info = rect.SceneObject.AddComponent<ConversionInfoController>();
        info.RootTransform = rect;
        info.ResultIcon = icon;
        info.ResultLabel = DialogKit.TermCaption(DialogKit.Node(cell, "Hint", Vector2.Zero, Vector2.One, new Vector2(8, 8), new Vector2(-8, -8)), "ui.conversion.result", "Product", 24, UiAlignment.MiddleCenter, new Color(0.72f, 0.68f, 0.6f, 0.8f));
        return info;
    }
}
