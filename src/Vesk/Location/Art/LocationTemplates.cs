using Vesk.Engine.Scenes;
using Vesk.Location.Building;
using Vesk.Location.Fog;

namespace Vesk.Location.Art;

/// <summary>
/// The world-object templates, made in code: a path from the reference data names a kind (by its registered
/// name or a word in it: "pine", "birch", "rock", "copper", "crate", ...). Each template cycles through a
/// few variants, in the order of the build, so the same build gives the same shapes.
/// </summary>
public sealed partial class LocationTemplates : ILocationTemplates
{
    private static readonly Engine.Rendering.Material _fogMaterial = FastFog.CreateMaterial(8f);

    private readonly Dictionary<string, int> _counters = new(StringComparer.Ordinal);

    /// <summary>A fresh set for each build: variants restart, so a rebuild looks the same.</summary>
    public static LocationTemplates Shared => new();

    public SceneObject Instantiate(string path, Transform parent)
    {
        var obj = Build(path, new SceneObject(Name(path)));
        obj.Transform.SetParent(parent, false);
        return obj;
    }

    /// <summary>
    /// A template put straight where it stands: it is built switched off and switched on in place, so its
    /// colliders and obstacles start there instead of at the origin (where every one of them would overlap
    /// all the others and then be moved).
    /// </summary>
    public SceneObject Instantiate(string path, Transform parent, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)
    {
        var root = new SceneObject(Name(path));
        root.SetActive(false);
        var obj = Build(path, root);
        obj.Transform.SetParent(parent, false);
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        obj.SetActive(true);
        return obj;
    }

    private SceneObject Build(string path, SceneObject root)
    {
        var kind = KindOf(path);
        var variant = _counters.GetValueOrDefault(kind);
        _counters[kind] = variant + 1;
        return Build(kind, variant, root);
    }

    public SceneObject? Fog()
    {
        var fog = new SceneObject("FastFog");
        var renderer = fog.AddComponent<Engine.Rendering.MeshRenderer>();
        renderer.SharedMaterial = _fogMaterial;
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        fog.Transform.LocalPosition = new System.Numerics.Vector3(0f, 2f, 0f);
        var component = fog.AddComponent<FastFog>();
        component.Count = 10;
        component.UvGrid = (4, 1);
        component.Size = new System.Numerics.Vector3(16f, 3f, 16f);
        return fog;
    }

    /// <summary>The kind a template path stands for.</summary>
    public static string KindOf(string path)
    {
        var name = path.ToLowerInvariant();
        if (name.StartsWith("spots/", StringComparison.Ordinal) || name.StartsWith("spot_", StringComparison.Ordinal))
        {
            return "spot:" + SpotKind(name);
        }

        if (name.StartsWith("decor_", StringComparison.Ordinal))
        {
            var scenery = KindOf(name["decor_".Length..]);
            return scenery is "stump" or "campfire" ? scenery : "decor:" + scenery;
        }

        string[] kinds = ["stash", "strongbox", "crate", "stump", "campfire", "birch", "pine", "copper", "iron", "bush", "berry", "grave", "flat", "rock", "stone", "tree"];
        foreach (var kind in kinds)
        {
            if (name.Contains(kind, StringComparison.Ordinal))
            {
                return kind switch { "berry" => "bush", "stone" => "rock", "tree" => "pine", _ => kind };
            }
        }

        return "crate";
    }

    private static string SpotKind(string name)
    {
        foreach (var kind in new[] { "shrine", "monolith", "grave" })
        {
            if (name.Contains(kind, StringComparison.Ordinal))
            {
                return kind;
            }
        }

        return "note";
    }

    private static string Name(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash >= 0 ? path[(slash + 1)..] : path;
    }
}
