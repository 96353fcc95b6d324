/*
 * Gives location tests a running game and a way to build locations that are removed again
 * afterwards. The constructor starts a new game, Location fetches a model from its map, and Build
 * turns that model into scene objects run by a controller. Build records what it creates, and
 * Dispose destroys it before the base class cleans up. Fingerprint reduces a built location to
 * text so that two builds can be compared.
 */
using System.Globalization;
using System.Numerics;
using Vesk.Engine.Navigation;
using Vesk.Engine.Scenes;
using Vesk.Location.Art;
using Vesk.Location.Building;
using Vesk.Tests.World;
using Vesk.World.Locations;

namespace Vesk.Tests.Location;

/// <summary>Shipped content, a new game and a location built into a fresh scene root.</summary>
public abstract class LocationWorldFixture : WorldTestWorld, IDisposable
{
    // The scene outlives a test: what a test built would otherwise weigh on every build after it.
    private readonly List<SceneObject> _built = [];

    protected LocationWorldFixture(Action<Dictionary<string, object?>>? editContent = null)
        : base(editContent)
    {
        NewGame();
    }

    protected LocationModel Location(string pointId) => Map.Locations.GetLocation(pointId);

    protected LocationController Build(ILocationModel location, float entranceAngle = 0f, Action<string>? banner = null)
    {
        var root = new SceneObject("Location");
        root.AddComponent<NavigationSurface>();
        var controller = new SceneObject("LocationController").AddComponent<LocationController>();
        // Recorded before Init runs, so that Dispose still removes both objects if Init throws.
        _built.Add(root);
        _built.Add(controller.SceneObject);
        // Init comes last, once the container with its navigation surface is in place.
        controller.LocationContainer = new LocationContainer(root);
        controller.Init(location, LocationWorldContext.From(Refs, Player.Character, entranceAngle, LocationTemplates.Shared, null, banner));
        return controller;
    }

    /// <summary>
    /// Hides the base method instead of overriding it. The class lists IDisposable itself, so a
    /// call through the interface lands here, but a call through a WorldTestWorld variable would
    /// skip this cleanup.
    /// </summary>
    public new void Dispose()
    {
        foreach (var built in _built.Where(built => !built.IsDestroyed))
        {
            SceneObject.Destroy(built);
        }

        _built.Clear();
        base.Dispose();
    }

    /// <summary>Every placed object and creature in a stable text form: what a rebuild must repeat.</summary>
    protected static List<string> Fingerprint(LocationController controller)
    {
        // The invariant culture keeps the decimal point the same on each machine. Height is left
        // out, and three decimals hide tiny rounding differences.
        static string P(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.###}, {v.Z:0.###})");
        // Lines follow the controller's own order within each group, so a rebuild has to repeat
        // that order as well as the positions.
        var lines = new List<string>();
        lines.AddRange(controller.Loots.Select(pair => $"chest {pair.Key.Id} {P(pair.Value.Container.Root.Position)} {pair.Value.Container.Root.EulerAngles.Y:0.#} t{pair.Value.TemplateIndex}"));
        lines.AddRange(controller.Resources.Select(pair => $"mine {pair.Key.Id} {P(pair.Value.Container.Root.Position)} {pair.Value.Container.MeshTransform.LocalScale.X:0.###}"));
        lines.AddRange(controller.Decors.Select(decor => $"decor {decor.Description!.Id} {P(decor.Container.Root.Position)}"));
        lines.AddRange(controller.SpotViews.Select(view => $"spot {view.Root.Parent!.SceneObject.Name} {P(view.Root.Position)}"));
        lines.AddRange(controller.GuardedPoints.Select(point => $"guard {P(point)}"));
        return lines;
    }
}
