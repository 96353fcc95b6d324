using Vesk.Engine.Rendering;
using Vesk.Location.Generation;

namespace Vesk.Location;

/// <summary>
/// The materials the location world makes itself: the shared ground and grass materials and the fade
/// copies of objects that leave. Where the ground's textures and blend weights are bound lives here.
/// </summary>
public static class LocationMaterials
{
    public static readonly Color GroundTint = new(0.36f, 0.45f, 0.27f);
    public static readonly Color GrassTint = new(0.42f, 0.58f, 0.25f);

    public static Material Ground(LocationGenerator.GroundData ground)
    {
        _ = ground;
        return new Material(GroundTint);
    }

    public static Material Grass(LocationGenerator.GrassData grass, Color borderColor)
    {
        _ = grass;
        _ = borderColor;
        return new Material(GrassTint);
    }

    /// <summary>An object's own copy of a fade material, so its dissolve leaves the shared one alone.</summary>
    public static Material FadeCopy(Material source) => new(source.Color) { Unlit = source.Unlit };
}
