using System.Numerics;
using Vesk.Engine.Rendering;

namespace Vesk.Play.Bodies;

/// <summary>
/// A body (or body part) modelled in the skeleton's root space at the bind pose: a coloured mesh, the bone
/// each vertex follows, and the skeleton's bind poses. Parts of one skeleton merge by appending.
/// </summary>
public sealed class BodyMesh
{
    public BodyMesh(Mesh mesh, int[] vertexBones, Matrix4x4[] bindPoses)
    {
        if (vertexBones.Length != mesh.Vertices.Length)
        {
            throw new ArgumentException($"'{mesh.Name}' has {mesh.Vertices.Length} vertices but {vertexBones.Length} bone indices");
        }

        Mesh = mesh;
        VertexBones = vertexBones;
        BindPoses = bindPoses;
    }

    public Mesh Mesh { get; }

    public int[] VertexBones { get; }

    public Matrix4x4[] BindPoses { get; }

    public string Name => Mesh.Name;

    public int TriangleCount => Mesh.TriangleCount;

    /// <summary>Appends parts as they are (no transform); every part must share the skeleton of the bind poses given.</summary>
    public static BodyMesh Combine(IReadOnlyList<BodyMesh> parts, Matrix4x4[] bindPoses, string name)
    {
        var builder = new MeshBuilder();
        var bones = new List<int>();
        foreach (var part in parts)
        {
            if (builder.VertexCount + part.Mesh.Vertices.Length > Mesh.MaxVertices)
            {
                throw new InvalidOperationException($"Combining '{name}' passes {Mesh.MaxVertices} vertices");
            }

            builder.Append(part.Mesh, Matrix4x4.Identity, Color.White);
            bones.AddRange(part.VertexBones);
        }

        return new BodyMesh(builder.Build(name), [.. bones], bindPoses);
    }
}
