using Vesk.Engine.Scenes;
using Vesk.Location.Building;
using Vesk.Location.Generation;
using Vesk.World.Locations;
using LocationGenerator = Vesk.Location.Generation.LocationGenerator;

namespace Vesk.Location.Design;

/// <summary>Regenerates a location's ground under its own object from a seed, so designers see a seed's layout.</summary>
public sealed class LocationDesigner : Component
{
    public LocationDescription? Description { get; set; }

    public int Seed { get; set; }

    public LocationGenerator? Generator { get; private set; }

    public void Generate()
    {
        foreach (var child in Transform.Children.ToList())
        {
            SceneObject.Destroy(child.SceneObject);
        }

        if (Description == null)
        {
            return;
        }

        Generator = LocationController.CreateGenerator(Description, null);
        Generator.Generate(Transform, Seed);
    }
}
