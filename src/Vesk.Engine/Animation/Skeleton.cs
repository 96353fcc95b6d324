using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Animation;

/// <summary>
/// The bone transforms of one character and their bind poses. A bind pose is the inverse of the
/// bone's matrix in the root's space when the skeleton was made (row-vector form), so a mesh
/// modelled in the root's space is skinned by bindPose × bone.LocalToWorldMatrix (× the renderer's
/// WorldToLocalMatrix).
/// </summary>
public sealed class Skeleton
{
    private readonly Dictionary<string, int> _indexByName = new(StringComparer.Ordinal);

    /// <summary>Takes the bones' present pose as the bind pose.</summary>
    public Skeleton(Transform root, Transform[] bones)
    {
        Root = root;
        Bones = bones;
        BindPoses = new Matrix4x4[bones.Length];
        var toRoot = root.WorldToLocalMatrix;
        for (var i = 0; i < bones.Length; i++)
        {
            _indexByName.TryAdd(bones[i].SceneObject.Name, i);
            BindPoses[i] = Matrix4x4.Invert(bones[i].LocalToWorldMatrix * toRoot, out var inverse) ? inverse : Matrix4x4.Identity;
        }
    }

    public Transform Root { get; }

    /// <summary>In the order of the skeleton's definition; mesh bone indices refer to it.</summary>
    public Transform[] Bones { get; }

    public Matrix4x4[] BindPoses { get; }

    public int IndexOf(string name) => _indexByName.GetValueOrDefault(name, -1);

    public Transform? Find(string name) => _indexByName.TryGetValue(name, out var i) ? Bones[i] : null;

    public Transform this[string name] => Find(name) ?? throw new KeyNotFoundException($"No bone '{name}'");
}
