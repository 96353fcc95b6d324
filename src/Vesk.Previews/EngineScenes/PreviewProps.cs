/*
 * Scatters seeded props over a square ground centred on the origin and merges them chunk by chunk.
 * Build makes the mesh shapes once through Pine, Rock, Bush and Hut, lays a grid of chunk objects,
 * then gives each prop a position, shape, turn and size drawn from the passed generator. A prop
 * hangs under the chunk it stands in, and MeshCombiner runs over the chunks last, when their
 * children are in place. The campfire hangs from the scene itself and stays out of that merge.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Previews.EngineScenes;

/// <summary>Trees, rocks, bushes, a few huts and a campfire, merged per chunk into one mesh.</summary>
internal static class PreviewProps
{
    private static readonly Color _bark = new(0.36f, 0.25f, 0.16f);
    private static readonly Color[] _leaves = [new(0.2f, 0.4f, 0.18f), new(0.27f, 0.47f, 0.2f), new(0.16f, 0.34f, 0.2f)];
    private static readonly Color[] _stones = [new(0.48f, 0.47f, 0.45f), new(0.56f, 0.54f, 0.5f), new(0.4f, 0.4f, 0.42f)];
    private static readonly Color _wall = new(0.58f, 0.44f, 0.3f);
    private static readonly Color _roof = new(0.55f, 0.25f, 0.18f);

    public static void Build(Scene scene, PreviewRandom random)
    {
        var material = new Material(Color.White) { Name = "props" };
        // The pick below addresses this array by index: pines at 0 to 2, rocks at 3 and 4, the
        // bush at 5, the hut at 6. Inserting a shape shifts those ranges.
        var shapes = new[] { Pine(0), Pine(1), Pine(2), Rock(0), Rock(1), Bush(), Hut() };
        var perSide = EnginePreviewScene.ChunksPerSide;
        var chunks = new SceneObject[perSide, perSide];
        var half = perSide * EnginePreviewScene.ChunkSize / 2f;
        var root = new SceneObject("Props", scene);
        for (var x = 0; x < perSide; x++)
        {
            for (var z = 0; z < perSide; z++)
            {
                chunks[x, z] = new SceneObject($"Props {x}x{z}", root.Transform);
                chunks[x, z].Transform.Position = new Vector3(-half + (x * EnginePreviewScene.ChunkSize), 0, -half + (z * EnginePreviewScene.ChunkSize));
            }
        }

        for (var i = 0; i < EnginePreviewScene.PropCount; i++)
        {
            // The draws form one sequence, so adding or dropping a draw here changes every prop
            // that follows.
            var position = new Vector3(random.Range(-half + 1, half - 1), 0, random.Range(-half + 1, half - 1));

            // Keep the clearing around the camp open.
            if (position.Length() < 7f)
            {
                // The small offset gives a prop at the exact origin a direction to move in: it
                // lands near (4.95, 0, 4.95). A prop at (3, 0, 0) ends near (10, 0, 0.23).
                position += Vector3.Normalize(position + new Vector3(0.1f, 0, 0.1f)) * 7f;
            }

            // Nothing stands in the pond.
            if (Vector3.Distance(position, PreviewGround.Pond) < PreviewGround.PondRadius + 1f)
            {
                position += Vector3.Normalize(position - PreviewGround.Pond + new Vector3(0.1f, 0, 0.1f)) * (PreviewGround.PondRadius + 1f);
            }

            var pick = random.Next();
            // Half are pines, a quarter rocks, 22 percent bushes and 3 percent huts. The integer
            // Range leaves out its upper bound, so Range(3, 5) gives 3 or 4.
            var shape = pick < 0.5f ? shapes[random.Range(0, 3)] : pick < 0.75f ? shapes[random.Range(3, 5)] : pick < 0.97f ? shapes[5] : shapes[6];
            // Adding half makes the coordinate start at zero, and the cast drops the fraction. The
            // clamp puts a prop pushed past the ground's edge into an outer chunk instead of
            // indexing outside the grid.
            var cx = Math.Clamp((int)((position.X + half) / EnginePreviewScene.ChunkSize), 0, perSide - 1);
            var cz = Math.Clamp((int)((position.Z + half) / EnginePreviewScene.ChunkSize), 0, perSide - 1);
            var prop = new SceneObject(shape.Name, chunks[cx, cz].Transform);
            prop.Transform.Position = position;
            prop.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(0f, MathF.Tau));
            var s = random.Range(0.8f, 1.3f);
            prop.Transform.LocalScale = new Vector3(s);
            var renderer = prop.AddComponent<MeshRenderer>();
            renderer.Mesh = shape;
            renderer.SharedMaterial = material;
        }

        var fire = new SceneObject("Campfire", scene);
        fire.Transform.Position = new Vector3(3, 0, 4);
        fire.AddComponent<MeshRenderer>().Mesh = Campfire();

        foreach (var chunk in chunks)
        {
            MeshCombiner.CombineChildren(chunk);
        }
    }

    private static Mesh Pine(int variant)
    {
        var b = new MeshBuilder();
        var leaves = _leaves[variant];
        var height = 3.5f + variant;
        b.Append(Primitives.Cylinder(0.22f, 0.16f, height * 0.4f, _bark, 6), Matrix4x4.Identity, Color.White);
        for (var tier = 0; tier < 3; tier++)
        {
            var radius = 1.6f - (tier * 0.4f);
            // With variant 0 the tiers are offset by 1.05, 1.82 and 2.59 and are 1.47 tall, so
            // each overlaps the one below.
            var y = (height * 0.3f) + (tier * height * 0.22f);
            var tone = Color.Lerp(leaves, Color.White, tier * 0.06f);
            b.Append(Primitives.Cylinder(radius, 0f, height * 0.42f, tone, 7), Matrix4x4.CreateTranslation(0, y, 0), Color.White);
        }

        return b.Build("pine");
    }

    private static Mesh Rock(int variant)
    {
        var b = new MeshBuilder();
        // The left matrix applies first, so the sphere is flattened before it is moved and the
        // offset is not scaled.
        b.Append(Primitives.Sphere(0.9f, _stones[variant], 4, 6), Matrix4x4.CreateScale(1.2f, 0.7f, 1f) * Matrix4x4.CreateTranslation(0, 0.3f, 0), Color.White);
        // Takes the next stone colour, so with three colours the variant can be 0 or 1 at most.
        b.Append(Primitives.Sphere(0.5f, _stones[variant + 1], 3, 5), Matrix4x4.CreateTranslation(0.8f, 0.15f, 0.3f), Color.White);
        return b.Build("rock");
    }

    private static Mesh Bush()
    {
        var b = new MeshBuilder();
        b.Append(Primitives.Sphere(0.7f, _leaves[1], 4, 6), Matrix4x4.CreateTranslation(0, 0.5f, 0), Color.White);
        b.Append(Primitives.Sphere(0.5f, _leaves[0], 3, 6), Matrix4x4.CreateTranslation(0.6f, 0.35f, 0.2f), Color.White);
        return b.Build("bush");
    }

    private static Mesh Hut()
    {
        var b = new MeshBuilder();
        b.Append(Primitives.Box(new Vector3(3, 2, 3), _wall), Matrix4x4.CreateTranslation(0, 1, 0), Color.White);
        // The 45 degree turn sets the four-sided cone square to the walls.
        b.Append(Primitives.Cylinder(2.6f, 0f, 1.8f, _roof, 4), Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateTranslation(0, 2, 0), Color.White);
        // The door is 0.1 thick and centred at 1.52, so it sticks out 0.07 past the wall face at
        // 1.5.
        b.Append(Primitives.Box(new Vector3(0.8f, 1.3f, 0.1f), _bark), Matrix4x4.CreateTranslation(0, 0.65f, 1.52f), Color.White);
        return b.Build("hut");
    }

    private static Mesh Campfire()
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.Tau / 6;
            // Tilting comes before turning. Level logs half a turn apart would coincide; tilted
            // ones cross.
            b.Append(Primitives.Box(new Vector3(0.15f, 0.15f, 1.1f), _bark), Matrix4x4.CreateRotationX(0.5f) * Matrix4x4.CreateRotationY(angle) * Matrix4x4.CreateTranslation(0, 0.25f, 0), Color.White);
        }

        b.Append(Primitives.Cylinder(0.35f, 0f, 0.9f, new Color(1f, 0.55f, 0.15f), 6), Matrix4x4.Identity, Color.White);
        return b.Build("campfire");
    }
}
