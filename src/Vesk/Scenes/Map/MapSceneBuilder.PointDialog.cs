/*
 * Builds the dialog that describes a map point and offers ways to travel there. BuildPointDialog
 * lays out a picture, five stat rows and a bottom strip, using StatRow for the rows and
 * TravelButton for the three buttons. It only creates the parts and stores them in
 * MapPointDialogView, with texts, picture and amounts left to be filled in later. The bottom strip
 * is built twice, as buttons and as a locked notice, in the same place.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Scenes.Map;

public static partial class MapSceneBuilder
{
    /// <summary>
    /// Sets both how many icons an amount can show and the width of its group, so raising it also
    /// pushes a row's second group to the right.
    /// </summary>
    public const int AmountIcons = 5;

    private static MapPointDialogView BuildPointDialog(RectTransform root)
    {
        var (view, panel) = Dialog<MapPointDialogView>(root, "MapPointDialog", new Vector2(1180, 800));

        var picture = UiKit.Box(panel, "Picture", new Vector2(0, 1), new Vector2(500, 340), new Vector2(60, -140));
        picture.Pivot = new Vector2(0, 1);
        view.LocationImage = UiKit.Picture(picture, null, Color.White);
        UiKit.Sliced(UiKit.Fill(picture, "Frame"), "VeskUI/ui_frame", Color.White);

        // From -140 down to -480 the block is 340 high, level with the picture beside it. Five
        // rows at a step of 68 end at 334; a sixth would end at 402 and spill out.
        var rows = UiKit.Node(panel, "Rows", new Vector2(0, 1), new Vector2(1, 1), new Vector2(600, -480), new Vector2(-60, -140));
        view.StoneStat = StatRow(rows, "Stone", 0, "ui.map.stat.stone", "Stone", ["stone-pile"]);
        view.WoodStat = StatRow(rows, "Wood", 1, "ui.map.stat.wood", "Wood", ["wood-pile", "wood-axe"]);
        view.LootStat = StatRow(rows, "Loot", 2, "ui.map.stat.loot", "Loot", ["swap-bag"]);
        view.IronStat = StatRow(rows, "Iron", 3, "ui.map.stat.iron", "Ore", ["anvil", "war-pick"]);
        view.DangerStat = StatRow(rows, "Danger", 4, "ui.map.stat.danger", "Danger", ["death-skull"]);
        // Kept in the order of the row indexes, top to bottom; a new stat must be added here as
        // well as built above.
        view.Rows = [.. new[] { view.StoneStat, view.WoodStat, view.LootStat, view.IronStat, view.DangerStat }.Select(r => UiObjects.RectOf(r.SceneObject))];

        var buttons = UiKit.Node(panel, "Buttons", Vector2.Zero, new Vector2(1, 0), new Vector2(60, 50), new Vector2(-60, 250));
        view.ButtonsPanel = buttons.SceneObject;
        // The strip is 1180 - 120 = 1060 wide and a button 340, with its pivot on the left edge.
        // Walk covers 0 to 340, Run starts at 530 - 170 = 360 and Ride at 1060 - 340 = 720, so the
        // gaps are 20.
        view.WalkButton = TravelButton(buttons, "Walk", new Vector2(0, 0.5f), new Vector2(0, 0), "footprint", "ui.map.walk", "Walk", "VeskUI/ui_button", out var walkTime, out _);
        view.RunButton = TravelButton(buttons, "Run", new Vector2(0.5f, 0.5f), new Vector2(-170, 0), "run", "ui.map.run", "Run", "VeskUI/ui_button", out var runTime, out var runEnergy);
        view.RideButton = TravelButton(buttons, "Ride", new Vector2(1, 0.5f), new Vector2(-340, 0), "padlock", "ui.map.ride", "Ride", "VeskUI/ui_button_dark", out var rideTime, out _);
        // Ride's time label is not handed to the view, so this placeholder is set once here.
        rideTime.Text = "--:--";
        view.WalkTimeLabel = walkTime;
        view.RunTimeLabel = runTime;
        // Not null, because TravelButton makes the energy label when the name is exactly "Run".
        view.RunEnergyLabel = runEnergy!;

        // Takes the same rectangle as the Buttons node, so only one of the two should be visible
        // at a time. Neither is hidden here; the view receives both objects to switch between
        // them.
        var locked = UiKit.Node(panel, "Locked", Vector2.Zero, new Vector2(1, 0), new Vector2(60, 50), new Vector2(-60, 250));
        UiKit.Sliced(locked, "VeskUI/ui_slot", Color.White);
        MapHud.Icon(locked, "Padlock", "padlock", new Vector2(90, 90), new Vector2(-430, 0), UiKit.Gold);
        view.LockedLabel = UiKit.Text(UiKit.Node(locked, "Text", Vector2.Zero, Vector2.One, new Vector2(180, 10), new Vector2(-40, -10)), string.Empty, 34, UiAlignment.MiddleLeft, UiKit.Parchment, wrap: true);
        view.LockedPanel = locked.SceneObject;
        return view;
    }

    private static LocationStatView StatRow(RectTransform rows, string name, int index, string term, string fallback, string[] icons)
    {
        // Rows are 62 high at a step of 68, which leaves 6 between them: row 0 spans 0 to -62, row
        // 1 spans -68 to -130.
        var row = UiKit.Node(rows, name, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -62 - (index * 68)), new Vector2(0, -(index * 68)));
        UiKit.Sliced(row, "VeskUI/ui_slot", Color.White);
        var view = row.SceneObject.AddComponent<LocationStatView>();
        StartSceneBuilder.Follow(UiKit.Text(UiKit.Node(row, "Label", Vector2.Zero, new Vector2(0, 1), new Vector2(20, 0), new Vector2(170, 0)), StartSceneBuilder.Term(term, fallback), 28, UiAlignment.MiddleLeft, UiKit.Dim), term, fallback);
        var amounts = new List<ResourceAmountView>();
        var x = 200f;
        foreach (var icon in icons)
        {
            // The first group starts at 200, past the label that ends at 170; a second starts at
            // 200 + 180 + 14 = 394. Amounts keeps the order of the icons passed in, so for wood
            // the pile is first and the axe second.
            var group = UiKit.Box(row, "Amount " + icon, new Vector2(0, 0.5f), new Vector2(AmountIcons * 36, 50), new Vector2(x, 0));
            group.Pivot = new Vector2(0, 0.5f);
            var amount = group.SceneObject.AddComponent<ResourceAmountView>();
            var pictures = new SceneObject[AmountIcons];
            for (var i = 0; i < AmountIcons; i++)
            {
                // The icons are 40 wide but step by 36, so neighbours overlap by 4.
                var p = UiKit.Box(group, "Icon " + i, new Vector2(0, 0.5f), new Vector2(40, 40), new Vector2(i * 36, 0));
                p.Pivot = new Vector2(0, 0.5f);
                UiKit.Picture(p, "VeskUI/" + icon, icon == "death-skull" ? new Color(0.92f, 0.5f, 0.42f) : UiKit.Gold);
                pictures[i] = p.SceneObject;
            }

            amount.Icons = pictures;
            amounts.Add(amount);
            x += (AmountIcons * 36) + 14;
        }

        view.Amounts = [.. amounts];
        // Hung from the right end of the row, over the same strip as the amounts; both start
        // visible, and the view holds them separately.
        var questions = UiKit.Box(row, "Questions", new Vector2(1, 0.5f), new Vector2(80, 50), new Vector2(-20, 0));
        questions.Pivot = new Vector2(1, 0.5f);
        UiKit.Text(questions, "???", 34, UiAlignment.MiddleRight, UiKit.Dim);
        view.Questions = questions.SceneObject;
        return view;
    }

    private static VeskButton TravelButton(RectTransform parent, string name, Vector2 anchor, Vector2 position, string icon, string term, string fallback, string sprite, out Label time, out Label? energy)
    {
        var rect = UiKit.Box(parent, name, anchor, new Vector2(340, 190), position);
        rect.Pivot = new Vector2(0, 0.5f);
        var frame = UiKit.Sliced(rect, sprite, Color.White);
        frame.RaycastTarget = true;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = frame;
        // The match is on the exact sprite name: the plain button gets dark ink, and any other
        // sprite, such as Ride's dark one, gets parchment.
        var ink = sprite == "VeskUI/ui_button" ? UiKit.Ink : UiKit.Parchment;
        MapHud.Icon(rect, "Icon", icon, new Vector2(64, 64), new Vector2(-110, 38), ink);
        StartSceneBuilder.Follow(UiKit.Text(UiKit.Box(rect, "Caption", new Vector2(0.5f, 0.5f), new Vector2(200, 50), new Vector2(40, 38)), StartSceneBuilder.Term(term, fallback), 38, UiAlignment.MiddleCenter, ink), term, fallback);
        time = UiKit.Text(UiKit.Box(rect, "Time", new Vector2(0.5f, 0.5f), new Vector2(200, 44), new Vector2(-40, -40)), string.Empty, 32, UiAlignment.MiddleCenter, ink);
        energy = null;
        // The name decides this, not a flag: renaming the Run button would leave energy null and
        // the dialog without its price label.
        if (name == "Run")
        {
            MapHud.Icon(rect, "Energy", "lightning-helix", new Vector2(36, 36), new Vector2(80, -40), ink);
            energy = UiKit.Text(UiKit.Box(rect, "Price", new Vector2(0.5f, 0.5f), new Vector2(70, 44), new Vector2(130, -40)), string.Empty, 32, UiAlignment.MiddleLeft, ink);
        }

        var veskButton = rect.SceneObject.AddComponent<VeskButton>();
        veskButton.Button = button;
        // The root is the object that holds the frame, icon, texts and canvas group, so hiding or
        // fading it affects the whole button.
        veskButton.ButtonRoot = rect.SceneObject;
        veskButton.CanvasGroup = rect.SceneObject.AddComponent<CanvasGroup>();
        veskButton.IsVisible = true;
        return veskButton;
    }
}
