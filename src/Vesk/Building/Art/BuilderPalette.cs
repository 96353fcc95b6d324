/*
 * Holds the base's colours as static values set once at type initialisation: wood, stone and soil
 * colours come from Palette, while thatch, slate and the marker are literals that a change to
 * Palette leaves as they are.
 */
using Vesk.Engine.Rendering;
using Vesk.Location.Art;

namespace Vesk.Building.Art;

/// <summary>The base's colours, taken from the world's palette so the base sits in its forest.</summary>
internal static class BuilderPalette
{
    public static readonly Color Plank = Palette.Wood;
    public static readonly Color PlankDark = Palette.WoodDark;
    public static readonly Color Log = Palette.Bark;
    public static readonly Color LogEnd = Palette.Vary(Palette.Wood, 0.15f);
    public static readonly Color Flag = Palette.Stone;
    public static readonly Color FlagDark = Palette.StoneDark;
    /// <summary>
    /// Passes a negative amount to Vary, where LogEnd passes a positive one.
    /// </summary>
    public static readonly Color Mortar = Palette.Vary(Palette.StoneDark, -0.2f);
    public static readonly Color Thatch = new(0.6f, 0.49f, 0.28f);
    public static readonly Color ThatchDark = new(0.46f, 0.36f, 0.2f);
    public static readonly Color Slate = new(0.36f, 0.38f, 0.42f);
    public static readonly Color SlateDark = new(0.27f, 0.29f, 0.33f);
    public static readonly Color Soil = Palette.Earth;
    public static readonly Color Marker = new(0.98f, 0.86f, 0.42f);
}
