/*
 * Prepares marker meshes whose modifiers give their ground a special area, then builds the surface
 * found on the root. The constructor adds the border band, callers add spots with AddCircleArea,
 * and BuildMesh comes last, so that the build can take in the markers before their renderers are
 * switched off. Without a surface on the root there is no band and BuildMesh does nothing.
 */
using System.Numerics;
using Vesk.Engine.Navigation;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Generation;
using Vesk.World.Locations;

namespace Vesk.Location.Navigation;

/// <summary>
/// Shapes and builds a location's navigation surface: the border band (area 3) and the discs around large
/// spots (area 4) are flat marker meshes under the root, hidden once the surface is built.
/// </summary>
public sealed class LocationNavigator
{
    /// <summary>
    /// Renderers that BuildMesh switches off: the band, the spots and whatever callers pass to
    /// AddMesh.
    /// </summary>
    private readonly List<MeshRenderer> _meshRenderers = [];
    private readonly NavigationSurface? _navMesh;
    private readonly Transform _root;

    public LocationNavigator(LocationDescription description, Transform root)
    {
        _root = root;
        _navMesh = root.SceneObject.GetComponent<NavigationSurface>();
        if (_navMesh == null)
        {
            return;
        }

        var band = GenerateDeerBorder(description, root);
        var modifier = band.AddComponent<NavigationModifier>();
        modifier.OverrideArea = true;
        modifier.Area = NavigationAreas.Border;
        AddMesh(band.GetComponent<MeshRenderer>()!);
    }

    public NavigationSurface? Surface => _navMesh;

    /// <summary>
    /// Stays false after BuildMesh when the root has no surface.
    /// </summary>
    public bool IsBuilt { get; private set; }

    public static SceneObject GenerateDeerBorder(LocationDescription description, Transform root)
    {
        var s = description.ChunkScale;
        var a = description.ChunksCountX / 2f * s;
        var b = description.ChunksCountZ / 2f * s;
        // The band reaches 0.7 of a chunk inwards: 10 chunks of 20 units give an outer half of 100
        // and an inner half of 86, so it is 14 wide. Each count must be at least 2, or the inner
        // half turns negative.
        var ai = (description.ChunksCountX / 2f - 0.7f) * s;
        var bi = (description.ChunksCountZ / 2f - 0.7f) * s;
        var obj = ProceduralHelper.CreateEmptyMeshObject(false, false, null, "DeerBorder", "Ground");
        obj.Transform.SetParent(root, false);
        Vector3 P(float x, float z) => new(x, 0f, z);
        // Vertices 0-3 are the outer corners, 4-7 the inner ones, and 8-15 lie on the outer edges
        // in line with the inner corners. The 16 triangles share one winding and leave the middle
        // open.
        var mesh = new Mesh("DeerBorder")
        {
            Vertices =
            [
                P(a, b), P(a, -b), P(-a, -b), P(-a, b), P(ai, bi), P(ai, -bi), P(-ai, -bi), P(-ai, bi),
                P(a, bi), P(a, -bi), P(ai, -b), P(-ai, -b), P(-a, -bi), P(-a, bi), P(-ai, b), P(ai, b),
            ],
            Indices =
            [
                8, 4, 0, 5, 4, 8, 9, 5, 8, 1, 5, 9, 10, 5, 1, 11, 5, 10, 11, 6, 5, 11, 2, 6,
                2, 12, 6, 12, 13, 6, 13, 7, 6, 13, 3, 7, 3, 14, 7, 7, 14, 4, 14, 15, 4, 15, 0, 4,
            ],
        };
        mesh.Normals = Enumerable.Repeat(Vector3.UnitY, 16).ToArray();
        obj.GetComponent<MeshRenderer>()!.Mesh = mesh;
        return obj;
    }

    /// <summary>A disc of area 4: an octagon around the centre.</summary>
    public SceneObject AddCircleArea(Vector3 center, float radius)
    {
        var obj = ProceduralHelper.CreateEmptyMeshObject(false, false, null, "Spot", "Ground");
        obj.Transform.SetParent(_root, false);
        var vertices = new Vector3[9];
        // The centre goes into the vertices and the object itself is not moved, so it is given in
        // the object's local space.
        vertices[0] = center;
        for (var i = 0; i < 8; i++)
        {
            vertices[i + 1] = center + GroundMath.Direction(45f * i) * radius;
        }

        var indices = new List<int>();
        for (var i = 0; i < 7; i++)
        {
            indices.AddRange([0, i + 1, i + 2]);
        }

        // The loop ends with triangle 0, 7, 8; one more turn would ask for vertex 9, which does
        // not exist, so the last triangle returns to vertex 1.
        indices.AddRange([0, 8, 1]);
        var renderer = obj.GetComponent<MeshRenderer>()!;
        renderer.Mesh = new Mesh("Spot") { Vertices = vertices, Indices = [.. indices], Normals = Enumerable.Repeat(Vector3.UnitY, 9).ToArray() };
        var modifier = obj.AddComponent<NavigationModifier>();
        modifier.OverrideArea = true;
        modifier.Area = NavigationAreas.Spot;
        AddMesh(renderer);
        return obj;
    }

    public void AddMesh(MeshRenderer meshRenderer) => _meshRenderers.Add(meshRenderer);

    /// <summary>Builds over the ground under the root and hides the markers; without a surface there is nothing to build.</summary>
    public void BuildMesh()
    {
        if (_navMesh == null)
        {
            return;
        }

        // Set before the build, as the area for ground that no modifier overrides.
        _navMesh.DefaultArea = NavigationAreas.Walkable;
        _navMesh.Build();
        IsBuilt = true;
        foreach (var renderer in _meshRenderers)
        {
            // Only the drawing stops; the marker objects and their modifiers stay under the root.
            renderer.Enabled = false;
        }
    }
}
