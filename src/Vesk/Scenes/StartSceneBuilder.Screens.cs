/*
 * Builds the two full-screen loading screens in code, one for starting the game and one for
 * entering a location. Each has a holder that carries the view component and a Root child that
 * carries the visible content. Content is created from back to front: pictures, then the bottom
 * shade, then panels and texts. Parts that change later, such as progress images and labels, are
 * stored in the view, and many start empty. Stat and Bar make the repeated pieces.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;
using Vesk.App.View.Loading;

namespace Vesk.Scenes;

public static partial class StartSceneBuilder
{
    private static readonly Color _barColor = Color.FromBytes(0xE8, 0xA8, 0x3E);

    private static StartingScreenView BuildStartingScreen(RectTransform parent)
    {
        // The view sits on the holder and not on Root, so Root can be faded or switched off while
        // the view component stays active.
        var holder = UiKit.Fill(parent, "StartingScreen");
        var view = holder.SceneObject.AddComponent<StartingScreenView>();
        var root = UiKit.Fill(holder, "Root");
        view.Root = root.SceneObject;
        view.CanvasGroup = root.SceneObject.AddComponent<CanvasGroup>();

        UiKit.Picture(UiKit.Fill(root, "Backdrop"), "Images/image_evening", new Color(0.8f, 0.8f, 0.85f));
        // Comes after the backdrop and before the texts, so it darkens the picture behind them and
        // not the texts themselves.
        UiKit.BottomShade(root, 0.5f, 0.6f);

        var title = UiKit.Box(root, "Title", new Vector2(0.5f, 1), new Vector2(1400, 220), new Vector2(0, -150));
        UiKit.Text(title, "VESK", 190, UiAlignment.MiddleCenter, UiKit.Gold);
        var motto = UiKit.Box(root, "Motto", new Vector2(0.5f, 1), new Vector2(1400, 70), new Vector2(0, -370));
        Caption(motto, "ui.start.motto", "Survive the long winter", 40, UiAlignment.MiddleCenter, UiKit.Parchment);

        var loading = UiKit.Box(root, "Loading", new Vector2(0.5f, 0), new Vector2(1000, 60), new Vector2(0, 170));
        Caption(loading, "ui.loading", "Loading", 34, UiAlignment.MiddleCenter, UiKit.Parchment);
        view.ProgressImage = Bar(root, new Vector2(1000, 44), new Vector2(0, 110));

        var version = UiKit.Box(root, "Version", new Vector2(1, 0), new Vector2(320, 90), new Vector2(-36, 28));
        view.VersionLabel = UiKit.Text(version, string.Empty, 26, UiAlignment.LowerRight, UiKit.Dim);
        // The user id button covers the version box in the lower right corner, not the id label on
        // the left. The version label must take pointer hits, as the box has no picture to do so.
        view.UidButton = version.SceneObject.AddComponent<Button>();
        view.VersionLabel.RaycastTarget = true;
        var uid = UiKit.Box(root, "UserId", new Vector2(0, 0), new Vector2(700, 40), new Vector2(36, 28));
        view.UidLabel = UiKit.Text(uid, string.Empty, 24, UiAlignment.LowerLeft, UiKit.Dim);
        return view;
    }

    private static LocationScreenView BuildLocationScreen(RectTransform parent)
    {
        var holder = UiKit.Fill(parent, "LocationScreen");
        var view = holder.SceneObject.AddComponent<LocationScreenView>();
        var root = UiKit.Fill(holder, "Root");
        view.Root = root.SceneObject;
        view.CanvasGroup = root.SceneObject.AddComponent<CanvasGroup>();

        // With no sprite, this is a plain dark fill behind the daylight pictures.
        UiKit.Picture(UiKit.Fill(root, "Backdrop"), null, Color.FromBytes(0x14, 0x11, 0x0F));
        var daylight = new Color(0.5f, 0.5f, 0.55f);
        // The four daylight pictures each fill the screen and are all left as created. The view
        // receives their scene objects, so which one shows is decided through those references,
        // not here.
        view.DayImage = UiKit.Picture(UiKit.Fill(root, "Day"), "Images/image_day", daylight).SceneObject;
        view.MorningImage = UiKit.Picture(UiKit.Fill(root, "Morning"), "Images/image_morning", daylight).SceneObject;
        view.EveningImage = UiKit.Picture(UiKit.Fill(root, "Evening"), "Images/image_evening", daylight).SceneObject;
        view.NightImage = UiKit.Picture(UiKit.Fill(root, "Night"), "Images/image_night", daylight).SceneObject;
        UiKit.BottomShade(root, 0.45f, 0.55f);

        var name = UiKit.Box(root, "LocationName", new Vector2(0.5f, 1), new Vector2(1600, 110), new Vector2(0, -40));
        view.LocationName = UiKit.Text(name, string.Empty, 72, UiAlignment.MiddleCenter, UiKit.Gold);

        var frame = UiKit.Box(root, "Picture", new Vector2(0, 1), new Vector2(940, 560), new Vector2(120, -175));
        UiKit.Sliced(frame, "VeskUI/ui_panel", Color.White);
        // An inset of 22 on each side leaves 896 by 516 inside the frame of 940 by 560. The sprite
        // is empty until a location's picture is set.
        view.LocationImage = UiKit.Picture(UiKit.Node(frame, "Image", Vector2.Zero, Vector2.One, new Vector2(22, 22), new Vector2(-22, -22)), null, Color.White);
        view.LocationImage.PreserveAspect = true;
        // Created after the picture, so the frame's border lies over its edges.
        UiKit.Sliced(UiKit.Fill(frame, "Frame"), "VeskUI/ui_frame", Color.White);

        var stats = UiKit.Box(root, "Stats", new Vector2(1, 1), new Vector2(620, 560), new Vector2(-120, -175));
        UiKit.Sliced(stats, "VeskUI/ui_panel", Color.White);
        // The four rows fill the 560 high panel evenly, and a fifth would not fit without changing
        // the sizes in Stat.
        view.HealthLabel = Stat(stats, 0, "heart-plus", Color.FromBytes(0xE0, 0x4A, 0x3C), "ui.stats.health", "Health");
        view.EnergyLabel = Stat(stats, 1, "lightning-helix", Color.FromBytes(0xF2, 0xC9, 0x4C), "ui.stats.energy", "Energy");
        view.HungerLabel = Stat(stats, 2, "meat", Color.FromBytes(0xE0, 0x8E, 0x4A), "ui.stats.hunger", "Satiety");
        view.ThirstLabel = Stat(stats, 3, "water-drop", Color.FromBytes(0x5C, 0xA8, 0xE8), "ui.stats.thirst", "Water");

        var tip = UiKit.Box(root, "Tip", new Vector2(0.5f, 0), new Vector2(1680, 200), new Vector2(0, 130));
        UiKit.Sliced(tip, "VeskUI/ui_panel", Color.White);
        var icon = UiKit.Box(tip, "TipIcon", new Vector2(0, 0.5f), new Vector2(128, 128), new Vector2(100, 0));
        // With the pivot in its centre, the icon's middle is 100 from the left edge, so at 128
        // wide it spans 36 to 164.
        icon.Pivot = new Vector2(0.5f, 0.5f);
        view.TipIcon = UiKit.Picture(icon, null, UiKit.Gold);
        // Title and text share the indent constant from the view, so their left edges line up to
        // the right of the icon.
        var tipTitle = UiKit.Node(tip, "TipTitle", new Vector2(0, 1), new Vector2(1, 1), new Vector2(LocationScreenView.TipTextIndent, -80), new Vector2(-40, -22));
        view.TipTitle = UiKit.Text(tipTitle, string.Empty, 40, UiAlignment.MiddleLeft, UiKit.Gold);
        // Starts 86 below the top, just under the title that ends at 80, and stops 22 above the
        // bottom, which leaves 92 of the 200 for wrapped lines.
        var tipText = UiKit.Node(tip, "TipText", Vector2.Zero, new Vector2(1, 1), new Vector2(LocationScreenView.TipTextIndent, 22), new Vector2(-40, -86));
        view.TipText = UiKit.Text(tipText, string.Empty, 30, UiAlignment.UpperLeft, UiKit.Parchment, wrap: true);

        view.ProgressImage = Bar(root, new Vector2(1680, 34), new Vector2(0, 62));
        var offline = UiKit.Box(root, "Offline", new Vector2(1, 1), new Vector2(72, 72), new Vector2(-36, -40));
        view.ConnectionIcon = UiKit.Picture(offline, "VeskUI/unplugged", Color.FromBytes(0xE0, 0x4A, 0x3C)).SceneObject;
        // Hidden from the start, so the icon shows only once something activates it.
        view.ConnectionIcon.SetActive(false);
        var version = UiKit.Box(root, "Version", new Vector2(1, 0), new Vector2(320, 40), new Vector2(-36, 12));
        view.VersionLabel = UiKit.Text(version, string.Empty, 20, UiAlignment.LowerRight, UiKit.Dim);
        return view;
    }

    private static Label Stat(RectTransform panel, int row, string icon, Color color, string term, string caption)
    {
        // Rows are 112 high and 124 apart, which leaves a gap of 12. Row 0 starts 38 below the top
        // and row 3 at 38 + 3 * 124 = 410, ending at 522, so 38 is left at the bottom too. The
        // caption also serves as the row object's name.
        var line = UiKit.Box(panel, caption, new Vector2(0.5f, 1), new Vector2(540, 112), new Vector2(0, -38 - (row * 124)));
        UiKit.Sliced(line, "VeskUI/ui_slot", Color.White);
        UiKit.Picture(UiKit.Box(line, "Icon", new Vector2(0, 0.5f), new Vector2(84, 84), new Vector2(22, 0)), "VeskUI/" + icon, color).RectTransform.Pivot = new Vector2(0, 0.5f);
        // Starts at 130, clear of the icon, which ends at 22 + 84 = 106.
        Caption(UiKit.Node(line, "Caption", Vector2.Zero, Vector2.One, new Vector2(130, 0), new Vector2(-150, 0)), term, caption, 36, UiAlignment.MiddleLeft, UiKit.Parchment);
        // Tied to the right edge and 144 wide. Only this label is returned, since the icon and
        // caption stay fixed while the value is filled in later.
        return UiKit.Text(UiKit.Node(line, "Value", new Vector2(1, 0), Vector2.One, new Vector2(-170, 0), new Vector2(-26, 0)), string.Empty, 46, UiAlignment.MiddleRight, color);
    }

    private static Image Bar(RectTransform root, Vector2 size, Vector2 position)
    {
        var bar = UiKit.Box(root, "Bar", new Vector2(0.5f, 0), size, position);
        UiKit.Sliced(bar, "VeskUI/ui_bar_bg", Color.White);
        // The inset of 6 leaves the background visible as a rim: a bar of 1000 by 44 gets a fill
        // of 988 by 32.
        var fill = UiKit.Picture(UiKit.Node(bar, "Fill", Vector2.Zero, Vector2.One, new Vector2(6, 6), new Vector2(-6, -6)), "VeskUI/ui_bar_fill", _barColor, ImageType.Filled);
        // Starts empty; the caller keeps the returned fill image and shows progress by raising
        // this amount towards 1.
        fill.FillAmount = 0;
        return fill;
    }
}
