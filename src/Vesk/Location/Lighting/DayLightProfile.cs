/*
 * Bundles the curves that describe a location's light, each read by day fraction, where 0 is
 * midnight and 0.5 noon. Every property starts as a constant, so a profile may set only what it
 * needs and the rest stays the same all day. Default is one shared instance, and the init-only
 * properties keep its curves from being swapped after construction. Evaluating drops the whole
 * part of the time, so 1.25 reads as 0.25.
 */
using Vesk.Engine.Rendering;

namespace Vesk.Location.Lighting;

/// <summary>
/// How a location is lit through the day: the sun's colour and angle, the ambient light, the player's
/// own light at night, the shadow strength, the fog distances and the mist colour.
/// </summary>
public sealed class DayLightProfile
{
    public ColorGradient SunColor { get; init; } = ColorGradient.Constant(Color.White);

    public ColorGradient AmbientColor { get; init; } = ColorGradient.Constant(new Color(0.4f, 0.4f, 0.4f));

    /// <summary>
    /// Default climbs from 12 at 0.25 to 58 at 0.5, so 0.375 gives 35. Past the last key it blends
    /// toward the first: 0.925 lies halfway from 50 to 55 and gives 52.5.
    /// </summary>
    public DayCurve SunRotationX { get; init; } = DayCurve.Constant(45f);

    /// <summary>
    /// Angles blend as plain numbers, not by the shortest turn: keys of 350 and 10 would sweep back
    /// through 180.
    /// </summary>
    public DayCurve SunRotationY { get; init; } = DayCurve.Constant(45f);

    /// <summary>
    /// Black adds no light, which is how Default turns it off between 0.3 and 0.76.
    /// </summary>
    public ColorGradient SelfColor { get; init; } = ColorGradient.Constant(Color.Black);

    public DayCurve ShadowOpacity { get; init; } = DayCurve.Constant(1f);

    /// <summary>
    /// Nothing here checks that this stays below FogDistanceMax. Default ensures it by giving both
    /// curves the same key times, with the smaller value here at each: 0.125 gives 21 and 52.
    /// </summary>
    public DayCurve FogDistanceMin { get; init; } = DayCurve.Constant(20f);

    public DayCurve FogDistanceMax { get; init; } = DayCurve.Constant(30f);

    public ColorGradient MystColor { get; init; } = ColorGradient.Constant(Color.Gray);

    /// <summary>The game's own day: cool blue nights, warm low sun at dawn and dusk, a bright noon.</summary>
    public static DayLightProfile Default { get; } = new()
    {
        SunColor = new ColorGradient(
            (0f, new Color(0.3f, 0.36f, 0.56f)),
            (0.22f, new Color(0.32f, 0.36f, 0.56f)),
            (0.27f, new Color(0.95f, 0.55f, 0.35f)),
            (0.35f, new Color(1f, 0.88f, 0.72f)),
            (0.5f, new Color(1f, 0.96f, 0.88f)),
            (0.7f, new Color(1f, 0.86f, 0.66f)),
            (0.79f, new Color(0.95f, 0.5f, 0.3f)),
            (0.85f, new Color(0.34f, 0.36f, 0.56f))),
        AmbientColor = new ColorGradient(
            (0f, new Color(0.2f, 0.24f, 0.36f)),
            (0.22f, new Color(0.22f, 0.25f, 0.38f)),
            (0.29f, new Color(0.42f, 0.38f, 0.38f)),
            (0.5f, new Color(0.5f, 0.52f, 0.55f)),
            (0.75f, new Color(0.45f, 0.38f, 0.36f)),
            (0.85f, new Color(0.22f, 0.24f, 0.37f))),
        SunRotationX = new DayCurve((0f, 55f), (0.25f, 12f), (0.5f, 58f), (0.78f, 12f), (0.85f, 50f)),
        SunRotationY = new DayCurve((0f, 200f), (0.25f, 80f), (0.5f, 150f), (0.78f, 230f), (0.99f, 200f)),
        SelfColor = new ColorGradient(
            (0f, new Color(1f, 0.7f, 0.42f)),
            (0.24f, new Color(1f, 0.7f, 0.42f)),
            (0.3f, Color.Black),
            (0.76f, Color.Black),
            (0.83f, new Color(1f, 0.7f, 0.42f))),
        ShadowOpacity = new DayCurve((0f, 0.35f), (0.24f, 0.35f), (0.32f, 0.75f), (0.7f, 0.75f), (0.82f, 0.35f)),
        FogDistanceMin = new DayCurve((0f, 18f), (0.25f, 24f), (0.5f, 34f), (0.8f, 26f)),
        FogDistanceMax = new DayCurve((0f, 44f), (0.25f, 60f), (0.5f, 85f), (0.8f, 62f)),
        MystColor = new ColorGradient(
            (0f, new Color(0.07f, 0.09f, 0.16f)),
            (0.22f, new Color(0.1f, 0.11f, 0.2f)),
            (0.28f, new Color(0.66f, 0.6f, 0.58f)),
            (0.5f, new Color(0.63f, 0.73f, 0.8f)),
            (0.76f, new Color(0.64f, 0.52f, 0.48f)),
            (0.84f, new Color(0.1f, 0.11f, 0.2f))),
    };
}
