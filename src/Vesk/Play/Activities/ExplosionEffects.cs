using System.Globalization;
using System.Numerics;
using Vesk.App.View.Pooling;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Play.Activities;

/// <summary>
/// The bursts of a blown-up wall, one a bomb tier ("explosion_tier_1" to "_3", each larger): a ball of
/// flame that swells and fades in under a second, then goes back to its pool.
/// </summary>
public static class ExplosionEffects
{
    public const string KeyPrefix = "explosion_tier_";
    public const string PathPrefix = "Effects/explosion_tier_";
    public const int Tiers = 3;

    private static Material? _material;

    public static string Key(int tier) => KeyPrefix + tier.ToString(CultureInfo.InvariantCulture);

    public static void Register()
    {
        for (var tier = 1; tier <= Tiers; tier++)
        {
            var size = 1f + (0.5f * (tier - 1));
            PoolTemplates.Register(PathPrefix + tier.ToString(CultureInfo.InvariantCulture), parent => Build(parent, size));
        }
    }

    /// <summary>Adds a pool of each tier's burst to the scene's pools.</summary>
    public static void AddPools(CacheItem pool)
    {
        ArgumentNullException.ThrowIfNull(pool);
        for (var tier = 1; tier <= Tiers; tier++)
        {
            pool.AddToPool(Key(tier), PathPrefix + tier.ToString(CultureInfo.InvariantCulture), 1);
        }
    }

    private static SceneObject Build(Transform? parent, float size)
    {
        var obj = new SceneObject("explosion", parent);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Burst();
        renderer.SharedMaterial = _material ??= new Material(BuiltinShaders.UnlitAlphaVertexColor) { Name = "explosion", RenderQueue = 3000 };
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        var effect = obj.AddComponent<ExplosionEffectController>();
        effect.Size = size;
        effect.Prepare();
        return obj;
    }

    // A low ball of flame: an octahedron's faces split once, yellow at the heart and red at the rim.
    private static Mesh Burst()
    {
        Vector3[] corners = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        int[] faces = [0, 2, 4, 4, 2, 1, 1, 2, 5, 5, 2, 0, 4, 3, 0, 1, 3, 4, 5, 3, 1, 0, 3, 5];
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        var hot = new Color(1f, 0.85f, 0.3f, 0.9f);
        var rim = new Color(0.9f, 0.3f, 0.1f, 0.6f);
        for (var f = 0; f < faces.Length; f += 3)
        {
            var (a, b, c) = (corners[faces[f]], corners[faces[f + 1]], corners[faces[f + 2]]);
            var ab = Vector3.Normalize(a + b);
            var bc = Vector3.Normalize(b + c);
            var ca = Vector3.Normalize(c + a);
            foreach (var (p, q, r) in new[] { (a, ab, ca), (ab, b, bc), (ca, bc, c), (ab, bc, ca) })
            {
                var start = vertices.Count;
                vertices.AddRange([p, q, r]);
                colors.AddRange([p.Y > 0.5f ? hot : rim, q.Y > 0.5f ? hot : rim, r.Y > 0.5f ? hot : rim]);
                indices.AddRange([start, start + 1, start + 2]);
            }
        }

        var mesh = new Mesh("explosion")
        {
            Vertices = [.. vertices],
            Colors = [.. colors],
            Normals = [.. vertices.Select(Vector3.Normalize)],
            Indices = [.. indices],
        };
        mesh.RecalculateBounds();
        return mesh;
    }
}

/// <summary>One burst: shown when taken, it swells to its size and goes back to its pool when done.</summary>
public sealed class ExplosionEffectController : PoolItemController
{
    public const float Lifetime = 0.8f;

    private float _age = -1;

    public float Size { get; set; } = 1;

    public bool IsPlaying => _age >= 0;

    /// <summary>Starts the burst where it stands.</summary>
    public void Play()
    {
        _age = 0;
        SceneObject.SetActive(true);
        Transform.LocalScale = Vector3.One * (Size * 0.2f);
        FrameCallsIdle = false;
    }

    public override void Prepare()
    {
        _age = -1;
        FrameCallsIdle = true;
        SceneObject.SetActive(false);
        base.Prepare();
    }

    protected override void Update()
    {
        if (_age < 0)
        {
            return;
        }

        _age += Time.DeltaTime;
        var t = Math.Min(_age / Lifetime, 1f);
        Transform.LocalScale = Vector3.One * (Size * (0.2f + (0.8f * MathF.Sqrt(t))));
        if (t >= 1f)
        {
            Dispose();
        }
    }
}
