using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Rendering;

/// <summary>
/// Draws a mesh whose vertices follow bones. Each frame the skin matrices are the bind poses
/// followed by the bones' world matrices, taken into the renderer's own space, so the GPU moves
/// the vertices and the renderer's transform places the whole.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    /// <summary>The largest skeleton the skinned shader's bone array takes.</summary>
    public const int MaxBones = 64;

    private Matrix4x4[] _skin = [];

    public Mesh? SharedMesh { get; set; }

    public Transform[] Bones { get; set; } = [];

    public Transform? RootBone { get; set; }

    /// <summary>Grown bounds (in the root bone's or this object's space) so moving limbs are not culled.</summary>
    public float BoundsMargin { get; set; } = 0.5f;

    public override int TriangleCount => SharedMesh?.TriangleCount ?? 0;

    public override Bounds WorldBounds
    {
        get
        {
            if (SharedMesh == null)
            {
                return default(Bounds);
            }

            var local = SharedMesh.Bounds;
            var grown = Bounds.FromMinMax(local.Min - new Vector3(BoundsMargin), local.Max + new Vector3(BoundsMargin));
            return grown.Transformed((RootBone ?? Transform).LocalToWorldMatrix);
        }
    }

    /// <summary>The skin matrices of the last <see cref="UpdateSkin"/>, relative to this renderer's transform.</summary>
    public ReadOnlySpan<Matrix4x4> SkinMatrices => _skin;

    /// <summary>Recomputes the skin matrices from the bones; false when the mesh and bones do not match.</summary>
    public bool UpdateSkin()
    {
        var mesh = SharedMesh;
        if (mesh == null || Bones.Length == 0 || mesh.BindPoses.Length < Bones.Length)
        {
            return false;
        }

        if (Bones.Length > MaxBones)
        {
            throw new InvalidOperationException($"'{Name}' has {Bones.Length} bones; skinned drawing takes at most {MaxBones}");
        }

        if (_skin.Length != Bones.Length)
        {
            _skin = new Matrix4x4[Bones.Length];
        }

        var toLocal = Transform.WorldToLocalMatrix;
        for (var i = 0; i < Bones.Length; i++)
        {
            var bone = Bones[i];
            _skin[i] = bone == null ? Matrix4x4.Identity : mesh.BindPoses[i] * bone.LocalToWorldMatrix * toLocal;
        }

        return true;
    }

    /// <summary>Where a bind-pose vertex lands in world space now (what the GPU computes), for tests and picking.</summary>
    public Vector3 SkinVertex(int index)
    {
        var mesh = SharedMesh ?? throw new InvalidOperationException("No mesh");
        UpdateSkin();
        var w = mesh.BoneWeights[index];
        var p = mesh.Vertices[index];
        var moved = (Vector3.Transform(p, _skin[w.Bone0]) * w.Weight0)
            + (Vector3.Transform(p, _skin[w.Bone1]) * w.Weight1)
            + (Vector3.Transform(p, _skin[w.Bone2]) * w.Weight2)
            + (Vector3.Transform(p, _skin[w.Bone3]) * w.Weight3);
        return Vector3.Transform(moved, Transform.LocalToWorldMatrix);
    }
}
