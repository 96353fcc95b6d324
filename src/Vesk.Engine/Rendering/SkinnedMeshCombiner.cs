namespace Vesk.Engine.Rendering;

/// <summary>
/// Merges body parts skinned to one skeleton into one mesh: the parts' vertices and weights are
/// appended as they are (no transform), and the bind poses are the shared skeleton's.
/// </summary>
public static class SkinnedMeshCombiner
{
    public static Mesh Combine(IReadOnlyList<Mesh> parts, IReadOnlyList<System.Numerics.Matrix4x4> bindPoses, string name = "body")
    {
        var builder = new MeshBuilder();
        foreach (var part in parts)
        {
            if (part.BoneWeights.Length != part.VertexCount)
            {
                throw new ArgumentException($"'{part.Name}' has no bone weights for its vertices");
            }

            if (builder.VertexCount + part.VertexCount > Mesh.MaxVertices)
            {
                throw new InvalidOperationException($"Combining '{name}' passes {Mesh.MaxVertices} vertices");
            }

            foreach (var w in part.BoneWeights)
            {
                var highest = Math.Max(Math.Max(w.Bone0, w.Bone1), Math.Max(w.Bone2, w.Bone3));
                if (highest >= bindPoses.Count)
                {
                    throw new ArgumentException($"'{part.Name}' names bone {highest}; the skeleton has {bindPoses.Count}");
                }
            }

            builder.Append(part, System.Numerics.Matrix4x4.Identity, Color.White);
        }

        var mesh = builder.Build(name);
        mesh.BindPoses = [.. bindPoses];
        return mesh;
    }
}
