using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Animation;

/// <summary>
/// A bone hierarchy in its bind pose, parents before children. <see cref="Instantiate"/> makes one
/// scene object per bone, so every character gets its own bones from one shared definition.
/// </summary>
public sealed class SkeletonDefinition
{
    private readonly List<BoneDefinition> _bones = [];
    private readonly Dictionary<string, int> _indexByName = new(StringComparer.Ordinal);

    public SkeletonDefinition(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<BoneDefinition> Bones => _bones;

    public SkeletonDefinition Add(string name, string? parentName, Vector3 localPosition) =>
        Add(name, parentName, localPosition, Quaternion.Identity);

    public SkeletonDefinition Add(string name, string? parentName, Vector3 localPosition, Quaternion localRotation)
    {
        if (_indexByName.ContainsKey(name))
        {
            throw new InvalidOperationException($"Skeleton '{Name}' already has a bone '{name}'");
        }

        if (parentName != null && !_indexByName.ContainsKey(parentName))
        {
            throw new InvalidOperationException($"Skeleton '{Name}': the parent '{parentName}' of '{name}' must come first");
        }

        if (parentName == null && _bones.Count > 0)
        {
            throw new InvalidOperationException($"Skeleton '{Name}' has one top bone; '{name}' needs a parent");
        }

        _indexByName.Add(name, _bones.Count);
        _bones.Add(new BoneDefinition(name, parentName, localPosition, Quaternion.Normalize(localRotation)));
        return this;
    }

    public int IndexOf(string name) => _indexByName.GetValueOrDefault(name, -1);

    /// <summary>Creates the bones under <paramref name="root"/> (the object the skinned mesh is modelled in).</summary>
    public Skeleton Instantiate(Transform root)
    {
        var bones = new Transform[_bones.Count];
        for (var i = 0; i < _bones.Count; i++)
        {
            var definition = _bones[i];
            var parent = definition.ParentName == null ? root : bones[_indexByName[definition.ParentName]];
            var bone = new SceneObject(definition.Name, parent).Transform;
            bone.LocalPosition = definition.LocalPosition;
            bone.LocalRotation = definition.LocalRotation;
            bones[i] = bone;
        }

        return new Skeleton(root, bones);
    }

    /// <summary>Bone positions in the root's space at the bind pose, without making objects (for mesh building).</summary>
    public Matrix4x4[] BindMatrices()
    {
        var matrices = new Matrix4x4[_bones.Count];
        for (var i = 0; i < _bones.Count; i++)
        {
            var b = _bones[i];
            var local = Matrix4x4.CreateFromQuaternion(b.LocalRotation) * Matrix4x4.CreateTranslation(b.LocalPosition);
            matrices[i] = b.ParentName == null ? local : local * matrices[_indexByName[b.ParentName]];
        }

        return matrices;
    }
}
