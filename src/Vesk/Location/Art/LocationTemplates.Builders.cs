/*
 * Turns a kind name and a variant number into a finished scene object: Build picks a builder by
 * kind, and the builder adds visuals, colliders, a container or view holding the references and,
 * except for spots, a controller to the root it is given, then returns that same root. Visuals
 * take their meshes from one static cache and share one material, so two objects of the same kind
 * and variant share both. A container is filled before its controller receives it. ChestParts
 * holds what crates, strongboxes and stashes have in common.
 */
using System.Numerics;
using Vesk.Engine.Navigation;
using Vesk.Engine.Physics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Minimap;
using Vesk.Location.Objects;

namespace Vesk.Location.Art;

public sealed partial class LocationTemplates
{
    /// <summary>
    /// Keyed by a mesh name, not by the template kind: "node:rock" and "rock" are separate entries,
    /// because a mined rock and a scenery rock are made with different arguments.
    /// </summary>
    private static readonly Dictionary<(string Kind, int Variant), Mesh> _meshes = [];
    private static readonly Material _props = LocationMaterials.Props;
    private static readonly object _meshLock = new();

    private static SceneObject Build(string kind, int variant, SceneObject root)
    {
        // Wraps a non-negative variant into 0 to Variants - 1, so larger numbers reuse cached
        // meshes instead of adding new ones.
        variant %= WorldMeshes.Variants;
        // Exact names are tried first, then prefixes, which are cut off: "decor:birch" reaches
        // Decor as "birch", while plain "birch" falls through to Mine. A name that no other arm
        // matches also becomes a mine node.
        return kind switch
        {
            "crate" => Chest<LocationChestController>(root, variant, false),
            "strongbox" => Chest<LocationChestController>(root, variant, true),
            "stash" => NightStash(root, variant),
            "stump" or "campfire" => Decor(kind, root, variant),
            _ when kind.StartsWith("decor:", StringComparison.Ordinal) => Decor(kind[6..], root, variant),
            _ when kind.StartsWith("spot:", StringComparison.Ordinal) => Spot(kind[5..], root, variant),
            _ => Mine(kind, root, variant),
        };
    }

    /// <summary>
    /// An unlisted name gives a pine instead of failing, so a new scenery kind needs its own arm
    /// here to be seen as itself.
    /// </summary>
    private static Mesh SceneryMesh(string kind, int variant) => kind switch
    {
        "stump" => WorldMeshes.Stump(variant),
        "campfire" => WorldMeshes.CampfireRuin(variant),
        "birch" => WorldMeshes.Birch(variant),
        "rock" => WorldMeshes.Rock(variant),
        "flat" => WorldMeshes.Rock(variant, true),
        "bush" => WorldMeshes.Bush(variant),
        "grave" => WorldMeshes.Grave(variant),
        "copper" => WorldMeshes.Ore(variant, true),
        "iron" => WorldMeshes.Ore(variant, false),
        _ => WorldMeshes.Pine(variant),
    };

    /// <summary>
    /// Runs make only when the key is new, so a given name and variant must stand for the same mesh
    /// at every call. The lock is held while make runs, so two threads asking at once still build
    /// one mesh; if make throws, nothing is stored and the next call tries again.
    /// </summary>
    private static Mesh MeshOf(string kind, int variant, Func<Mesh> make)
    {
        lock (_meshLock)
        {
            if (!_meshes.TryGetValue((kind, variant), out var mesh))
            {
                mesh = make();
                _meshes[(kind, variant)] = mesh;
            }

            return mesh;
        }
    }

    /// <summary>
    /// Puts the renderer on a child of the owner, so the visual can be moved on its own without
    /// shifting the owner's colliders.
    /// </summary>
    private static MeshRenderer Visual(SceneObject owner, string name, Mesh mesh, bool castShadows = true)
    {
        var obj = new SceneObject(name, owner.Transform);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = _props;
        renderer.CastShadows = castShadows;
        return renderer;
    }

    private static MinimapIconController Icon(SceneObject owner, MinimapDepthLayer layer, Color color, float radius, int sides = 10) =>
        MinimapIcons.Create(owner.Transform, layer, color, radius, sides);

    /// <summary>
    /// Rocks, flat rocks and graves have no arm of their own and take the stone colour.
    /// </summary>
    private static Color MineIconColor(string kind) => kind switch
    {
        "pine" or "birch" or "bush" => MinimapIcons.Tree,
        "copper" or "iron" => MinimapIcons.Ore,
        _ => MinimapIcons.Stone,
    };

    private static SceneObject Mine(string kind, SceneObject root, int variant)
    {
        var meshRoot = new SceneObject("Mesh", root.Transform);
        // A node's mesh carries the marks that tell it from the scenery of its kind (see WorldMeshes.NodeMarks).
        var mesh = MeshOf("node:" + kind, variant, () => kind switch
        {
            "birch" => WorldMeshes.Birch(variant, node: true),
            "rock" => WorldMeshes.Rock(variant, node: true),
            "flat" => WorldMeshes.Rock(variant, true, node: true),
            "copper" => WorldMeshes.Ore(variant, true),
            "iron" => WorldMeshes.Ore(variant, false),
            "bush" => WorldMeshes.Bush(variant),
            "grave" => WorldMeshes.Grave(variant),
            _ => WorldMeshes.Pine(variant, node: true),
        });
        var visual = Visual(meshRoot, "Visual", mesh);
        var isTree = kind is "pine" or "birch";
        // The last arm covers rocks and ores. Both the obstacle and the use trigger grow from this
        // radius: a tree's 0.45 gives an obstacle 0.9 wide and a trigger of 1.35, so the trigger
        // reaches 0.9 past the obstacle for each kind.
        var footprint = kind switch { "bush" => 0.5f, "grave" => 0.6f, _ when isTree => 0.45f, _ => 1.0f };
        var obstacle = root.AddComponent<NavigationObstacle>();
        obstacle.Shape = NavigationObstacleShape.Capsule;
        obstacle.Radius = footprint;
        obstacle.Size = new Vector3(footprint * 2f, 2f, footprint * 2f);
        var use = root.AddComponent<SphereCollider>();
        use.Radius = footprint + 0.9f;
        use.IsTrigger = true;
        var container = root.AddComponent<LocationMineContainer>();
        container.Root = root.Transform;
        container.MeshTransform = meshRoot.Transform;
        container.Obstacles = [obstacle];
        // One sphere serves as both the distance and the use collider, so changing its radius
        // changes both.
        container.ColliderDistance = use;
        container.UseCollider = use;
        container.ResourceTransform = visual.Transform;
        container.ResourceRenderer = visual;
        container.FadeMaterial = new FadeMaterial(_props);
        container.DissolveSpeed = isTree ? 0.8f : 1.2f;
        container.MiniMapIconLive = Icon(root, MinimapDepthLayer.Resources, MineIconColor(kind), kind == "bush" ? 1f : 1.3f);
        var controller = root.AddComponent<LocationMineController>();
        controller.Container = container;
        // A bush leaves building unblocked, although it still has a navigation obstacle.
        controller.IsBuildBlocked = kind != "bush";
        return root;
    }

    private static SceneObject Chest<T>(SceneObject root, int variant, bool strongbox)
        where T : LocationChestController, new()
    {
        // Body and lid are cached under separate names, and each make function builds the pair and
        // keeps one half, so the first chest of a variant builds the pair twice.
        var (body, lid) = strongbox
            ? (MeshOf("strongbox", variant, () => WorldMeshes.Strongbox(variant).Body), MeshOf("strongbox_lid", variant, () => WorldMeshes.Strongbox(variant).Lid))
            : (MeshOf("crate", variant, () => WorldMeshes.Crate(variant).Body), MeshOf("crate_lid", variant, () => WorldMeshes.Crate(variant).Lid));
        var container = ChestParts(root, Visual(root, "Body", body));
        var hinge = new SceneObject("Lid", root.Transform);
        // The lid mesh hangs under this object, so turning it swings the lid about this point, not
        // about the chest's middle: 0.8 up and 0.4 back for a crate, 0.7 and 0.35 for a strongbox.
        hinge.Transform.LocalPosition = new Vector3(0f, strongbox ? 0.7f : 0.8f, -(strongbox ? 0.35f : 0.4f));
        Visual(hinge, "LidMesh", lid);
        container.ChestLidTransform = hinge.Transform;
        container.ChestLidOpenRotation = new Vector3(-105f, 0f, 0f);
        var controller = root.AddComponent<T>();
        controller.Container = container;
        return root;
    }

    /// <summary>
    /// Leaves the lid, the candles and the controller to the caller, which must add the controller
    /// after filling in the rest.
    /// </summary>
    private static LocationChestContainer ChestParts(SceneObject root, MeshRenderer body)
    {
        var container = root.AddComponent<LocationChestContainer>();
        container.Root = root.Transform;
        container.Renderers.Add(body);
        // The use ring lies under the chest, at the middle of its use trigger.
        var use = new SceneObject("Use", root.Transform);
        container.UseTransform = use.Transform;
        var collider = root.AddComponent<SphereCollider>();
        collider.Radius = 1.2f;
        collider.IsTrigger = true;
        container.UseCollider = collider;
        container.Collider = collider;
        var checker = new SceneObject("ResourceChecker", root.Transform).AddComponent<BoxCollider>();
        checker.Size = new Vector3(3f, 2f, 3f);
        checker.IsTrigger = true;
        container.ResourceChecker = checker;
        // Four sides, where the default is ten, set the chest icon's outline apart from those of
        // the mine nodes.
        container.MiniMapIconLive = Icon(root, MinimapDepthLayer.Workbench, MinimapIcons.Chest, 2f, 4);
        return container;
    }

    private static SceneObject NightStash(SceneObject root, int variant)
    {
        var container = ChestParts(root, Visual(root, "Body", MeshOf("stash", variant, () => WorldMeshes.NightStash(variant))));
        for (var i = 0; i < 3; i++)
        {
            // The cache's variant slot holds the candle's index here, so all stashes share the
            // same three candle meshes. The lambda may capture the loop variable because MeshOf
            // calls it, if at all, before returning.
            var candle = Visual(root, "Candle", MeshOf("candle", i, () => WorldMeshes.Candle(i)), false);
            // The angles come out as 30, 150 and 270, spacing the candles evenly around the stash.
            candle.Transform.LocalPosition = Generation.GroundMath.Direction(i * 120f + 30f) * 0.85f;
            var flame = candle.AddComponent<CandleFlame>();
            flame.Flame = candle.Transform;
            container.CandleAnimators.Add(flame);
        }

        root.AddComponent<NightStashChestController>().Container = container;
        return root;
    }

    private static SceneObject Decor(string kind, SceneObject root, int variant)
    {
        Visual(root, "Visual", MeshOf(kind, variant, () => SceneryMesh(kind, variant)));
        // Kinds not listed here, such as bushes and campfires, get no obstacle, so they do not
        // block navigation.
        if (kind is "pine" or "birch" or "rock" or "flat" or "grave" or "stump")
        {
            var obstacle = root.AddComponent<NavigationObstacle>();
            obstacle.Shape = NavigationObstacleShape.Capsule;
            obstacle.Radius = kind switch { "rock" => 1f, "flat" => 1.2f, "stump" => 0.5f, _ => 0.45f };
        }

        var container = root.AddComponent<LocationDecorContainer>();
        container.Root = root.Transform;
        container.UseTransform = root.Transform;
        var collider = root.AddComponent<SphereCollider>();
        collider.Radius = 1.2f;
        collider.IsTrigger = true;
        container.Collider = collider;
        root.AddComponent<LocationDecorController>().Container = container;
        return root;
    }

    private static SceneObject Spot(string kind, SceneObject root, int variant)
    {
        // The "spot_" prefix keeps a marker's cache entry apart from a scenery mesh of the same
        // name.
        var visual = Visual(root, "Marker", MeshOf("spot_" + kind, variant, () => WorldMeshes.SpotMarker(kind, variant)));
        var trigger = root.AddComponent<SphereCollider>();
        trigger.Radius = kind == "monolith" ? 2f : 1.5f;
        trigger.IsTrigger = true;
        var view = root.AddComponent<LocationSpotView>();
        view.RootGo = root;
        view.Root = root.Transform;
        view.MeshRenderer = visual;
        view.FadeMaterial = new FadeMaterial(_props);
        // Only these two kinds get a build obstacle; for other spots the view's BuildObstacle is
        // not set here.
        if (kind is "shrine" or "monolith")
        {
            var box = new SceneObject("BuildObstacle", root.Transform).AddComponent<BoxCollider>();
            box.Size = new Vector3(3f, 2f, 3f);
            box.IsTrigger = true;
            view.BuildObstacle = box;
        }

        return root;
    }
}
