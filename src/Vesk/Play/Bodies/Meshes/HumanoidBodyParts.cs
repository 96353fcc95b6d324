using System.Numerics;
using Vesk.Engine.Animation.Authoring;
using Vesk.Engine.Rendering;
using static Vesk.Engine.Animation.Authoring.HumanoidBones;
using P = Vesk.Play.Bodies.Meshes.BodyPalette;

namespace Vesk.Play.Bodies.Meshes;

/// <summary>
/// The humanoid body parts by group, in the order the equipment names them: head, chest, hands, pants,
/// boots, backpack. Variant indices are the items' "bodypart" numbers: an empty head cell shows 1, a
/// leather cap 3; an empty chest 2, leather armour 4; the small backpack 0.
/// </summary>
public static partial class HumanoidBodyParts
{
    public const int TextureSize = 512;

    public static readonly IReadOnlyList<string> GroupIds = ["head", "chest", "hands", "pants", "boots", "backpack"];

    private static readonly Lazy<CharacterGenerationContainerSO> _container = new(BuildContainer);
    private static readonly Lazy<CharacterGenerationContainerSO> _leper = new(BuildLeperContainer);

    /// <summary>The player's and the bots' parts.</summary>
    public static CharacterGenerationContainerSO Container => _container.Value;

    /// <summary>The lepers' parts: two variants of head, chest, hands and pants each.</summary>
    public static CharacterGenerationContainerSO LeperContainer => _leper.Value;

    private static BodyMeshBuilder New() => new(HumanoidSkeleton.Definition);

    private static CharacterGenerationContainerSO BuildContainer() => new(
    [
        Group("head", 0, 384, 256, 128, HeadPart(P.Hood, Hood), HeadPart(P.HairBrown, ShortHair), HeadPart(P.HairDark, Beard), HeadPart(P.Leather, Cap)),
        Group("chest", 0, 128, 256, 256, ChestPart(P.Ragged, P.Skin, false), ChestPart(P.Linen, P.Linen, false), ChestPart(P.ShirtBlue, P.Skin, false),
            ChestPart(P.Fur, P.Linen, true), ChestPart(P.Leather, P.LeatherDark, true)),
        Group("hands", 256, 384, 128, 128, HandsPart(P.Skin), HandsPart(P.LeatherDark)),
        Group("pants", 256, 128, 256, 256, PantsPart(P.Trousers), PantsPart(P.TrousersGreen)),
        Group("boots", 384, 384, 128, 128, BootsPart(P.Boots), BootsPart(P.LeatherDark)),
        Group("backpack", 0, 0, 512, 128, BackpackPart(false), BackpackPart(true)),
    ], TextureSize);

    private static CharacterGenerationContainerSO BuildLeperContainer() => new(
    [
        Group("head", 0, 384, 256, 128, HeadPart(P.Ragged, Hood, P.LeperSkin), HeadPart(P.HairDark, ShortHair, P.LeperSkin)),
        Group("chest", 0, 128, 256, 256, ChestPart(P.Ragged, P.LeperSkin, false), ChestPart(P.Cloth, P.Cloth, false)),
        Group("hands", 256, 384, 128, 128, HandsPart(P.LeperSkin), HandsPart(P.Cloth)),
        Group("pants", 256, 128, 256, 256, PantsPart(P.Ragged), PantsPart(P.Cloth)),
    ], TextureSize);

    private static CharacterGenerationBodypartsGroup Group(string id, int x, int y, int width, int height, params (BodyMesh Mesh, Color Color)[] variants) =>
        new(id, new UVClipPosition(new Vector2(width, height), new Vector2(x, y)),
            variants.Select(v => new CharacterGenerationBodypart(v.Mesh, Swatch(v.Color))).ToArray());

    // A part's picture: its colour with a faint weave, so the painted texture is not a flat fill.
    private static BodyTexture Swatch(Color color)
    {
        var texture = new BodyTexture(16, 16);
        for (var y = 0; y < 16; y++)
        {
            for (var x = 0; x < 16; x++)
            {
                var k = ((x + y) % 4 == 0) ? 0.92f : 1f;
                texture.Pixels[(y * 16) + x] = P.Pixel(new Color(color.R * k, color.G * k, color.B * k));
            }
        }

        return texture;
    }
}
