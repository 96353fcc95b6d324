/*
 * Builds the build-mode interface in code and wires it to its controllers. Create makes the
 * context buttons and the bottom panel on the same canvas, initializes both with the battle and
 * the builder, and returns them. Panel puts two tabs over two lists that share one strip, with
 * each list filled from a fixed set of entries made in advance. Tab, List, Slot and Round create
 * the repeated pieces, and the entry methods add icons and labels. Entries, buttons, prompt and
 * tooltip start hidden and wait for their controllers to show them.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Building;
using Vesk.Building.Builder;
using Vesk.Building.Panels;
using Vesk.Engine.Assets;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;
using Vesk.Models.Inventories;
using Vesk.Play.Stage;

namespace Vesk.Scenes.Building;

/// <summary>
/// The build-mode HUD laid out on a canvas: the panel along the bottom (tabs, lists, close button, roof
/// toggle, notice and prompt) and the row of context buttons that follows the structure being worked on.
/// </summary>
public static class BuilderHud
{
    /// <summary>
    /// The number of slots made up front for each list; items beyond these counts have no entry to
    /// appear in.
    /// </summary>
    private const int BuildEntries = 8;
    private const int InventoryEntries = 24;
    /// <summary>
    /// Also sets the spacing of the build list, since BuildEntry derives each position from the
    /// width.
    /// </summary>
    private static readonly Vector2 _entrySize = new(150, 176);

    public static (BuilderUiController Panel, BuildButtonsController Buttons) Create(Canvas canvas, Camera camera, BattleController? battle, BuilderController builder, Func<IInventorySet?> inventories)
    {
        var buttons = ContextButtons(canvas.RectTransform);
        // Runs after ContextButtons has filled the button list and the references, so the
        // controller is complete when it is initialized.
        buttons.Init(battle, builder);
        // Following needs the camera to see where the structure is and the canvas to place the row
        // there.
        buttons.FollowUi?.Init(canvas, camera);
        var panel = Panel(canvas.RectTransform, inventories);
        // Comes last for the same reason: tabs, lists and entries are attached by now.
        panel.Init(battle, builder);
        return (panel, buttons);
    }

    public static Sprite? SpriteOf(string key)
    {
        // Keys come in two forms. "stack:wood" is cut to "wood" and looked up among the stack
        // views, whose icon names the sprite; any other key is itself a sprite name.
        if (key.StartsWith("stack:", StringComparison.Ordinal))
        {
            var id = key["stack:".Length..];
            // An unknown id, or a view of another type, gives null and not an exception.
            return BuildingServices.Refs.InventoryStackViews.TryGetValue(id, out var view) && view is InventoryStackView stack ? SpriteAssets.Get(stack.Icon) : null;
        }

        // An empty key means there is no picture, so the asset lookup is skipped.
        return string.IsNullOrEmpty(key) ? null : SpriteAssets.Get(key);
    }

    private static BuilderUiController Panel(RectTransform parent, Func<IInventorySet?> inventories)
    {
        // Spans the canvas width and is 300 high, measured from the bottom edge.
        var root = UiKit.Node(parent, "BuildPanel", Vector2.Zero, new Vector2(1, 0), new Vector2(0, 0), new Vector2(0, 300));
        var ui = root.SceneObject.AddComponent<BuilderUiController>();
        ui.RootGo = root.SceneObject;
        UiKit.BottomShade(root, 1.4f, 0.55f);
        // The strip runs from height 16 to 236 with a margin of 24 at each side; both lists and
        // the prompt fill it.
        var strip = UiKit.Node(root, "Strip", Vector2.Zero, new Vector2(1, 0), new Vector2(24, 16), new Vector2(-24, 236));
        UiKit.Sliced(strip, "VeskUI/ui_panel", new Color(1, 1, 1, 0.94f));

        var title = UiKit.Box(root, "Title", new Vector2(0.5f, 1), new Vector2(600, 56), new Vector2(0, 4));
        UiKit.Text(title, PanelTexts.Get("ui.builder.title"), 40, UiAlignment.MiddleCenter, UiKit.Gold);

        // The tabs' height of 236 matches the strip's upper edge, and with 64 of their own they
        // reach the panel's top at 300. Starting at 40 and 290 with a width of 236 leaves a gap of
        // 14 between them.
        ui.BuildTab = Tab<BuildTabController>(root, "BuildTab", "VeskUI/hammer-nails", "ui.builder.build_tab", new Vector2(40, 236));
        ui.InventoryTab = Tab<InventoryTabController>(root, "InventoryTab", "VeskUI/knapsack", "ui.builder.inventory_tab", new Vector2(290, 236));

        var (build, buildPanel) = List<BuildPanelController>(strip, "BuildList", inventories);
        for (var i = 0; i < BuildEntries; i++)
        {
            // Items are added in index order, so position in the list matches position on screen
            // from left to right.
            buildPanel.Items.Add(BuildEntry(build, i));
        }

        ui.BuildTab.BuildPanel = buildPanel;
        var (furniture, inventoryPanel) = List<InventoryPanelController>(strip, "InventoryList", inventories);
        for (var i = 0; i < InventoryEntries; i++)
        {
            inventoryPanel.Items.Add(InventoryEntry(furniture, i));
        }

        ui.InventoryTab.InventoryPanel = inventoryPanel;
        // Both lists fill the same strip, so one has to start hidden; the build list is the one
        // left showing.
        furniture.SceneObject.SetActive(false);
        // Parented to the strip and not to a list, so hiding either list does not hide the prompt
        // with it.
        var prompt = UiKit.Fill(strip, "Prompt");
        ui.PromptLabel = UiKit.Text(prompt, PanelTexts.Get("ui.builder.no_furniture"), 34, UiAlignment.MiddleCenter, UiKit.Parchment, true);
        prompt.SceneObject.SetActive(false);

        // The caption part is not kept, since a cross icon is laid over the button instead.
        var (close, _) = UiKit.CaptionButton(root, "Close", "VeskUI/ui_button_dark", new Vector2(1, 0), new Vector2(120, 120), new Vector2(-48, 252), UiKit.Parchment);
        UiKit.Picture(UiKit.Box(close.RectTransform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(64, 64), Vector2.Zero), "VeskUI/cancel", UiKit.Parchment);
        ui.CloseButton = close;

        // Shares the close button's height and size; offsets of -188 and -48 put them 140 apart,
        // leaving 20 between two widths of 120.
        var roof = UiKit.Box(root, "RoofButton", new Vector2(1, 0), new Vector2(120, 120), new Vector2(-188, 252));
        // The background has to receive raycasts for the pointer to hit this object, where the
        // roof controller sits.
        UiKit.Sliced(roof, "VeskUI/ui_button", Color.White).RaycastTarget = true;
        var roofButton = roof.SceneObject.AddComponent<RoofButtonController>();
        roofButton.RootGo = roof.SceneObject;
        roofButton.RootTransform = roof;
        // Starts with the same house picture as VisibleSprite, so the first state drawn is that of
        // a visible roof.
        roofButton.StateIcon = UiKit.Picture(UiKit.Box(roof, "State", new Vector2(0.5f, 0.5f), new Vector2(70, 70), Vector2.Zero), "VeskUI/house", UiKit.Ink);
        roofButton.VisibleSprite = SpriteAssets.Get("VeskUI/house");
        roofButton.InvisibleSprite = SpriteAssets.Get("VeskUI/village");
        ui.RoofButtonController = roofButton;

        var notice = UiKit.Box(root, "Notice", new Vector2(0.5f, 1), new Vector2(900, 64), new Vector2(0, 60));
        var group = notice.SceneObject.AddComponent<CanvasGroup>();
        // The notice object stays active but fully transparent. Changing this one alpha fades the
        // background and the text together.
        group.Alpha = 0;
        UiKit.Sliced(notice, "VeskUI/ui_tooltip", new Color(0, 0, 0, 0.7f));
        ui.NotifyAnimation = group;
        ui.NotifyGo = notice.SceneObject;
        ui.Notify = UiKit.Text(UiKit.Fill(notice, "Text"), string.Empty, 32, UiAlignment.MiddleCenter, UiKit.Parchment);
        return ui;
    }

    private static T Tab<T>(RectTransform parent, string name, string icon, string term, Vector2 at)
        where T : BuilderUiTabControllerBase, new()
    {
        var rect = UiKit.Box(parent, name, Vector2.Zero, new Vector2(236, 64), at);
        // The two faces are stacked in the same rectangle and the controller receives both, so it
        // can show one and hide the other.
        var active = UiKit.Fill(rect, "Active");
        UiKit.Sliced(active, "VeskUI/ui_button", Color.White);
        var inactive = UiKit.Fill(rect, "Inactive");
        UiKit.Sliced(inactive, "VeskUI/ui_button_dark", new Color(1, 1, 1, 0.9f)).RaycastTarget = true;
        // A fully transparent image on the tab itself takes the taps. It stays in place whichever
        // face is showing, so the button does not depend on a face that may be switched off.
        var hit = rect.SceneObject.AddComponent<Image>();
        hit.Color = new Color(1, 1, 1, 0);
        hit.RaycastTarget = true;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        // The icon and the caption are children of the tab rather than of a face, so they remain
        // visible in both states.
        UiKit.Picture(UiKit.Box(rect, "Icon", new Vector2(0, 0.5f), new Vector2(44, 44), new Vector2(16, 0)), icon, UiKit.Ink);
        UiKit.Text(UiKit.Node(rect, "Caption", Vector2.Zero, Vector2.One, new Vector2(66, 0), new Vector2(-8, 0)), PanelTexts.Get(term), 30, UiAlignment.MiddleLeft, UiKit.Ink);
        var tab = rect.SceneObject.AddComponent<T>();
        tab.Button = button;
        tab.ActiveState = active.SceneObject;
        tab.InactiveState = inactive.SceneObject;
        // A new tab shows its dark face until its controller switches it.
        active.SceneObject.SetActive(false);
        return tab;
    }

    /// <summary>A list of the panel's strip, filled from the player's bags.</summary>
    private static (RectTransform Rect, T Panel) List<T>(RectTransform strip, string name, Func<IInventorySet?> inventories)
        where T : BuilderPanelControllerBase, new()
    {
        var rect = UiKit.Fill(strip, name);
        var panel = rect.SceneObject.AddComponent<T>();
        panel.RootGo = rect.SceneObject;
        // A function is stored and not the set itself, so the bags are looked up when asked for
        // and may be null at that moment.
        panel.Inventories = inventories;
        return (rect, panel);
    }

    /// <summary>An entry's slot along a list, from its left edge: the slot's picture takes the taps.</summary>
    private static (RectTransform Rect, Image Background, Button Button) Slot(RectTransform list, string name, Vector2 size, float x)
    {
        var rect = UiKit.Box(list, name, new Vector2(0, 0.5f), size, new Vector2(x, 0));
        var background = UiKit.Sliced(rect, "VeskUI/ui_slot", Color.White);
        // Without this the button would have no surface to catch taps, as the icon and labels are
        // only decoration.
        background.RaycastTarget = true;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        return (rect, background, button);
    }

    private static BuildPanelItemController BuildEntry(RectTransform list, int index)
    {
        // Each step is the width of 150 plus a gap of 16, after a margin of 24, so entries start
        // at 24, 190, 356 and so on up to 1186 for the eighth.
        var (rect, background, button) = Slot(list, $"Entry{index}", _entrySize, 24 + (index * (_entrySize.X + 16)));
        var entry = rect.SceneObject.AddComponent<BuildPanelItemController>();
        entry.RootGo = rect.SceneObject;
        entry.Background = background;
        entry.Button = button;
        entry.ActiveColor = UiKit.Gold;
        entry.InactiveColor = Color.White;
        // Handing over the lookup lets the entry resolve both plain sprite names and "stack:"
        // keys.
        entry.SpriteOf = SpriteOf;
        // Created without a sprite, because the picture depends on the item shown later.
        entry.Icon = UiKit.Picture(UiKit.Box(rect, "Icon", new Vector2(0.5f, 1), new Vector2(80, 80), new Vector2(0, -10)), null, UiKit.Parchment);
        // The name takes the band from 50 to 88 above the slot's lower edge, clear of the cost
        // strip, which ends at 48.
        entry.Caption = UiKit.Text(UiKit.Node(rect, "Name", new Vector2(0, 0), new Vector2(1, 0), new Vector2(4, 50), new Vector2(-4, 88)), string.Empty, 21, UiAlignment.MiddleCenter, UiKit.Gold);
        var cost = UiKit.Node(rect, "Cost", Vector2.Zero, new Vector2(1, 0), new Vector2(10, 6), new Vector2(-10, 48));
        UiKit.Sliced(cost, "VeskUI/ui_tooltip", new Color(0.16f, 0.12f, 0.08f, 0.85f));
        // The cost strip is kept as its own object so it can be hidden without touching the rest
        // of the entry.
        entry.CostPanelGo = cost.SceneObject;
        entry.ResourceIcon = UiKit.Picture(UiKit.Box(cost, "Stack", new Vector2(0, 0.5f), new Vector2(34, 34), new Vector2(10, 0)), null, Color.White);
        entry.ResourceAmount = UiKit.Text(UiKit.Node(cost, "Amount", Vector2.Zero, Vector2.One, new Vector2(50, 0), new Vector2(-8, 0)), string.Empty, 28, UiAlignment.MiddleCenter, Color.White);
        // Hidden only after its references are set, so an entry without an item leaves its place
        // empty.
        rect.SceneObject.SetActive(false);
        return entry;
    }

    private static InventoryPanelItemController InventoryEntry(RectTransform list, int index)
    {
        // Square slots at the same pitch as the build list, with 166 written out as 150 plus 16;
        // the fourth starts at 24 + 3 * 166 = 522. A change of slot width must be carried into
        // that number by hand.
        var (rect, background, button) = Slot(list, $"Item{index}", new Vector2(150, 150), 24 + (index * 166));
        var entry = rect.SceneObject.AddComponent<InventoryPanelItemController>();
        entry.RootGo = rect.SceneObject;
        entry.Background = background;
        entry.Button = button;
        entry.ActiveColor = UiKit.Gold;
        entry.SpriteOf = SpriteOf;
        entry.Icon = UiKit.Picture(UiKit.Box(rect, "Icon", new Vector2(0.5f, 0.5f), new Vector2(96, 96), Vector2.Zero), null, Color.White);
        entry.Count = UiKit.Text(UiKit.Box(rect, "Count", new Vector2(1, 0), new Vector2(70, 40), new Vector2(-8, 6)), string.Empty, 28, UiAlignment.LowerRight, UiKit.Parchment);
        rect.SceneObject.SetActive(false);
        return entry;
    }

    private static BuildButtonsController ContextButtons(RectTransform parent)
    {
        // A small box that serves as the anchor point. The row hangs 150 below it and the tooltip
        // 170 above, which keeps the middle clear for the structure.
        var root = UiKit.Box(parent, "BuildButtons", new Vector2(0.5f, 0.5f), new Vector2(10, 10), Vector2.Zero);
        var controller = root.SceneObject.AddComponent<BuildButtonsController>();
        controller.RootGo = root.SceneObject;
        // Moves the root, so the row and the tooltip travel with it as one group.
        controller.FollowUi = root.SceneObject.AddComponent<FollowUi>();
        var row = UiKit.Box(root, "Row", new Vector2(0.5f, 0.5f), new Vector2(700, 120), new Vector2(0, -150));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // Three buttons of 104 with two gaps of 18 take 348 of the row's 700 and sit centred in
        // it.
        layout.Spacing = 18;
        layout.ChildAlignment = UiAlignment.MiddleCenter;
        controller.LayoutGroup = layout;
        // The order of creation is the order in the row, as the layout group places its children.
        controller.Buttons.Add(Round<OkBuildButton>(row, "Ok", "VeskUI/check-mark", new Color(0.55f, 0.8f, 0.45f)));
        controller.Buttons.Add(Round<RotateBuildButton>(row, "Rotate", "VeskUI/clockwise-rotation", Color.White));
        controller.Buttons.Add(Round<ReplaceBuildButton>(row, "Replace", "VeskUI/move", Color.White));
        controller.Buttons.Add(Round<PickUpBuildButton>(row, "PickUp", "VeskUI/hand", Color.White));
        var upgrade = Round<UpgradeBuildButton>(row, "Upgrade", "VeskUI/upgrade", Color.White);
        upgrade.ActiveColor = UiKit.Ink;
        upgrade.InActiveColor = new Color(0.55f, 0.5f, 0.45f);
        // The button knows only a stack's id, so the prefix is added here to send SpriteOf down
        // its stack branch.
        upgrade.StackIcon = id => SpriteOf("stack:" + id);
        // Room for two prices, one below the other at -44 and -88; a height of 40 leaves 4 between
        // them.
        for (var i = 0; i < 2; i++)
        {
            // Round creates the button's object with a rect transform, so the lookup succeeds. As
            // children of the button the prices appear and vanish with it.
            var cost = UiKit.Box(upgrade.RootGo.GetComponent<RectTransform>()!, $"Cost{i}", new Vector2(0.5f, 0), new Vector2(110, 40), new Vector2(0, -44 - (i * 44)));
            UiKit.Sliced(cost, "VeskUI/ui_tooltip", new Color(0.16f, 0.12f, 0.08f, 0.85f));
            upgrade.PriceItems.Add(new PriceItem
            {
                CostPanel = cost.SceneObject,
                ResourseIcon = UiKit.Picture(UiKit.Box(cost, "Stack", new Vector2(0, 0.5f), new Vector2(32, 32), new Vector2(8, 0)), null, Color.White),
                ResourseAmount = UiKit.Text(UiKit.Node(cost, "Amount", Vector2.Zero, Vector2.One, new Vector2(44, 0), new Vector2(-6, 0)), string.Empty, 26, UiAlignment.MiddleCenter, Color.White),
            });
        }

        // Added to the list once its prices are in place, keeping the list in the same order as
        // the row.
        controller.Buttons.Add(upgrade);
        controller.Buttons.Add(Round<DestroyBuildButton>(row, "Destroy", "VeskUI/hammer-drop", new Color(0.9f, 0.55f, 0.5f)));
        controller.Buttons.Add(Round<CancelBuildButton>(row, "Cancel", "VeskUI/cancel", new Color(0.9f, 0.55f, 0.5f)));

        var tip = UiKit.Box(root, "Tooltip", new Vector2(0.5f, 0.5f), new Vector2(760, 60), new Vector2(0, 170));
        UiKit.Sliced(tip, "VeskUI/ui_tooltip", new Color(0, 0, 0, 0.72f));
        var tooltip = tip.SceneObject.AddComponent<BuilderTooltipController>();
        tooltip.TooltipGo = tip.SceneObject;
        tooltip.TooltipLabel = UiKit.Text(UiKit.Fill(tip, "Text"), string.Empty, 28, UiAlignment.MiddleCenter, UiKit.Parchment);
        // Hidden once the label is attached; the controller keeps the object it needs to show it
        // again.
        tip.SceneObject.SetActive(false);
        controller.Tooltip = tooltip;
        return controller;
    }

    private static T Round<T>(RectTransform row, string name, string icon, Color tint)
        where T : BuildButtonControllerBase, new()
    {
        // Only a size is given, because the row's layout group decides the position.
        var rect = UiObjects.Create(name, row, new Vector2(104, 104));
        var frame = UiKit.Sliced(rect, "VeskUI/ui_circle", tint);
        frame.RaycastTarget = true;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = frame;
        var controller = rect.SceneObject.AddComponent<T>();
        controller.RootGo = rect.SceneObject;
        controller.Button = button;
        controller.Icon = UiKit.Picture(UiKit.Box(rect, "Icon", new Vector2(0.5f, 0.5f), new Vector2(60, 60), Vector2.Zero), icon, UiKit.Ink);
        // Each context button starts hidden, so that only those that fit the current structure
        // need to be shown.
        rect.SceneObject.SetActive(false);
        return controller;
    }
}
