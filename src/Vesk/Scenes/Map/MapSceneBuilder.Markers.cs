/*
 * Builds the on-screen widgets that map points borrow: a marker for each point and an off-screen
 * pointer for each event or home point. BuildPointersPool makes them all up front and puts them in
 * the pool's arrays, from which MapPointsController.Attach later takes what it needs. Markers and
 * pointers are built inactive, and Attach activates a widget just before it binds a presenter to
 * it.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;
using Vesk.World.Map;

namespace Vesk.Scenes.Map;

public static partial class MapSceneBuilder
{
    public const int SkullPictures = 4;
    public const float BorderInset = 90f;

    private static MapPointersPool BuildPointersPool(MapHud hud, MapDescription map)
    {
        var pool = hud.Root.SceneObject.AddComponent<MapPointersPool>();
        var markers = new List<MapPointUIView>();
        for (var i = 0; i < map.Points.Count; i++)
        {
            markers.Add(BuildMarker(hud, i));
        }

        // The border is uneven to leave room for the panels: 90 at the sides, 90 + 120 = 210 at
        // the bottom, where the bottom panel is 150 high, and 90 + 40 = 130 at the top.
        var border = UiKit.Node(hud.Root, "PointerBorder", Vector2.Zero, Vector2.One, new Vector2(BorderInset, BorderInset + 120), new Vector2(-BorderInset, -BorderInset - 40));
        var pointers = new List<MapFollowPointerView>();
        // Counts for the worst case, where all events are active. With ten points, of which one is
        // home and three are events, this gives ten markers and four pointers; if one event is
        // active, Attach uses eight and two.
        var pointerCount = map.Points.Values.Count(p => p.IsEvent || p.Id == MapPointsController.HomePointId);
        for (var i = 0; i < pointerCount; i++)
        {
            pointers.Add(BuildPointer(hud, border, i));
        }

        // The pool copies these arrays into its stacks when it fills, so they must be set before
        // the first GetMarker or GetPointer.
        pool.MarkersArray = [.. markers];
        pool.PointersArray = [.. pointers];
        return pool;
    }

    private static MapPointUIView BuildMarker(MapHud hud, int index)
    {
        var (rect, follow) = hud.Follower(hud.Markers, "Marker " + index);
        var view = rect.SceneObject.AddComponent<MapPointUIView>();
        view.FollowPoint = follow;

        var icon = UiKit.Box(rect, "SpecialIcon", new Vector2(0.5f, 0.5f), new Vector2(92, 92), new Vector2(0, 30));
        view.SpecialIconBG = UiKit.Picture(icon, "VeskUI/ui_circle", Color.White);
        UiKit.Picture(UiKit.Box(icon, "Inner", new Vector2(0.5f, 0.5f), new Vector2(78, 78), Vector2.Zero), "VeskUI/ui_circle", new Color(0.12f, 0.1f, 0.08f, 0.95f));
        view.SpecialIcon = UiKit.Picture(UiKit.Box(icon, "Icon", new Vector2(0.5f, 0.5f), new Vector2(54, 54), Vector2.Zero), null, Color.White);
        view.SpecialIconGO = icon.SceneObject;

        var skulls = UiKit.Box(rect, "Skulls", new Vector2(0.5f, 0.5f), new Vector2(200, 48), new Vector2(0, 30));
        view.Skulls = new Engine.Scenes.SceneObject[SkullPictures];
        for (var d = 0; d < SkullPictures; d++)
        {
            // The four pictures share one spot, and picture d holds d + 1 skulls, so the index
            // into Skulls is the number of skulls less one.
            var picture = UiKit.Box(skulls, $"Danger {d + 1}", new Vector2(0.5f, 0.5f), new Vector2(200, 48), Vector2.Zero);
            UiKit.Sliced(picture, "VeskUI/ui_tooltip", Color.White).RaycastTarget = false;
            for (var s = 0; s <= d; s++)
            {
                // Centres the row at a step of 40: for d = 3 the skulls stand at -60, -20, 20 and
                // 60, for d = 0 the only one stands at 0.
                MapHud.Icon(picture, "Skull " + s, "death-skull", new Vector2(38, 38), new Vector2((s - (d / 2f)) * 40f, 0), new Color(0.92f, 0.88f, 0.8f));
            }

            // The plate grows with its row: 48 wide for one skull, 168 for four.
            picture.SizeDelta = new Vector2(48 + (d * 40), 48);
            view.Skulls[d] = picture.SceneObject;
        }

        view.NameLabel = MapHud.Pill(rect, "Name", new Vector2(300, 46), new Vector2(0, 100), 30, UiKit.Gold);
        // The label sits inside the pill's plate, so the plate, its parent, is what must be
        // switched to hide both.
        view.NameObject = view.NameLabel.Transform.Parent!.SceneObject;
        view.TimerLabel = MapHud.Pill(rect, "Timer", new Vector2(150, 44), new Vector2(0, -36), 28, UiKit.Parchment);
        view.TimerObject = view.TimerLabel.Transform.Parent!.SceneObject;

        // A clear image still receives taps, which gives the marker one steady 100 by 100 target
        // whether the icon or the skulls are showing.
        var hit = UiKit.Box(rect, "Tap", new Vector2(0.5f, 0.5f), new Vector2(100, 100), new Vector2(0, 30));
        var hitImage = UiKit.Picture(hit, null, Color.Clear);
        hitImage.RaycastTarget = true;
        view.Button = hit.SceneObject.AddComponent<Button>();
        view.Button.TargetGraphic = hitImage;
        rect.SceneObject.SetActive(false);
        return view;
    }

    private static MapFollowPointerView BuildPointer(MapHud hud, RectTransform border, int index)
    {
        var rect = UiKit.Box(hud.Pointers, "Pointer " + index, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        var view = rect.SceneObject.AddComponent<MapFollowPointerView>();
        view.Canvas = hud.Canvas;
        view.Camera = hud.Camera;
        view.CameraDrag = hud.Drag;
        view.Border = border;

        var pointer = UiKit.Box(rect, "Arrow", new Vector2(0.5f, 0.5f), new Vector2(110, 110), Vector2.Zero);
        view.PointerGO = pointer.SceneObject;
        var tip = UiKit.Box(pointer, "Tip", new Vector2(0.5f, 0.5f), new Vector2(40, 40), new Vector2(0, 50));
        // A quarter of pi turns the 40-unit square into a diamond about 28 from centre to corner.
        // Centred at 50, it reaches 78, some 23 past the disc's radius of 55, and so forms the
        // arrow's point.
        tip.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        UiKit.Picture(tip, "VeskUI/ui_white", UiKit.Gold);
        var disc = UiKit.Picture(pointer, "VeskUI/ui_circle", UiKit.Gold);
        disc.RaycastTarget = true;
        UiKit.Picture(UiKit.Box(pointer, "Inner", new Vector2(0.5f, 0.5f), new Vector2(94, 94), Vector2.Zero), "VeskUI/ui_circle", new Color(0.12f, 0.1f, 0.08f, 0.95f));
        var icon = UiKit.Box(pointer, "Icon", new Vector2(0.5f, 0.5f), new Vector2(62, 62), Vector2.Zero);
        view.Icon = icon;
        view.IconImage = UiKit.Picture(icon, null, Color.White);
        view.Button = pointer.SceneObject.AddComponent<Button>();
        view.Button.TargetGraphic = disc;
        rect.SceneObject.SetActive(false);
        return view;
    }
}
