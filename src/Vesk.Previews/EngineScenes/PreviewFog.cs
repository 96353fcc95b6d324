/*
 * Scatters count quads through a box around a point and draws them as one mesh with one
 * transparent material. The quads are stored collapsed, all four corners at the centre, and the
 * billboard shader has to open them from the data in the vertex colours.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Previews.EngineScenes;

/// <summary>Banks of fog billboards, the way the location's border fog is built: quads that open out from their centres.</summary>
internal static class PreviewFog
{
    public static void Build(Scene scene, PreviewRandom random, Vector3 at, Vector3 size, int count)
    {
        var b = new MeshBuilder();
        for (var i = 0; i < count; i++)
        {
            var p = new Vector3(size.X * (random.Next() - 0.5f), size.Y * (random.Next() - 0.5f), size.Z * (random.Next() - 0.5f));
            var cell = random.Range(0, 4) / 4f;
            var grow = random.Next();
            var alpha = random.Next();
            // Red and green name the corner, (0,0) to (1,1), while blue and alpha hold random
            // values that must be equal on all four vertices of a quad.
            var k = b.AddVertex(p, Vector3.UnitY, new Color(0, 0, grow, alpha), new Vector2(cell, 0));
            b.AddVertex(p, Vector3.UnitY, new Color(1, 0, grow, alpha), new Vector2(cell + 0.25f, 0));
            b.AddVertex(p, Vector3.UnitY, new Color(0, 1, grow, alpha), new Vector2(cell, 1));
            b.AddVertex(p, Vector3.UnitY, new Color(1, 1, grow, alpha), new Vector2(cell + 0.25f, 1));
            b.AddTriangle(k, k + 1, k + 2);
            b.AddTriangle(k + 2, k + 1, k + 3);
        }

        var mesh = b.Build("fog");
        var bounds = mesh.Bounds;
        // The mesh's bounds cover only the centres, so they're widened by 3 on every side to keep
        // opened quads from being culled: a 10 × 1 × 10 bank may reach 16 × 7 × 16.
        mesh.SetBounds(Bounds.FromMinMax(bounds.Min - new Vector3(3), bounds.Max + new Vector3(3)));
        var material = new Material(BuiltinShaders.FogBillboard) { RenderQueue = 3000, MainTexture = WorldTextures.FogAtlas() };
        material.SetFloat("_BillboardSize", 3.5f);
        material.Color = new Color(1f, 1f, 1f, 0.35f);
        var holder = new SceneObject("Fog", scene);
        holder.Transform.Position = at;
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
    }
}
