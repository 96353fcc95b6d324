using System.Runtime.CompilerServices;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Play.Bodies;

/// <summary>
/// Shows a generated body on its skeleton through the engine's skinned renderer on the same object: the
/// body's mesh becomes one skinned mesh (each vertex following its one bone), shared by every renderer
/// that shows the same body, so the GPU moves the vertices.
/// </summary>
public sealed class BodyRenderer : Component
{
    private static readonly ConditionalWeakTable<BodyMesh, Mesh> _skinnedMeshes = [];
    private static readonly Lazy<Material> _material = new(() => new Material(Color.White) { Name = "characters" });

    private BodyMesh? _sharedMesh;
    private SkinnedMeshRenderer? _renderer;

    /// <summary>The skeleton's bones in the order the mesh's bone indices use.</summary>
    public Transform[] Bones
    {
        get => Skinned.Bones;
        set => Skinned.Bones = value;
    }

    public BodyMesh? SharedMesh
    {
        get => _sharedMesh;
        set
        {
            _sharedMesh = value;
            Skinned.SharedMesh = value == null ? null : SkinnedMeshOf(value);
        }
    }

    /// <summary>The body's painted texture, shared by every renderer of the same body.</summary>
    public BodyTexture? MainTexture { get; set; }

    public int TriangleCount => _sharedMesh?.TriangleCount ?? 0;

    /// <summary>The engine's renderer that draws the body.</summary>
    public SkinnedMeshRenderer Skinned => _renderer ??= MakeRenderer();

    /// <summary>The skinned mesh of a body: made once per body and kept while the body lives.</summary>
    public static Mesh SkinnedMeshOf(BodyMesh body) => _skinnedMeshes.GetValue(body, Build);

    private static Mesh Build(BodyMesh body)
    {
        var source = body.Mesh;
        var weights = new BoneWeight4[body.VertexBones.Length];
        for (var i = 0; i < weights.Length; i++)
        {
            weights[i] = BoneWeight4.Single(body.VertexBones[i]);
        }

        return new Mesh(body.Name + " skinned")
        {
            Vertices = [.. source.Vertices],
            Normals = [.. source.Normals],
            Colors = [.. source.Colors],
            Indices = [.. source.Indices],
            BoneWeights = weights,
            BindPoses = [.. body.BindPoses],
        };
    }

    private SkinnedMeshRenderer MakeRenderer()
    {
        var renderer = GetComponent<SkinnedMeshRenderer>() ?? AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMaterial = _material.Value;
        return renderer;
    }
}
