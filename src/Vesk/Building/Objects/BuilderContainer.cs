using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Building.Objects;

/// <summary>The location scene's parent nodes and materials of the base: drafts, the three grids and the roof.</summary>
public sealed class BuilderContainer
{
    public Transform DraftsTransform { get; set; } = null!;

    public Transform FoundationsTransform { get; set; } = null!;

    public Material FoundationsDefaultMaterial { get; set; } = null!;

    public Material FoundationsDisabledMaterial { get; set; } = null!;

    public Transform WallsTransform { get; set; } = null!;

    public Material WallsDefaultMaterial { get; set; } = null!;

    public Material WallsDisabledMaterial { get; set; } = null!;

    public Transform FurnitureTransform { get; set; } = null!;

    public Material FurnitureDefaultMaterial { get; set; } = null!;

    public Material FurnitureDisabledMaterial { get; set; } = null!;

    public Transform RoofTransform { get; set; } = null!;

    public Material RoofDefaultMaterial { get; set; } = null!;

    /// <summary>The object template of one roof piece.</summary>
    public string RoofTemplate { get; set; } = string.Empty;
}
