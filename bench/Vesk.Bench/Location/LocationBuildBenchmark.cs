/*
 * Times a full build of the forest location from a model that is already loaded. Setup reads the
 * content and makes the model once; each BuildForest call then initialises a new controller and
 * root object from that same model. The built objects stay in fields so that Cleanup can tear them
 * down outside the measured time.
 */
using BenchmarkDotNet.Attributes;
using Vesk.App.Data;
using Vesk.Content;
using Vesk.Engine.Navigation;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Location.Art;
using Vesk.Location.Building;
using Vesk.Previews.LocationScenes;
using Vesk.Scenes;
using Vesk.World.Locations;

namespace Vesk.Bench.Location;

/// <summary>
/// Building the shipped forest as a visit does: ground, grass and slots from the seed, the scenery,
/// resource nodes, chests and spots placed, the navigation surface built (goal: under 300 ms).
/// </summary>
[MemoryDiagnoser]
public class LocationBuildBenchmark
{
    private References _references = null!;
    private LocationModel _forest = null!;
    private LocationController? _built;
    private SceneObject? _root;

    [GlobalSetup]
    public void Setup()
    {
        QoInjector.Clear();
        var tree = VeskRefsParser.ReadJsonTree(FindContent());
        _references = LocationPreviewScene.LoadReferences(GameFactories.CreateFilled, tree, name => name == "names" ? "Ada\n" : "{}");
        _forest = LocationPreviewScene.FirstVisit((LocationDescription)_references.Locations["forest"]);
    }

    [Benchmark]
    public int BuildForest()
    {
        _root = new SceneObject("Location");
        _root.AddComponent<NavigationSurface>();
        _built = new SceneObject("LocationController").AddComponent<LocationController>();
        _built.LocationContainer = new LocationContainer(_root);
        // The surface and the container are in place before Init runs.
        _built.Init(_forest, LocationWorldContext.From(_references, null, 0f, LocationTemplates.Shared, null, null));
        return _built.Decors.Count + _built.Resources.Count;
    }

    /// <summary>
    /// With an iteration cleanup BenchmarkDotNet by default runs one build per iteration, so the
    /// fields hold the only build to tear down.
    /// </summary>
    [IterationCleanup]
    public void Cleanup()
    {
        _built?.Dispose();
        if (_built != null)
        {
            SceneObject.Destroy(_built.SceneObject);
        }

        if (_root != null)
        {
            SceneObject.Destroy(_root);
        }
    }

    /// <summary>
    /// Climbs from the program's own folder towards the root and returns the nearest content folder
    /// that holds references.json, the folder and not the file; it throws when no level has one.
    /// </summary>
    internal static string FindContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content", "references.json");
            if (File.Exists(candidate))
            {
                return Path.GetDirectoryName(candidate)!;
            }
        }

        throw new FileNotFoundException("content/references.json was not found above " + AppContext.BaseDirectory);
    }
}
