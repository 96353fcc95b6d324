/*
 * Builds a walk-free view of a single location from nothing but a scene name. Register stores a
 * callback, so the work happens when the scene manager builds the scene: Parse splits the name
 * into a location ID and an hour, LoadReferences supplies the reference data, FirstVisit fills a
 * model, and Build hands that model to a LocationController before adding the camera rig and the
 * fog. The factories and references are shared through FactoryManager and QoInjector, so
 * LoadReferences has to run before FirstVisit, which creates records and looks spots up there.
 */
using System.Numerics;
using Vesk.App.Data;
using Vesk.Content;
using Vesk.Content.Factories;
using Vesk.Documents;
using Vesk.Engine.Core;
using Vesk.Engine.Navigation;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Location.Art;
using Vesk.Location.Building;
using Vesk.Location.Fog;
using Vesk.Location.Lighting;
using Vesk.Location.Minimap;
using Vesk.World.Locations;

namespace Vesk.Previews.LocationScenes;

/// <summary>
/// A location's world alone, for looking at and measuring it: "location-forest" shows the forest at
/// noon, "location-forest-night" at night, "location-home-dusk" the home at dusk. The shipped reference
/// data gives the location; the camera circles slowly above its entrance.
/// </summary>
public static class LocationPreviewScene
{
    public const string Prefix = "location-";

    /// <summary>
    /// Hours are decimal, so 6.3 is 6:18 and 18.6 is 18:36. The keys match by exact case: "Night"
    /// is not a suffix but part of the location ID.
    /// </summary>
    private static readonly Dictionary<string, float> _hours = new(StringComparer.Ordinal)
    {
        ["dawn"] = 6.3f,
        ["day"] = 12f,
        ["dusk"] = 18.6f,
        ["night"] = 23.5f,
    };

    /// <summary>
    /// Checks the prefix alone. A location that does not exist passes here and shows up only in
    /// Build, as a logged error and a scene without a location.
    /// </summary>
    public static bool IsName(string? name) => name != null && name.StartsWith(Prefix, StringComparison.Ordinal);

    /// <summary>Registers the named scene; the factories are the game's registry of record classes.</summary>
    public static void Register(string name, int quality, Func<FactoryBuilder> factories) =>
        SceneManager.Register(name, scene => Build(scene, name, quality, factories));

    /// <summary>
    /// Expects a name that IsName accepts, because the prefix is cut by length without a check.
    /// "location-forest-night" leaves "forest-night", whose last dash splits it into "forest" and
    /// 23.5. A suffix missing from the hours table stays in the ID, so IDs may contain dashes, and
    /// the hour is then noon.
    /// </summary>
    public static (string LocationId, float Hour) Parse(string name)
    {
        var rest = name[Prefix.Length..];
        var dash = rest.LastIndexOf('-');
        if (dash > 0 && _hours.TryGetValue(rest[(dash + 1)..], out var hour))
        {
            return (rest[..dash], hour);
        }

        return (rest, 12f);
    }

    private static void Build(Scene scene, string name, int quality, Func<FactoryBuilder> factories)
    {
        var (locationId, hour) = Parse(name);
        var references = LoadReferences(factories);
        if (!references.Locations.TryGetValue(locationId, out var found) || found is not LocationDescription description)
        {
            Log.Error($"No location '{locationId}' for the preview");
            return;
        }

        var model = FirstVisit(description);
        var root = new SceneObject("Location", scene);
        root.AddComponent<NavigationSurface>();
        var controller = new SceneObject("LocationController", scene).AddComponent<LocationController>();
        controller.LocationContainer = new LocationContainer(root);
        controller.Init(model, LocationWorldContext.From(references, null, 30f, LocationTemplates.Shared, null, null));

        // The rig comes after Init because it is given the controller, and before the fog because
        // the fog follows its Focus.
        var rig = LocationPreviewRig.Build(scene, controller, description, quality, hour);
        var fog = ParticleEffects.Play(ParticleEffectKind.Fog, new Vector3(controller.LocationScaleX + 8f, 1.5f, 0f), scene);
        var myst = Shader.GetGlobalColor("_MystColor");
        // Only the alpha is replaced: the particles keep the global mist colour and fade from 0.18
        // to nothing over their life.
        fog.Settings = fog.Settings with { StartColor = myst with { A = 0.18f }, EndColor = myst with { A = 0f } };
        var pause = fog.AddComponent<LocationFog>();
        pause.FogParticles = fog;
        pause.FogTransform = fog.Transform;
        pause.FollowTransform = rig.Focus;
    }

    public static References LoadReferences(Func<FactoryBuilder> factories, Dictionary<string, object?>? tree = null, Func<string, string>? loadText = null)
    {
        FactoryManager.Factory = factories();
        // Replaces the shared factory on each call, even when the references are already loaded.
        if (QoInjector.Inject<QoSystem>(false) == null)
        {
            QoInjector.Bind(new QoSystem());
        }

        // An instance that is already bound is reused, and loadText is then ignored. Likewise,
        // tree counts only while the references hold no locations, so repeated calls do not load
        // twice.
        var references = QoInjector.Inject<References>(false) ?? (loadText != null ? new References(loadText) : new References());
        QoInjector.Bind(references);
        if (references.Locations.Count == 0)
        {
            // The file is read only when the caller passed no tree.
            tree ??= VeskBinaryFormat.Read(File.ReadAllBytes(Path.Combine(BuiltinResources.Root, VeskRefsParser.RefsFileName)))
                ?? throw new InvalidDataException("The built-in reference data does not read");
            references.Load(tree);
        }

        return references;
    }

    /// <summary>The location as a first visit fills it: its resource nodes and chests by their count scripts.</summary>
    public static LocationModel FirstVisit(LocationDescription description)
    {
        var model = new LocationModel(description);
        foreach (var (mineId, count) in description.Mines)
        {
            // The script is evaluated once, as the loop starts, so nodes added here cannot change
            // the count. Zero or less adds none.
            for (var i = LocationModel.CountOf(count.Eval(model.ScriptContext)); i > 0; i--)
            {
                model.Mines.Add(new Models.Nodes.MineModel(mineId));
            }
        }

        foreach (var (chestId, count) in description.Chests)
        {
            for (var i = LocationModel.CountOf(count.Eval(model.ScriptContext)); i > 0; i--)
            {
                model.Chests.Add(Models.Chests.ChestFactory.CreateChest(chestId));
            }
        }

        foreach (var (spotId, count) in description.Spots)
        {
            // A spot ID without a description is skipped, and its count script is not evaluated.
            if (WorldServicesSpot(spotId) is not { } spot)
            {
                continue;
            }

            for (var i = LocationModel.CountOf(count.Eval(model.ScriptContext)); i > 0; i--)
            {
                // The number counts down and keeps the hint IDs apart: a count of 2 gives the spot
                // ID with "_2", then with "_1".
                model.Spots.Add(new World.Spots.Spot(new PreviewSpotHint(spotId + "_" + i, spot)));
            }
        }

        return model;
    }

    private static Models.Progression.SpotDescription? WorldServicesSpot(string id) =>
        QoInjector.Require<References>().Spots.Get<Models.Progression.SpotDescription>(id);
}
