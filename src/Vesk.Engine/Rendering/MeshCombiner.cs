using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Rendering;

/// <summary>
/// Merges static meshes so a chunk draws as a few meshes, one per material, each kept under the
/// 16-bit index limit. Objects tagged "IgnoreMeshCombine" (and those without a mesh) stay as they are.
/// </summary>
public static class MeshCombiner
{
    public const string IgnoreTag = "IgnoreMeshCombine";
    public const string CombinedPrefix = "Combined ";

    /// <summary>One mesh from several, each moved by its matrix; fails past the vertex limit.</summary>
    public static Mesh Combine(IEnumerable<(Mesh Mesh, Matrix4x4 Transform)> parts, string name = "combined")
    {
        var builder = new MeshBuilder();
        foreach (var (mesh, transform) in parts)
        {
            if (builder.VertexCount + mesh.VertexCount > Mesh.MaxVertices)
            {
                throw new InvalidOperationException($"Combining '{name}' passes {Mesh.MaxVertices} vertices");
            }

            builder.Append(mesh, transform, Color.White);
        }

        return builder.Build(name);
    }

    /// <summary>
    /// Combines the mesh renderers under <paramref name="root"/> (not its own) into new child objects,
    /// one per material and per 65,535 vertices, in the root's frame; the sources are switched off.
    /// Repeating it replaces the earlier result.
    /// </summary>
    public static IReadOnlyList<MeshRenderer> CombineChildren(SceneObject root, bool includeInactive = false)
    {
        foreach (var child in root.Transform.Children.ToArray())
        {
            if (child.SceneObject.CompareTag(IgnoreTag) && child.SceneObject.Name.StartsWith(CombinedPrefix, StringComparison.Ordinal))
            {
                SceneObject.Destroy(child.SceneObject);
            }
        }

        var toRoot = root.Transform.WorldToLocalMatrix;
        var groups = new Dictionary<Material, List<MeshRenderer>>();
        var order = new List<Material>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive))
        {
            if (renderer.SceneObject == root || renderer.SceneObject.CompareTag(IgnoreTag) || renderer.Mesh == null || renderer.Mesh.VertexCount == 0)
            {
                continue;
            }

            if (!groups.TryGetValue(renderer.SharedMaterial, out var list))
            {
                list = [];
                groups[renderer.SharedMaterial] = list;
                order.Add(renderer.SharedMaterial);
            }

            list.Add(renderer);
        }

        var made = new List<MeshRenderer>();
        foreach (var material in order)
        {
            var builder = new MeshBuilder();
            var castShadows = false;
            var receiveShadows = false;
            foreach (var renderer in groups[material])
            {
                var mesh = renderer.Mesh!;
                if (builder.VertexCount > 0 && builder.VertexCount + mesh.VertexCount > Mesh.MaxVertices)
                {
                    made.Add(Emit(root, material, builder, made.Count, castShadows, receiveShadows));
                    builder = new MeshBuilder();
                    castShadows = receiveShadows = false;
                }

                builder.Append(mesh, renderer.Transform.LocalToWorldMatrix * toRoot, Color.White);
                castShadows |= renderer.CastShadows;
                receiveShadows |= renderer.ReceiveShadows;
                renderer.Enabled = false;
            }

            if (builder.VertexCount > 0)
            {
                made.Add(Emit(root, material, builder, made.Count, castShadows, receiveShadows));
            }
        }

        return made;
    }

    private static MeshRenderer Emit(SceneObject root, Material material, MeshBuilder builder, int index, bool castShadows, bool receiveShadows)
    {
        var holder = new SceneObject($"{CombinedPrefix}{material.Name} {index}", root.Transform)
        {
            Tag = IgnoreTag,
            Layer = root.Layer,
        };
        holder.Transform.LocalPosition = Vector3.Zero;
        holder.Transform.LocalRotation = Quaternion.Identity;
        holder.Transform.LocalScale = Vector3.One;
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.Build(holder.Name);
        renderer.SharedMaterial = material;
        renderer.CastShadows = castShadows;
        renderer.ReceiveShadows = receiveShadows;
        return renderer;
    }
}
