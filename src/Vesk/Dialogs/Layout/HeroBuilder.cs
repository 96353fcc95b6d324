using System.Numerics;
using Vesk.Dialogs.Pages;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Layout;

/// <summary>Builds the stats page's hero: a figure of rounded parts in the palette, with places for what it wears.</summary>
internal static class HeroBuilder
{
    private static readonly Color _skin = Color.FromBytes(0xE0, 0xB0, 0x8A);
    private static readonly Color _shirt = Color.FromBytes(0x6E, 0x5A, 0x3C);
    private static readonly Color _trousers = Color.FromBytes(0x4A, 0x3E, 0x34);
    private static readonly Color _hair = Color.FromBytes(0x3A, 0x28, 0x1A);

    public static HeroPicture Build(RectTransform placer, RectTransform stage)
    {
        var figure = DialogKit.Box(placer, "Figure", new Vector2(0.5f, 0.5f), new Vector2(240, 400), Vector2.Zero);
        var picture = stage.SceneObject.AddComponent<HeroPicture>();
        picture.Figure = figure;
        var hit = DialogKit.Picture(DialogKit.Fill(stage, "Hit"), null, new Color(0, 0, 0, 0));
        hit.RaycastTarget = true;

        var backpack = Part(figure, "Backpack", "VeskUI/knapsack", new Vector2(150, 150), 120, 170, Color.White, false);
        picture.AddSlot("backpack", backpack);
        Part(figure, "LegLeft", "VeskUI/ui_button_white", new Vector2(44, 140), 96, 320, _trousers, true);
        Part(figure, "LegRight", "VeskUI/ui_button_white", new Vector2(44, 140), 144, 320, _trousers, true);
        Part(figure, "ArmLeft", "VeskUI/ui_button_white", new Vector2(36, 130), 52, 190, _shirt, true);
        Part(figure, "ArmRight", "VeskUI/ui_button_white", new Vector2(36, 130), 188, 190, _shirt, true);
        Part(figure, "Torso", "VeskUI/ui_button_white", new Vector2(112, 150), 120, 180, _shirt, true);
        Part(figure, "HandLeft", "VeskUI/ui_circle", new Vector2(34, 34), 52, 262, _skin, false);
        Part(figure, "HandRight", "VeskUI/ui_circle", new Vector2(34, 34), 188, 262, _skin, false);
        Part(figure, "Neck", "VeskUI/ui_button_white", new Vector2(30, 30), 120, 100, _skin, true);
        Part(figure, "Hair", "VeskUI/ui_circle", new Vector2(86, 86), 120, 58, _hair, false);
        Part(figure, "Head", "VeskUI/ui_circle", new Vector2(76, 80), 120, 66, _skin, false);

        picture.AddSlot("chest", Part(figure, "WornChest", null, new Vector2(110, 110), 120, 180, Color.White, false));
        picture.AddSlot("head", Part(figure, "WornHead", null, new Vector2(96, 96), 120, 40, Color.White, false));
        picture.AddSlot("quick", Part(figure, "WornQuick", null, new Vector2(64, 64), 164, 258, Color.White, false));
        picture.AddSlot("weapon", Part(figure, "WornWeapon", null, new Vector2(130, 130), 30, 240, Color.White, false));
        return picture;
    }

    private static Image Part(RectTransform figure, string name, string? sprite, Vector2 size, float x, float y, Color color, bool sliced)
    {
        var rect = DialogKit.At(figure, name, size, x, y);
        var image = sliced ? DialogKit.Sliced(rect, sprite!, color) : DialogKit.Picture(rect, sprite, color);
        if (sliced)
        {
            image.PixelsPerUnitMultiplier = 2.5f;
        }

        image.PreserveAspect = !sliced;
        return image;
    }
}
