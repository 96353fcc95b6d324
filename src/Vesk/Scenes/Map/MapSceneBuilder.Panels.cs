/*
 * Builds the fixed and following parts of the map's HUD, each method making one part and returning
 * the view, controller or object that drives it. The methods create rectangles under the HUD's
 * marker or panel layer, wire them into the view's properties and leave changing texts empty for
 * later. The player's marker, the enter button and the speed-up button follow a point through the
 * follower made with them, while the others are anchored to screen edges. Offsets are tuned
 * against one another across methods, so moving one part can make it overlap a part built
 * elsewhere.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Scenes.Map;

public static partial class MapSceneBuilder
{
    private static MapPlayerView BuildPlayerView(MapHud hud, Transform figure)
    {
        var (rect, follow) = hud.Follower(hud.Markers, "PlayerMarker");
        var view = rect.SceneObject.AddComponent<MapPlayerView>();
        // The figure is the transform passed in by the caller, not part of the marker built here;
        // the view gets both, along with the marker's follower.
        view.Root = figure;
        view.FollowPoint = follow;
        var time = UiKit.Box(rect, "Time", new Vector2(0.5f, 0.5f), new Vector2(200, 58), new Vector2(0, 150));
        UiKit.Sliced(time, "VeskUI/ui_tooltip", Color.White);
        view.TimeIcon = MapHud.Icon(time, "Clock", "footprint", new Vector2(36, 36), new Vector2(-66, 0), UiKit.Gold).GetComponent<Image>();
        view.TimeLabel = UiKit.Text(UiKit.Node(time, "Text", Vector2.Zero, Vector2.One, new Vector2(40, 0), Vector2.Zero), string.Empty, 34, UiAlignment.MiddleCenter, UiKit.Parchment);
        view.TimeObject = time.SceneObject;

        // The enter button has a follower of its own, apart from the time plate's, so its limits
        // at the screen edges do not shift the plate.
        var (enterRect, enterFollow) = hud.Follower(hud.Markers, "EnterButton");
        // The button is 84 high and centred 70 below the followed point, so its lower edge is 70 +
        // 42 = 112 under it. KeepAboveBottom adds that to the 150 of the bottom panel and 12 to
        // spare, 274 in all; change the size or offset here and that sum must change too.
        var (button, caption) = UiKit.CaptionButton(enterRect, "Enter", "VeskUI/ui_button", new Vector2(0.5f, 0.5f), new Vector2(260, 84), new Vector2(0, -70), UiKit.Ink);
        caption.Text = StartSceneBuilder.Term("ui.map.enter", "Enter");
        StartSceneBuilder.Follow(caption, "ui.map.enter", "Enter");
        view.EnterButton = button;
        // The shortcut sits on the button's own object, so the key belongs to this button and not
        // to the scene as a whole.
        var enterKey = button.SceneObject.AddComponent<Vesk.Engine.Ui.Events.KeyShortcut>();
        enterKey.Key = Vesk.Play.Controls.DesktopKey.Enter.Key;
        view.EnterGO = enterRect.SceneObject;
        view.EnterButtonFollow = enterFollow;

        // The button hangs 70 under the point: it stays clear of the bottom panel (150 high) and the top bar.
        enterFollow.KeepAboveBottom = 150 + 70 + 42 + 12;
        enterFollow.KeepBelowTop = 140;
        return view;
    }

    private static SpeedUpButtonView BuildSpeedUp(MapHud hud)
    {
        var (rect, follow) = hud.Follower(hud.Markers, "SpeedUp");
        var view = rect.SceneObject.AddComponent<SpeedUpButtonView>();
        view.FollowPoint = follow;
        // Root is the very object that carries the view, and it is switched off at the end, so the
        // button stays hidden until something activates it.
        view.Root = rect.SceneObject;
        var body = UiKit.Box(rect, "Button", new Vector2(0.5f, 0.5f), new Vector2(250, 96), new Vector2(0, -110));
        var frame = UiKit.Sliced(body, "VeskUI/ui_button", Color.White);
        frame.RaycastTarget = true;
        view.EnterButton = body.SceneObject.AddComponent<Button>();
        view.EnterButton.TargetGraphic = frame;
        MapHud.Icon(body, "Run", "run", new Vector2(56, 56), new Vector2(-82, 0), UiKit.Ink);
        MapHud.Icon(body, "Energy", "lightning-helix", new Vector2(34, 34), new Vector2(-20, 18), UiKit.Ink);
        view.PriceLabel = UiKit.Text(UiKit.Box(body, "Price", new Vector2(0.5f, 0.5f), new Vector2(120, 40), new Vector2(50, 18)), string.Empty, 32, UiAlignment.MiddleLeft, UiKit.Ink);
        view.TimerLabel = UiKit.Text(UiKit.Box(body, "Timer", new Vector2(0.5f, 0.5f), new Vector2(170, 36), new Vector2(30, -20)), string.Empty, 28, UiAlignment.MiddleCenter, UiKit.Ink);
        rect.SceneObject.SetActive(false);
        return view;
    }

    private static BottomPanelView BuildBottomPanel(MapHud hud)
    {
        // The shade is made before the panel so that, in the usual sibling order, it is drawn
        // behind the plate and buttons.
        UiKit.BottomShade(hud.Panels, 0.2f, 0.55f);
        // Anchored to both bottom corners, the panel spans the full width at a height of 150;
        // BuildPlayerView counts on that height for the enter button's lower limit.
        var panel = UiKit.Node(hud.Panels, "BottomPanel", Vector2.Zero, new Vector2(1, 0), new Vector2(0, 0), new Vector2(0, 150));
        var view = panel.SceneObject.AddComponent<BottomPanelView>();

        var plate = UiKit.Box(panel, "Location", new Vector2(0.5f, 0f), new Vector2(640, 120), new Vector2(0, 18));
        var plateImage = UiKit.Sliced(plate, "VeskUI/ui_panel", Color.White);
        plateImage.RaycastTarget = true;
        view.LocationButton = plate.SceneObject.AddComponent<Button>();
        view.LocationButton.TargetGraphic = plateImage;
        MapHud.Icon(plate, "Focus", "treasure-map", new Vector2(64, 64), new Vector2(-255, 0), UiKit.Gold);
        // Both texts start at 110 to clear the icon: its centre is 320 - 255 = 65 from the plate's
        // left edge and half its width is 32, so it ends at 97.
        view.LocationLabel = UiKit.Text(UiKit.Node(plate, "Label", new Vector2(0, 0.5f), Vector2.One, new Vector2(110, 0), new Vector2(-30, -12)), string.Empty, 26, UiAlignment.MiddleLeft, UiKit.Dim);
        view.LocationName = UiKit.Text(UiKit.Node(plate, "Name", Vector2.Zero, new Vector2(1, 0.55f), new Vector2(110, 12), new Vector2(-30, 0)), string.Empty, 42, UiAlignment.MiddleLeft, UiKit.Gold);

        var disc = new Color(0.45f, 0.3f, 0.16f);
        view.JournalButton = MapHud.IconButton(panel, "Journal", new Vector2(0, 0), 118, new Vector2(110, 78), "open-book", disc);
        Vesk.Play.Controls.ActionButtonParts.KeyHint(view.JournalButton.SceneObject, Vesk.Play.Controls.DesktopKey.Journal);
        // The three buttons on the right are 104 wide at a step of 120, which leaves gaps of 16.
        // The last stands 230 in from the edge, which keeps the corner free for the game's bag
        // button.
        view.ClanButton = MapHud.IconButton(panel, "Clan", new Vector2(1, 0), 104, new Vector2(-470, 70), "shield", new Color(0.3f, 0.3f, 0.36f));
        view.NewBaseButton = MapHud.IconButton(panel, "NewBase", new Vector2(1, 0), 104, new Vector2(-350, 70), "hammer-nails", new Color(0.3f, 0.3f, 0.36f));
        view.BecomeKingButton = MapHud.IconButton(panel, "BecomeKing", new Vector2(1, 0), 104, new Vector2(-230, 70), "two-coins", new Color(0.3f, 0.3f, 0.36f));
        return view;
    }

    private static EnergyController BuildEnergy(MapHud hud)
    {
        var box = UiKit.Box(hud.Panels, "Energy", new Vector2(0, 1), new Vector2(420, 96), new Vector2(40, -36));
        // The pivot matches the anchor, so 40 and -36 are the distances of the box's top left
        // corner from the screen's.
        box.Pivot = new Vector2(0, 1);
        UiKit.Sliced(box, "VeskUI/ui_panel", Color.White);
        var container = box.SceneObject.AddComponent<EnergyContainer>();
        var controller = box.SceneObject.AddComponent<EnergyController>();
        // The container holds the bar and texts and the controller reaches them through this
        // reference, so both live on the same box.
        controller.Container = container;
        MapHud.Icon(box, "Icon", "lightning-helix", new Vector2(60, 60), new Vector2(-165, 0), UiKit.Gold);
        var bar = UiKit.Box(box, "Bar", new Vector2(0.5f, 0.5f), new Vector2(300, 40), new Vector2(35, 10));
        UiKit.Sliced(bar, "VeskUI/ui_bar_bg", Color.White);
        // The inset of 4 on all sides leaves the bar's background visible as a rim around the
        // fill.
        var fill = UiKit.Node(bar, "Fill", Vector2.Zero, Vector2.One, new Vector2(4, 4), new Vector2(-4, -4));
        container.Bar = UiKit.Picture(fill, "VeskUI/ui_white", new Color(0.98f, 0.78f, 0.25f), ImageType.Filled);
        // A filled image is cut off by its fill amount, so the bar can shorten sideways while its
        // rectangle keeps its size.
        container.Bar.FillMethod = FillMethod.Horizontal;
        container.Text = UiKit.Text(UiKit.Fill(bar, "Text"), string.Empty, 28, UiAlignment.MiddleCenter, UiKit.Ink);
        container.TimeLabel = UiKit.Text(UiKit.Box(box, "Timer", new Vector2(0.5f, 0.5f), new Vector2(300, 30), new Vector2(35, -26)), string.Empty, 24, UiAlignment.MiddleCenter, UiKit.Parchment);
        return controller;
    }

    /// <summary>The settings button; the inventory's bag button is the game's own, in the bottom right corner of every scene.</summary>
    private static Button BuildSettingsButton(MapHud hud)
    {
        // The top right row is spaced by hand, measured from the right edge: settings 40 to 144,
        // the connection icon 170 to 242, the store 270 to 374, then the coins from 400. Widening
        // one means moving those to its left.
        var settings = MapHud.IconButton(hud.Panels, "Settings", Vector2.One, 104, new Vector2(-40, -36), "cog", new Color(0.3f, 0.3f, 0.36f));
        UiObjects.RectOf(settings.SceneObject).Pivot = Vector2.One;
        return settings;
    }

    /// <summary>The craft button beside the journal, and the coins counter left of the store, as the location's HUD has them.</summary>
    private static (Vesk.Dialogs.Hud.Buttons.CraftButtonController Craft, Vesk.Dialogs.Hud.Panels.CurrencyController Currency) BuildCraftAndCurrency(MapHud hud)
    {
        // The height of 78 is the one the journal button uses, which keeps the two in line.
        var craft = Vesk.Dialogs.Hud.HudLayout.BuildCraft(hud.Panels, Vector2.Zero, new Vector2(250, 78));
        var currency = Vesk.Dialogs.Hud.HudLayout.BuildCurrency(UiKit.Box(hud.Panels, "Currency", Vector2.One, new Vector2(300, 84), new Vector2(-400, -46)));
        return (craft, currency);
    }

    /// <summary>The store, left of the connection warning, with the count of mail waiting in it.</summary>
    private static Vesk.Dialogs.Hud.Buttons.StoreButtonController BuildStoreButton(MapHud hud)
    {
        var store = Vesk.Dialogs.Hud.HudLayout.BuildStore(hud.Panels, Vector2.One, 104, new Vector2(-270, -36));
        UiObjects.RectOf(store.SceneObject).Pivot = Vector2.One;
        return store;
    }

    private static SceneObject BuildConnectionIcon(MapHud hud)
    {
        var icon = UiKit.Box(hud.Panels, "NoConnection", new Vector2(1, 1), new Vector2(72, 72), new Vector2(-170, -46));
        icon.Pivot = Vector2.One;
        UiKit.Picture(icon, "VeskUI/unplugged", new Color(0.95f, 0.45f, 0.35f));
        // Starts hidden; the object is returned so that the caller can show it when the connection
        // is lost.
        icon.SceneObject.SetActive(false);
        return icon.SceneObject;
    }
}
