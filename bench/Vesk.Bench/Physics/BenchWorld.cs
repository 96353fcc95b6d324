using System.Numerics;
using Vesk.Engine.Physics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Bench.Physics;

/// <summary>
/// A location-sized physics world: ground, 500 static colliders (rocks, trees, walls on the attack
/// layer, structures on the builder layer), 30 loose dynamic bodies and three ragdolls, all in the
/// active scene. Places come from a fixed sequence, so every run builds the same world.
/// </summary>
internal static class BenchWorld
{
    public const float HalfSize = 60f;

    public static List<Rigidbody> Build()
    {
        var bodies = new List<Rigidbody>();
        Ground();
        for (var i = 0; i < 500; i++)
        {
            var place = Place(i, 0.37f);
            var obj = new SceneObject($"Static{i}");
            obj.Transform.Position = new Vector3(place.X, 0.5f, place.Y);
            obj.Transform.EulerAngles = new Vector3(0, i * 37 % 360, 0);
            switch (i % 4)
            {
                case 0:
                    obj.AddComponent<CapsuleCollider>();
                    break;
                case 1:
                    obj.AddComponent<SphereCollider>();
                    break;
                case 2:
                    obj.Layer = Layers.AttackCollider;
                    obj.AddComponent<BoxCollider>().Size = new Vector3(3f, 2f, 0.3f);
                    break;
                default:
                    obj.Layer = Layers.BuilderCollider;
                    obj.AddComponent<BoxCollider>();
                    break;
            }
        }

        for (var i = 0; i < 30; i++)
        {
            var place = Place(i, 0.71f) * 0.3f;
            var obj = new SceneObject($"Loose{i}");
            obj.Transform.Position = new Vector3(place.X, 3f + (i % 5), place.Y);
            if (i % 2 == 0)
            {
                obj.AddComponent<BoxCollider>().Size = new Vector3(0.6f);
            }
            else
            {
                obj.AddComponent<SphereCollider>().Radius = 0.3f;
            }

            bodies.Add(obj.AddComponent<Rigidbody>());
        }

        for (var i = 0; i < 3; i++)
        {
            bodies.AddRange(BenchRagdoll.Build(new Vector3((i * 4f) - 4f, 1.5f, -8f)));
        }

        return bodies;
    }

    /// <summary>The i-th point of a low-discrepancy sequence over the ground.</summary>
    public static Vector2 Place(int i, float seed)
    {
        var u = ((i * 0.618034f) + seed) % 1f;
        var v = ((i * 0.754878f) + (seed * 0.5f)) % 1f;
        return new Vector2((u * 2f) - 1f, (v * 2f) - 1f) * (HalfSize - 2f);
    }

    private static void Ground()
    {
        var mesh = new Mesh("ground")
        {
            Vertices = [new(-HalfSize, 0, -HalfSize), new(-HalfSize, 0, HalfSize), new(HalfSize, 0, HalfSize), new(HalfSize, 0, -HalfSize)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        var ground = new SceneObject("Ground") { Layer = Layers.Ground };
        ground.AddComponent<MeshCollider>().Mesh = mesh;
    }
}
