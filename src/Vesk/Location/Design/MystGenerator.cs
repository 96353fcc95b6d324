using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Location.Design;

/// <summary>The design scenes' mist tool: generating clears its object's mesh, and nothing more is drawn yet.</summary>
public sealed class MystGenerator : Component
{
    public Vector3 Bounds { get; set; } = Vector3.One;

    public int Count { get; set; }

    public void Generate()
    {
        var renderer = SceneObject.GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        var mesh = renderer.Mesh ?? new Mesh("myst");
        mesh.Indices = [];
        mesh.Vertices = [];
        renderer.Mesh = mesh;
    }
}
