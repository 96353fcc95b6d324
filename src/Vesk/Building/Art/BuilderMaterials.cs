using Vesk.Engine.Rendering;
using Vesk.Location;

namespace Vesk.Building.Art;

/// <summary>The base's materials: vertex colours under white, tinted green or red for drafts and grey when greyed out.</summary>
public static class BuilderMaterials
{
    public static Material Default => LocationMaterials.Props;

    public static Material DraftAvailable { get; } = new(new Color(0.55f, 1f, 0.5f)) { Name = "draft available" };

    public static Material DraftUnavailable { get; } = new(new Color(1f, 0.42f, 0.36f)) { Name = "draft unavailable" };

    public static Material Disabled { get; } = new(new Color(0.55f, 0.55f, 0.58f)) { Name = "greyed out" };

    public static Material Overlay { get; } = new(new Color(1f, 1f, 1f, 0.5f)) { Name = "build grid", RenderQueue = 3000, Unlit = true };
}
