/*
 * Creates all the tufts as one mesh in Build, then bends them on the CPU in Update. Build marks
 * each vertex as lower or upper through its red channel and keeps a copy of the rest positions.
 * Update reads that mark, writes new positions for the upper vertices into the mesh and reports
 * the change, so the colours and the copy must stay in step with the vertices, index by index.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Previews.EngineScenes;

/// <summary>
/// Grass tufts around the camp in one mesh: upright quads cut out of the grass atlas, the upper
/// vertices marked in the red channel; a gentle flex rewrites the upper vertices each frame.
/// </summary>
internal sealed class PreviewGrass : Component
{
    private Mesh? _mesh;
    /// <summary>
    /// The unbent positions, one for each mesh vertex; every frame's offset starts from these, so
    /// the sway can't add up and drift.
    /// </summary>
    private Vector3[] _rest = [];

    public static void Build(Scene scene, PreviewRandom random, int blades)
    {
        var b = new MeshBuilder();
        for (var i = 0; i < blades; i++)
        {
            var angle = random.Range(0f, MathF.Tau);
            // The square root makes up for the ring's area growing with its radius, so tufts don't
            // crowd the middle: a draw of 0.25 gives 2.5 + 0.5 × 12 = 8.5. The first 2.5 units
            // stay bare.
            var radius = 2.5f + (MathF.Sqrt(random.Next()) * 12f);
            var at = new Vector3(MathF.Sin(angle) * radius, 0, MathF.Cos(angle) * radius);
            // Tufts that fall in the pond are dropped, not placed again, so the mesh can hold
            // fewer than blades.
            if (Vector3.Distance(at, PreviewGround.Pond) < PreviewGround.PondRadius)
            {
                continue;
            }

            var yaw = random.Range(0f, MathF.PI);
            // This is half the width, as it is both added and subtracted. Half a turn of yaw is
            // enough because the quad shows both faces.
            var side = new Vector3(MathF.Cos(yaw), 0, -MathF.Sin(yaw)) * random.Range(0.35f, 0.6f);
            var up = new Vector3(0, random.Range(0.3f, 0.55f), 0);
            var cell = random.Range(0, 4) / 4f;
            var lower = new Color(0, 1, 1);
            var upper = new Color(1, 1, 1);
            var k = b.AddVertex(at - side, Vector3.UnitY, lower, new Vector2(cell, 0));
            b.AddVertex(at + side, Vector3.UnitY, lower, new Vector2(cell + 0.25f, 0));
            b.AddVertex(at - side + up, Vector3.UnitY, upper, new Vector2(cell, 1));
            b.AddVertex(at + side + up, Vector3.UnitY, upper, new Vector2(cell + 0.25f, 1));

            // Both faces, so a blade seen from behind is not culled away.
            b.AddTriangle(k, k + 2, k + 1);
            b.AddTriangle(k + 2, k + 3, k + 1);
            b.AddTriangle(k, k + 1, k + 2);
            b.AddTriangle(k + 2, k + 1, k + 3);
        }

        var mesh = b.Build("grass");
        mesh.IsDynamic = true;
        var material = new Material(BuiltinShaders.Grass) { MainTexture = WorldTextures.GrassAtlas() };
        material.SetFloat("_Cutoff", 0.5f);
        var holder = new SceneObject("Grass", scene);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
        var grass = holder.AddComponent<PreviewGrass>();
        grass._mesh = mesh;
        // The spread makes a new array; holding the mesh's own would let Update overwrite the rest
        // positions.
        grass._rest = [.. mesh.Vertices];
    }

    protected override void Update()
    {
        // Build assigns the mesh only after AddComponent has returned, so the component can exist
        // without one.
        if (_mesh == null)
        {
            return;
        }

        var t = (float)Vesk.Engine.Core.Time.TimeSinceStartup;
        var vertices = _mesh.Vertices;
        var colors = _mesh.Colors;
        for (var i = 0; i < vertices.Length; i++)
        {
            // Lower vertices have red 0 and stay put, which keeps the tufts rooted.
            if (colors[i].R < 0.5f)
            {
                continue;
            }

            var rest = _rest[i];
            // The phase depends on the place, so the sway passes over the field as a wave. It
            // reaches 0.08 units along X and half that along Z, about every 3.7 seconds.
            var sway = MathF.Sin((t * 1.7f) + (rest.X * 0.4f) + (rest.Z * 0.3f)) * 0.08f;
            vertices[i] = rest + new Vector3(sway, 0, sway * 0.5f);
        }

        // Without this the positions written above wouldn't be announced as a change to the mesh.
        _mesh.MarkChanged();
    }
}
