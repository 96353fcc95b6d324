using System.Numerics;
using Vesk.Engine.Assets;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Models.Characters;
using Vesk.Play.Controls;
using Vesk.Play.Targeting;

namespace Vesk.Scenes.Location;

/// <summary>Pieces the location scene and the character previews share: the target rings and the on-screen stick.</summary>
public static class LocationSceneParts
{
    public static readonly Color UseRingColor = Color.FromBytes(240, 220, 150);
    public static readonly Color EnemyRingColor = Color.FromBytes(220, 80, 60);

    private static Material? _ringMaterial;

    /// <summary>A flat ring under a target, hidden until a character object shows it: a bright rim over a faint tint
    /// of the ground inside, so what it marks stays the thing seen.</summary>
    public static TargetController Ring(Scene scene, string name, Color color)
    {
        var obj = new SceneObject(name, scene);
        var disc = new SceneObject("disc", obj.Transform);
        disc.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        var renderer = disc.AddComponent<MeshRenderer>();
        renderer.Mesh = RingMesh(color, 0.9f, 0.74f, 40);
        renderer.SharedMaterial = _ringMaterial ??= new Material(BuiltinShaders.UnlitAlphaVertexColor) { Name = "target ring", RenderQueue = 3000 };
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        var ring = obj.AddComponent<TargetController>();
        ring.Container = obj.AddComponent<TargetContainer>();
        obj.SetActive(false);
        return ring;
    }

    /// <summary>A flat annulus facing up, opaque at its rim band and faintly tinted inside.</summary>
    public static Mesh RingMesh(Color color, float outer, float inner, int segments)
    {
        var rim = new Color(color.R, color.G, color.B, 0.9f);
        var fill = new Color(color.R, color.G, color.B, 0.14f);
        var vertices = new List<Vector3> { Vector3.Zero };
        var colors = new List<Color> { new(color.R, color.G, color.B, 0.04f) };
        var indices = new List<int>();
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.PI * 2f * i / segments;
            var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            vertices.AddRange([d * inner, d * inner, d * outer]);
            colors.AddRange([fill, rim, rim]);
        }

        for (var i = 0; i < segments; i++)
        {
            int a = 1 + (i * 3), b = 1 + (((i + 1) % segments) * 3);
            indices.AddRange([0, b, a]);
            indices.AddRange([a + 1, b + 1, b + 2, a + 1, b + 2, a + 2]);
        }

        var mesh = new Mesh("target ring")
        {
            Vertices = [.. vertices],
            Colors = [.. colors],
            Normals = Enumerable.Repeat(Vector3.UnitY, vertices.Count).ToArray(),
            Indices = [.. indices],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The virtual stick at the bottom left of the canvas; its set-up is left to the owner.</summary>
    public static DpadController Stick(Canvas canvas, Func<CharacterModel?>? character = null)
    {
        var stick = DpadBuilder.Build(canvas);
        if (character != null)
        {
            stick.Character = character;
        }

        return stick;
    }
}
