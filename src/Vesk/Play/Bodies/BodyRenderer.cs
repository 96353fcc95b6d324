using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Play.Bodies;

/// <summary>
/// Shows a generated body on its skeleton: after the pose of the frame is set, the vertices are moved by
/// their bones into one mesh that the object's mesh renderer draws (one draw a character).
/// </summary>
public sealed class BodyRenderer : Component
{
    private BodyMesh? _sharedMesh;
    private Mesh? _skinned;
    private MeshRenderer? _renderer;
    private Matrix4x4[] _skin = [];

    /// <summary>The skeleton's bones in the order the mesh's bone indices use.</summary>
    public Transform[] Bones { get; set; } = [];

    public BodyMesh? SharedMesh
    {
        get => _sharedMesh;
        set
        {
            _sharedMesh = value;
            _skinned = value == null ? null : new Mesh(value.Name + " skinned")
            {
                Vertices = [.. value.Mesh.Vertices],
                Normals = [.. value.Mesh.Normals],
                Colors = [.. value.Mesh.Colors],
                Indices = [.. value.Mesh.Indices],
            };
            EnsureRenderer().Mesh = _skinned;
            UpdateSkin();
        }
    }

    /// <summary>The body's painted texture, shared by every renderer of the same body.</summary>
    public BodyTexture? MainTexture { get; set; }

    public Material Material
    {
        get => EnsureRenderer().Material;
        set => EnsureRenderer().Material = value;
    }

    public int TriangleCount => _sharedMesh?.TriangleCount ?? 0;

    /// <summary>The mesh as drawn this frame.</summary>
    public Mesh? SkinnedMesh => _skinned;

    /// <summary>Moves the vertices after the bones; nothing without a mesh or bones.</summary>
    public void UpdateSkin()
    {
        var body = _sharedMesh;
        if (body == null || _skinned == null || Bones.Length == 0)
        {
            return;
        }

        if (_skin.Length != Bones.Length)
        {
            _skin = new Matrix4x4[Bones.Length];
        }

        var toLocal = Transform.WorldToLocalMatrix;
        for (var i = 0; i < Bones.Length && i < body.BindPoses.Length; i++)
        {
            _skin[i] = body.BindPoses[i] * Bones[i].LocalToWorldMatrix * toLocal;
        }

        var source = body.Mesh.Vertices;
        var normals = body.Mesh.Normals;
        var positions = _skinned.Vertices;
        var turned = _skinned.Normals;
        var bones = body.VertexBones;
        for (var v = 0; v < source.Length; v++)
        {
            var m = _skin[bones[v]];
            positions[v] = Vector3.Transform(source[v], m);
            turned[v] = Vector3.TransformNormal(normals[v], m);
        }

        // Setting the array again is what tells the backend the geometry moved.
        _skinned.Vertices = positions;
    }

    protected override void LateUpdate() => UpdateSkin();

    private MeshRenderer EnsureRenderer() => _renderer ??= GetComponent<MeshRenderer>() ?? AddComponent<MeshRenderer>();
}
