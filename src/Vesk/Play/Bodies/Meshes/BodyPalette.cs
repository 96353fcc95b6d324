/*
 * Gives the body shapes one shared set of fixed colours. The shapes pass them to BodyMeshBuilder,
 * which stores them on the vertices, and get lighter or darker tones by scaling a colour, so
 * changing an entry shifts the tones made from it. Pixel turns a Color into the form BodyTexture
 * stores, red in the lowest byte and alpha in the highest: 224, 178, 140 with alpha 255 becomes
 * 0xFF8CB2E0.
 */
using Vesk.Engine.Rendering;

namespace Vesk.Play.Bodies.Meshes;

/// <summary>The colours of bodies and clothes: muted, earthy, a little warm, to sit in the forest's palette.</summary>
public static class BodyPalette
{
    /// <summary>
    /// HeadPart falls back to this when given no skin colour; ChestPart uses it directly for the
    /// neck and bare forearms, which therefore don't follow a head's own colour.
    /// </summary>
    public static readonly Color Skin = Color.FromBytes(224, 178, 140);
    /// <summary>
    /// Nose and ears take this whatever skin colour the head is given.
    /// </summary>
    public static readonly Color SkinShade = Color.FromBytes(196, 148, 112);
    public static readonly Color LeperSkin = Color.FromBytes(170, 176, 138);
    public static readonly Color Eye = Color.FromBytes(40, 34, 30);
    public static readonly Color HairBrown = Color.FromBytes(96, 64, 40);
    public static readonly Color HairDark = Color.FromBytes(52, 42, 36);
    public static readonly Color Linen = Color.FromBytes(206, 196, 168);
    public static readonly Color ShirtBlue = Color.FromBytes(92, 118, 140);
    public static readonly Color Ragged = Color.FromBytes(132, 126, 112);
    public static readonly Color Hood = Color.FromBytes(88, 98, 72);
    public static readonly Color Fur = Color.FromBytes(150, 124, 92);
    public static readonly Color Leather = Color.FromBytes(128, 84, 52);
    /// <summary>
    /// Shared by belts and pack straps, so a change shows on several parts.
    /// </summary>
    public static readonly Color LeatherDark = Color.FromBytes(86, 56, 36);
    public static readonly Color Trousers = Color.FromBytes(104, 86, 66);
    public static readonly Color TrousersGreen = Color.FromBytes(74, 88, 62);
    public static readonly Color Boots = Color.FromBytes(70, 50, 38);
    public static readonly Color Cloth = Color.FromBytes(150, 134, 98);
    public static readonly Color Metal = Color.FromBytes(150, 152, 156);
    public static readonly Color Wood = Color.FromBytes(128, 92, 58);
    public static readonly Color Stone = Color.FromBytes(120, 118, 112);
    public static readonly Color Flame = Color.FromBytes(255, 170, 60);
    public static readonly Color WolfGrey = Color.FromBytes(128, 128, 124);
    public static readonly Color WolfGreyLight = Color.FromBytes(186, 184, 176);
    public static readonly Color WolfBrown = Color.FromBytes(122, 96, 70);
    public static readonly Color WolfBrownLight = Color.FromBytes(176, 150, 116);
    public static readonly Color Deer = Color.FromBytes(168, 116, 72);
    public static readonly Color DeerLight = Color.FromBytes(226, 206, 176);
    public static readonly Color Antler = Color.FromBytes(214, 196, 160);
    public static readonly Color Nose = Color.FromBytes(36, 30, 28);

    /// <summary>A colour as a texture pixel.</summary>
    public static uint Pixel(Color color) => BodyTexture.Pack(color.R8, color.G8, color.B8, color.A8);
}
