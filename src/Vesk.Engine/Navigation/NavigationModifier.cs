using Vesk.Engine.Scenes;

namespace Vesk.Engine.Navigation;

/// <summary>
/// Lays the mesh of its object's renderer onto the navigation surface as an area when the surface is built
/// (a flat marker: a border band, a spot disc). Without the override the mesh is ordinary ground.
/// </summary>
public sealed class NavigationModifier : Component
{
    public bool OverrideArea { get; set; } = true;

    public int Area { get; set; } = NavigationAreas.Walkable;
}
