/*
 * Builds one location without running the game and prints where its chests and decorations stand.
 * Run checks the arguments, loads the references from the content folder and picks the location
 * and seed. Export then builds the scene, gathers the objects under two nodes and lets the
 * exporter write the JSON. Run sends that text to a file or to the output, and returns 0 on
 * success, 1 for a content or file error and 2 for wrong usage.
 */
using Vesk.App.Data;
using Vesk.Engine.Navigation;
using Vesk.Engine.Scenes;
using Vesk.Location.Art;
using Vesk.Location.Building;
using Vesk.Location.Design;
using Vesk.Previews.LocationScenes;
using Vesk.World.Locations;

namespace Vesk.ContentBuild;

/// <summary>
/// The level designers' export: builds a location from the content folder (optionally with another seed),
/// gathers its chests and decorations as a design scene would hold them and prints their places in the
/// "chests_places" and "decors_places" form of a location view.
/// </summary>
public static class DesignExport
{
    public const string Command = "design-export";
    public const string Usage = "usage: Vesk.ContentBuild design-export <content folder> <location id> [seed] [output file]";

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        // The command name is counted as the first argument, so three is the least that names a
        // folder and a location.
        if (args.Length is < 3 or > 5)
        {
            errors.WriteLine(Usage);
            return 2;
        }

        var folder = Path.GetFullPath(args[1]);
        try
        {
            var tree = VeskRefsParser.ReadJsonTree(folder);
            // A name without an extension is read as a .txt file, so "intro" opens intro.txt while
            // "intro.json" is opened as it is.
            var references = LocationPreviewScene.LoadReferences(Scenes.GameFactories.CreateFilled, tree, name => File.ReadAllText(Path.Combine(folder, Path.HasExtension(name) ? name : name + ".txt")));
            if (!references.Locations.TryGetValue(args[2], out var found) || found is not LocationDescription description)
            {
                errors.WriteLine($"{folder}: error VESKDESIGN: no location '{args[2]}'");
                return 1;
            }

            var location = LocationPreviewScene.FirstVisit(description);
            // Text that is not a whole number leaves the location's own seed in use. As the output
            // file comes after the seed, such a placeholder allows a file to be named without
            // choosing a seed.
            var seed = args.Length > 3 && int.TryParse(args[3], out var chosen) ? chosen : location.Seed;
            var json = Export(references, location, seed, File.ReadAllText(Path.Combine(folder, "references", "chests.json")), File.ReadAllText(Path.Combine(folder, "references", "decors.json")));
            if (args.Length > 4)
            {
                // A relative output path is resolved against the working directory, not the
                // content folder.
                File.WriteAllText(args[4], json);
                output.WriteLine("Wrote the places of " + args[2] + " to " + Path.GetFullPath(args[4]));
            }
            else
            {
                output.WriteLine(json);
            }

            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException)
        {
            errors.WriteLine($"{folder}: error VESKDESIGN: {e.Message}");
            return 1;
        }
    }

    public static string Export(Content.References references, LocationModel location, int seed, string chestsJson, string decorsJson)
    {
        var root = new SceneObject("Location");
        root.AddComponent<NavigationSurface>();
        var controller = new SceneObject("LocationController").AddComponent<LocationController>();
        // The container has to be set before Init, which builds the location.
        controller.LocationContainer = new LocationContainer(root);
        controller.Init(new SeededLocation(location, seed), LocationWorldContext.From(references, null, 0f, LocationTemplates.Shared, null, null));

        var exporter = new SceneObject("Exporter").AddComponent<ChestsExporter>();
        exporter.ChestsNode = new SceneObject("Chests");
        exporter.DecorsNode = new SceneObject("Decors");
        // Chests and decorations are gathered only after Init, and are moved under the nodes that
        // the exporter was given.
        foreach (var chest in controller.Loots.Values)
        {
            chest.Container.Root.SetParent(exporter.ChestsNode.Transform, true);
        }

        foreach (var decor in controller.Decors)
        {
            decor.Container.Root.SetParent(exporter.DecorsNode.Transform, true);
        }

        return exporter.GetJSON(chestsJson, decorsJson);
    }
}
