using Vesk.Engine.Scenes;

namespace Vesk.Building.Objects;

/// <summary>One quarter of a roof piece: a flat top, an outer corner or one or two edge parts.</summary>
public sealed class RoofQuaterContainer
{
    public SceneObject Top { get; set; } = null!;

    public SceneObject Corner { get; set; } = null!;

    public SceneObject Side1 { get; set; } = null!;

    public SceneObject Side2 { get; set; } = null!;

    public void SetActive(bool top, bool corner, bool side1, bool side2)
    {
        Top.SetActive(top);
        Corner.SetActive(corner);
        Side1.SetActive(side1);
        Side2.SetActive(side2);
    }
}

/// <summary>A roof piece over one enclosed cell: its four quarters in the order (-x, -z), (-x, +z), (+x, +z), (+x, -z).</summary>
public sealed class RoofStructureContainer : BuilderStructureContainer
{
    public List<RoofQuaterContainer> Quaters { get; } = [];
}
