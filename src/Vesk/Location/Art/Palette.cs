/*
 * Holds the fixed colours that the WorldMeshes methods hand to LowPolyBuilder as vertex colours,
 * with one helper, Vary, to shift them. Components are red, green and blue as fractions from 0 to
 * 1, with an optional alpha. The entries are shared, so a change to one shows in any mesh built
 * from it: BarkDark colours pine trunks, stumps and campfire logs alike. Vary returns a new
 * colour, scaling each channel by 1 + amount, clamping it and keeping alpha; BirchBark's red at
 * +0.2 would be 1.032 and becomes 1.
 */
using Vesk.Engine.Rendering;

namespace Vesk.Location.Art;

/// <summary>The world's colours: muted, slightly warm earth and forest tones that read well at dusk.</summary>
public static class Palette
{
    public static readonly Color Bark = new(0.36f, 0.25f, 0.17f);
    public static readonly Color BarkDark = new(0.25f, 0.17f, 0.12f);
    public static readonly Color PineDeep = new(0.13f, 0.29f, 0.19f);
    public static readonly Color Pine = new(0.19f, 0.38f, 0.22f);
    /// <summary>
    /// Seen only in a blend on pines: Frustum mixes a cone's top colour half and half with its main
    /// colour.
    /// </summary>
    public static readonly Color PineTip = new(0.28f, 0.47f, 0.26f);
    public static readonly Color BirchBark = new(0.86f, 0.84f, 0.78f);
    public static readonly Color BirchMark = new(0.2f, 0.19f, 0.18f);
    public static readonly Color BirchLeaf = new(0.4f, 0.54f, 0.22f);
    /// <summary>
    /// The crown never quite reaches this at its foot: Blob shades band r by r / rings, so three
    /// rings give 0, 1/3 and 2/3.
    /// </summary>
    public static readonly Color BirchLeafDeep = new(0.36f, 0.5f, 0.2f);
    public static readonly Color Stone = new(0.52f, 0.52f, 0.5f);
    public static readonly Color StoneDark = new(0.38f, 0.38f, 0.37f);
    public static readonly Color Moss = new(0.34f, 0.44f, 0.22f);

    /// <summary>A node's marks: the bare trodden earth at its foot, fresh pale wood, a freshly broken stone face.</summary>
    public static readonly Color WorkedEarth = new(0.58f, 0.45f, 0.3f);
    public static readonly Color Sapwood = new(0.95f, 0.82f, 0.56f);
    public static readonly Color StoneChip = new(0.84f, 0.82f, 0.76f);
    public static readonly Color Copper = new(0.78f, 0.45f, 0.22f);
    public static readonly Color Patina = new(0.3f, 0.6f, 0.52f);
    public static readonly Color Iron = new(0.6f, 0.36f, 0.28f);
    public static readonly Color IronDark = new(0.3f, 0.3f, 0.33f);
    public static readonly Color Leaf = new(0.23f, 0.42f, 0.2f);
    public static readonly Color Berry = new(0.72f, 0.12f, 0.16f);
    public static readonly Color Earth = new(0.33f, 0.25f, 0.18f);
    public static readonly Color Wood = new(0.62f, 0.45f, 0.27f);
    public static readonly Color WoodDark = new(0.44f, 0.31f, 0.19f);
    public static readonly Color Metal = new(0.34f, 0.35f, 0.38f);
    public static readonly Color Brass = new(0.76f, 0.62f, 0.3f);
    public static readonly Color Wax = new(0.94f, 0.9f, 0.76f);
    public static readonly Color Flame = new(1f, 0.72f, 0.25f);
    public static readonly Color Paper = new(0.9f, 0.86f, 0.72f);
    public static readonly Color Ash = new(0.22f, 0.21f, 0.2f);
    public static readonly Color Ember = new(0.85f, 0.35f, 0.12f);
    public static readonly Color Rune = new(0.45f, 0.8f, 0.9f);
    public static readonly Color Banner = new(0.62f, 0.16f, 0.14f);
    public static readonly Color Fog = new(0.78f, 0.82f, 0.86f, 0.35f);

    /// <summary>A colour a little lighter or darker, so neighbours of one kind are not identical.</summary>
    public static Color Vary(Color color, float amount) =>
        new(Math.Clamp(color.R * (1 + amount), 0, 1), Math.Clamp(color.G * (1 + amount), 0, 1), Math.Clamp(color.B * (1 + amount), 0, 1), color.A);
}
