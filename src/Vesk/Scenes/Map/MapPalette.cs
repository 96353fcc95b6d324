/*
 * Keeps the map's shared colours in one place as read-only statics, each built from three bytes
 * when the type is initialised, so code that names the same entry draws in the same shade.
 */
using Vesk.Engine.Rendering;

namespace Vesk.Scenes.Map;

/// <summary>The map's colours: one palette for the ground, the water, the woods and the point models.</summary>
internal static class MapPalette
{
    public static readonly Color DeepWater = Color.FromBytes(0x1E, 0x4E, 0x72);
    /// <summary>
    /// Lighter than DeepWater in all three bytes: 0x3C over 0x1E, 0x86 over 0x4E and 0x9E over
    /// 0x72.
    /// </summary>
    public static readonly Color ShallowWater = Color.FromBytes(0x3C, 0x86, 0x9E);
    public static readonly Color SeaBed = Color.FromBytes(0x4F, 0x7A, 0x78);
    public static readonly Color Sand = Color.FromBytes(0xD8, 0xC6, 0x8C);
    public static readonly Color Meadow = Color.FromBytes(0x6A, 0x92, 0x3E);
    /// <summary>
    /// The lighter partner of Meadow, raised in each byte; keep the two close when changing either,
    /// or they stop reading as one ground.
    /// </summary>
    public static readonly Color MeadowLight = Color.FromBytes(0x7E, 0xA2, 0x48);
    public static readonly Color ForestFloor = Color.FromBytes(0x4A, 0x70, 0x34);
    public static readonly Color Hill = Color.FromBytes(0x8A, 0x86, 0x52);
    public static readonly Color Rock = Color.FromBytes(0x7A, 0x74, 0x6C);
    /// <summary>
    /// Rock raised by 0x1A, 0x1A and 0x18, so the hue hardly shifts between the two.
    /// </summary>
    public static readonly Color RockLight = Color.FromBytes(0x94, 0x8E, 0x84);
    public static readonly Color Pine = Color.FromBytes(0x2E, 0x5A, 0x2E);
    public static readonly Color PineLight = Color.FromBytes(0x3E, 0x72, 0x36);
    public static readonly Color Bark = Color.FromBytes(0x5A, 0x3E, 0x26);
    public static readonly Color Wall = Color.FromBytes(0xB8, 0x94, 0x64);
    public static readonly Color Roof = Color.FromBytes(0x8E, 0x3E, 0x2A);
    public static readonly Color Cloth = Color.FromBytes(0xE4, 0xD6, 0xB0);
    public static readonly Color Banner = Color.FromBytes(0xB8, 0x36, 0x2C);
    public static readonly Color Gold = Color.FromBytes(0xF0, 0xC4, 0x5C);
    public static readonly Color Fire = Color.FromBytes(0xFF, 0x9A, 0x2E);
    public static readonly Color WalkRoad = Color.FromBytes(0xF6, 0xEA, 0xC8);
    /// <summary>
    /// Stronger than WalkRoad mainly through its last byte, 0x4A against 0xC8.
    /// </summary>
    public static readonly Color RunRoad = Color.FromBytes(0xFF, 0xC2, 0x4A);
}
