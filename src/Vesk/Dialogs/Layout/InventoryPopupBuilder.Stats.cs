/*
 * Builds the stats page: the name row, level badge, three meters, the hero with equipment cells
 * around it, and a row of four stat cells. BuildStats creates the objects under the given page and
 * stores the parts that change later in a StatsContainer, which it returns; the equipment
 * controller goes to the shared InventoryUiContainer instead. Meter and Stat each build one
 * repeated piece, placed by its index. Labels start empty or with a starting number, and the page
 * is left inactive.
 */
using System.Numerics;
using Vesk.Dialogs.Grid;
using Vesk.Dialogs.Hud;
using Vesk.Dialogs.Pages;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Layout;

public static partial class InventoryPopupBuilder
{
    /// <summary>
    /// Meter uses the colour it is given twice, for the icon and for the bar's fill, so one change
    /// here keeps the two matching.
    /// </summary>
    private static readonly Color _health = Color.FromBytes(0xE0, 0x4A, 0x3C);
    private static readonly Color _food = Color.FromBytes(0xE0, 0x8E, 0x4A);
    private static readonly Color _water = Color.FromBytes(0x5C, 0xA8, 0xE8);

    /// <summary>
    /// The positions below are fixed numbers for a page 800 wide, with 400 as its middle. They do
    /// not follow PageWidth, so a change there means moving them by hand.
    /// </summary>
    private static StatsContainer BuildStats(RectTransform page, InventoryUiContainer ui)
    {
        var root = DialogKit.Fill(page, "Stats");
        var stats = root.SceneObject.AddComponent<StatsContainer>();
        stats.Root = root.SceneObject;

        var name = DialogKit.Node(root, "Name", new Vector2(0, 1), new Vector2(1, 1), new Vector2(110, -60), new Vector2(0, 0));
        stats.NameLabel = DialogKit.Text(name, string.Empty, 40, UiAlignment.MiddleLeft, DialogKit.Parchment);
        var rename = DialogKit.Box(root, "Rename", Vector2.One, new Vector2(64, 64), new Vector2(-8, 2));
        rename.Pivot = Vector2.One;
        var (renameButton, _) = DialogKit.CaptionButton(rename, "VeskUI/ui_button_dark", DialogKit.Parchment);
        DialogKit.Picture(DialogKit.Inset(rename, "Icon", 12), "VeskUI/quill-ink", DialogKit.Gold).PreserveAspect = true;
        stats.RenameButton = renameButton;
        var level = DialogKit.At(root, "Level", new Vector2(86, 86), 44, 34);
        DialogKit.Picture(level, "VeskUI/ui_circle", DialogKit.Bronze);
        // Drawn after the bronze circle and inset by 6, so the bronze shows only as a ring around
        // the dark middle.
        DialogKit.Picture(DialogKit.Inset(level, "Inner", 6), "VeskUI/ui_circle", Color.FromBytes(0x2C, 0x26, 0x21));
        stats.LevelNumberLabel = DialogKit.Text(DialogKit.Fill(level, "Number"), "1", 40, UiAlignment.MiddleCenter, DialogKit.Gold);

        stats.HealthBar = Meter(root, "Health", "VeskUI/heart-plus", _health, 0, out var healthLabel);
        stats.HealthLabel = healthLabel;
        stats.FoodProgressBar = Meter(root, "Food", "VeskUI/meat", _food, 1, out var foodLabel);
        stats.FoodLevelLabel = foodLabel;
        stats.ThirstProgressBar = Meter(root, "Water", "VeskUI/water-drop", _water, 2, out var waterLabel);
        stats.WaterLevelLabel = waterLabel;

        // The hero stands in the middle, the equipment slots around it.
        var stage = DialogKit.At(root, "Hero", new Vector2(380, 420), 400, 430);
        DialogKit.Picture(DialogKit.Inset(stage, "Floor", 0), "VeskUI/ui_circle", new Color(0.96f, 0.83f, 0.54f, 0.06f));
        stats.Rotator = stage;
        // The placer is a child of the stage, so turning or moving the stage carries the hero with
        // it.
        stats.CharacterPlacer = DialogKit.Fill(stage, "Placer");
        stats.HeroPicture = HeroBuilder.Build(stats.CharacterPlacer, stage);

        var equip = DialogKit.Fill(root, "Equipment");
        var slots = equip.SceneObject.AddComponent<InventorySlotsContainer>();
        slots.Root = equip.SceneObject;
        (string Tag, string Icon, float X, float Y)[] places =
        [
            ("weapon", "VeskUI/wood-axe", 110, 330), ("quick", "VeskUI/campfire", 110, 460), ("head", "VeskUI/death-skull", 690, 290),
            ("chest", "VeskUI/shield", 690, 420), ("backpack", "VeskUI/knapsack", 690, 550),
        ];
        // X 110 and 690 lie 290 either side of the middle at 400, and cells of 118 stand 130 apart
        // in a column, leaving gaps of 12. Cells are added in array order, so moving an entry
        // changes its index in slots.Cells.
        foreach (var place in places)
        {
            slots.Cells.Add(CellBuilder.Cell(equip, "Equip_" + place.Tag, 118, place.X, place.Y, place.Icon));
        }

        var equipController = equip.SceneObject.AddComponent<InventorySlotsController>();
        equipController.Container = slots;
        ui.EquipSlotsController = equipController;

        var row = DialogKit.Node(root, "StatRow", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 0), new Vector2(0, 96));
        stats.AttackLabel = Stat(row, "Attack", "VeskUI/broadsword", 0, "ui.stats.attack", "Attack");
        stats.ArmorLabel = Stat(row, "Armor", "VeskUI/shield", 1, "ui.stats.armor", "Armor");
        stats.MoveSpeedLabel = Stat(row, "MoveSpeed", "VeskUI/run", 2, "ui.stats.move_speed", "Speed");
        stats.AttackSpeedLabel = Stat(row, "AttackSpeed", "VeskUI/lightning-helix", 3, "ui.stats.attack_speed", "Attacks/s");
        // The trade page fills the same area, so each starts hidden; otherwise they would be drawn
        // over one another.
        root.SceneObject.SetActive(false);
        return stats;
    }

    /// <summary>
    /// Returns the bar component and hands out the number label through value, as the caller stores
    /// them separately. The index picks the column: 140 + 2 * 262 puts the third meter at 664, and
    /// meters 250 wide leave gaps of 12.
    /// </summary>
    private static VeskProgressBar Meter(RectTransform root, string name, string icon, Color color, int index, out Label value)
    {
        var line = DialogKit.At(root, name, new Vector2(250, 56), 140 + (index * 262), 120);
        DialogKit.Picture(DialogKit.Box(line, "Icon", new Vector2(0, 0.5f), new Vector2(48, 48), Vector2.Zero), icon, color);
        var bar = DialogKit.Node(line, "Bar", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(58, -16), new Vector2(0, 16));
        DialogKit.Sliced(bar, "VeskUI/ui_bar_bg", Color.White);
        // A Filled image can be drawn in part, so the bar can show a fraction without being
        // resized.
        var fill = DialogKit.Picture(DialogKit.Inset(bar, "Fill", 4), "VeskUI/ui_bar_fill", color, ImageType.Filled);
        var progress = line.SceneObject.AddComponent<VeskProgressBar>();
        progress.Bar = fill;
        value = DialogKit.Text(DialogKit.Inset(bar, "Value", 0), string.Empty, 24, UiAlignment.MiddleCenter, DialogKit.Parchment);
        return progress;
    }

    /// <summary>
    /// Indexes 0 to 3 give x 100, 300, 500 and 700, so four cells of 190 fit the 800 width with
    /// gaps of 10.
    /// </summary>
    private static StatLabelComponent Stat(RectTransform row, string name, string icon, int index, string term, string fallback)
    {
        var cell = DialogKit.At(row, name, new Vector2(190, 92), 100 + (index * 200), 48);
        DialogKit.Sliced(cell, "VeskUI/ui_slot", Color.White);
        var image = DialogKit.Picture(DialogKit.Box(cell, "Icon", new Vector2(0, 0.5f), new Vector2(50, 50), new Vector2(14, 8)), icon, DialogKit.Gold);
        var amount = DialogKit.Node(cell, "Amount", new Vector2(0, 0.35f), new Vector2(1, 1), new Vector2(70, 0), new Vector2(-10, -4));
        amount.Pivot = new Vector2(0.3f, 0.5f);
        var label = DialogKit.Text(amount, "0", 38, UiAlignment.MiddleCenter, DialogKit.Parchment);
        // The caption takes the lowest 35% of the cell and the amount the rest. They meet at
        // anchor 0.35, so change both together.
        DialogKit.TermCaption(DialogKit.Node(cell, "Caption", Vector2.Zero, new Vector2(1, 0.35f), new Vector2(6, 2), new Vector2(-6, 0)), term, fallback, 20, UiAlignment.MiddleCenter, DialogKit.Dim);
        var stat = cell.SceneObject.AddComponent<StatLabelComponent>();
        stat.AmountStat = label;
        stat.IconStat = null;
        stat.CacheAmountTransfrom = amount;
        _ = image;
        // Called last, so the label and the amount's transform are already assigned when it runs.
        stat.InitCache();
        return stat;
    }
}
