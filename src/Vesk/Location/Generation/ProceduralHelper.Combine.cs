/*
 * Bakes the visible meshes below an object into a single mesh held by the object's own renderer.
 * The object is moved to the origin for the merge and put back afterwards.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Location.Generation;

public static partial class ProceduralHelper
{
    /// <summary>
    /// Merges the meshes under the object into one mesh on it, in its own frame; the children keep their
    /// meshes, only hidden, so it can run again after they change.
    /// </summary>
    public static void CombineMesh(SceneObject combineObject, bool includeInactive)
    {
        var transform = combineObject.Transform;
        var parent = transform.Parent;
        var position = transform.Position;
        var rotation = transform.Rotation;
        var scale = transform.LocalScale;
        // With the object unparented at identity, a child's world matrix equals its matrix
        // relative to the object. A child 2 units along x is baked at 2, wherever the object
        // stood.
        transform.SetParent(null, true);
        transform.Position = Vector3.Zero;
        transform.Rotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;

        var own = combineObject.GetComponent<MeshRenderer>() ?? combineObject.AddComponent<MeshRenderer>();
        own.Mesh = null;
        var parts = new List<(Mesh, Matrix4x4)>();
        foreach (var renderer in combineObject.GetComponentsInChildren<MeshRenderer>(includeInactive))
        {
            // Tagged renderers are left out of the merge and stay enabled, so they go on drawing
            // by themselves.
            if (renderer == own || renderer.SceneObject.CompareTag(IgnoreMeshCombine) || renderer.Mesh is not { } mesh)
            {
                continue;
            }

            parts.Add((mesh, renderer.Transform.LocalToWorldMatrix));
            renderer.Enabled = false;
        }

        var merged = new Mesh(combineObject.Name);
        MeshBuilder.MergeInto(merged, parts, Color.White);
        own.Mesh = merged;
        own.Enabled = true;
        combineObject.SetActive(true);

        // The parent comes back first, then the saved world position and rotation. Local scale
        // goes last, since reparenting with the world pose kept may rewrite it.
        transform.SetParent(parent, true);
        transform.Position = position;
        transform.Rotation = rotation;
        transform.LocalScale = scale;
    }
}
