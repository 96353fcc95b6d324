/*
 * Builds the preview's characters from one bone table. BindPoses turns the table into inverse rest
 * matrices, Body uses these to place and bind primitives into one mesh per shirt colour, and Build
 * creates a bone hierarchy for each character and gives it a shared mesh and a PreviewWalker.
 * Bones are matched by index throughout, so the table, the bind poses, the Part calls and each
 * Bones array must keep the same order. A parent must also stand before its children in the table.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Previews.EngineScenes;

/// <summary>
/// Character stand-ins: a skeleton of eleven bones, a skinned body of about 700 triangles made of
/// primitives, and a walk that swings the limbs. The first one is the player the camera follows.
/// </summary>
internal static class PreviewCharacters
{
    // Bone order: hips, chest, head, upper arms, forearms, thighs, shins.
    private static readonly (string Name, int Parent, Vector3 Local)[] _skeleton =
    [
        ("hips", -1, new Vector3(0, 0.95f, 0)),
        ("chest", 0, new Vector3(0, 0.35f, 0)),
        ("head", 1, new Vector3(0, 0.45f, 0)),
        ("arm.L", 1, new Vector3(-0.32f, 0.35f, 0)),
        ("arm.R", 1, new Vector3(0.32f, 0.35f, 0)),
        ("forearm.L", 3, new Vector3(0, -0.32f, 0)),
        ("forearm.R", 4, new Vector3(0, -0.32f, 0)),
        ("thigh.L", 0, new Vector3(-0.13f, -0.05f, 0)),
        ("thigh.R", 0, new Vector3(0.13f, -0.05f, 0)),
        ("shin.L", 7, new Vector3(0, -0.45f, 0)),
        ("shin.R", 8, new Vector3(0, -0.45f, 0)),
    ];

    private static readonly Color _skin = new(0.86f, 0.67f, 0.52f);
    private static readonly Color[] _shirts = [new(0.62f, 0.2f, 0.16f), new(0.22f, 0.36f, 0.58f), new(0.4f, 0.46f, 0.22f), new(0.5f, 0.38f, 0.2f)];
    private static readonly Color _trousers = new(0.26f, 0.22f, 0.2f);

    public static Transform Build(Scene scene, PreviewRandom random)
    {
        var material = new Material(Color.White) { Name = "characters" };
        var bindPoses = BindPoses();
        // Four meshes serve all the characters: number i takes body i % 4, so 0, 4 and 8 look
        // alike.
        var bodies = _shirts.Select(shirt => Body(shirt, bindPoses)).ToArray();
        Transform? player = null;
        for (var i = 0; i < EnginePreviewScene.CharacterCount; i++)
        {
            var root = new SceneObject(i == 0 ? "Player" : $"Villager {i}", scene);
            // The player starts at the origin and skips this draw, but still uses one for the
            // angle below; changing either shifts the random values of everyone after.
            var radius = i == 0 ? 0f : random.Range(4f, 30f);
            var angle = random.Range(0f, MathF.Tau);
            root.Transform.Position = new Vector3(MathF.Sin(angle) * radius, 0, MathF.Cos(angle) * radius);
            var bones = new Transform[_skeleton.Length];
            for (var b = 0; b < _skeleton.Length; b++)
            {
                var (name, parent, local) = _skeleton[b];
                // The hips hang from the character's root, and every other bone from one already
                // created in this loop, which is why bones[parent] is filled by now.
                var bone = new SceneObject(name, parent < 0 ? root.Transform : bones[parent]);
                bone.Transform.LocalPosition = local;
                bones[b] = bone.Transform;
            }

            var skinned = root.AddComponent<SkinnedMeshRenderer>();
            skinned.SharedMesh = bodies[i % bodies.Length];
            skinned.SharedMaterial = material;
            skinned.Bones = bones;
            skinned.RootBone = bones[0];
            var walker = root.AddComponent<PreviewWalker>();
            walker.Bones = bones;
            // The player gets a fixed centre and radius near the camp, while each villager's
            // centre is the spot where it was placed.
            walker.Centre = i == 0 ? new Vector3(0, 0, 2) : root.Transform.Position;
            walker.Radius = i == 0 ? 3.5f : random.Range(1.5f, 5f);
            walker.Phase = random.Range(0f, MathF.Tau);
            // The size is drawn apart from the sign, so speeds run both ways but never come near
            // zero.
            walker.Speed = random.Range(0.25f, 0.45f) * (random.Next() > 0.5f ? 1 : -1);
            player ??= root.Transform;
        }

        // Non-null only because CharacterCount is above zero; the first pass of the loop sets it.
        return player!;
    }

    /// <summary>
    /// Gives, for each bone, the inverse of its rest matrix in the character's space. The head, for
    /// example, rests at 0.95 + 0.35 + 0.45 = 1.75 high, so its pose moves points down by 1.75.
    /// </summary>
    private static Matrix4x4[] BindPoses()
    {
        var world = new Matrix4x4[_skeleton.Length];
        var poses = new Matrix4x4[_skeleton.Length];
        for (var b = 0; b < _skeleton.Length; b++)
        {
            var (_, parent, local) = _skeleton[b];
            // Local comes first and the parent second, as System.Numerics multiplies row vectors;
            // world[parent] must have been computed already.
            world[b] = Matrix4x4.CreateTranslation(local) * (parent < 0 ? Matrix4x4.Identity : world[parent]);
            Matrix4x4.Invert(world[b], out poses[b]);
        }

        return poses;
    }

    /// <summary>
    /// Joins the primitives into one mesh, each piece bound to a single bone, so limbs move as
    /// rigid parts without blending at the joints.
    /// </summary>
    private static Mesh Body(Color shirt, Matrix4x4[] bindPoses)
    {
        var b = new MeshBuilder();
        void Part(Mesh part, int bone, Vector3 at)
        {
            // Parts are placed in the bind pose, in the character's own space.
            Matrix4x4.Invert(bindPoses[bone], out var boneWorld);
            // The offset is applied in the bone's space, then the bone's rest matrix carries it
            // into the character's. A thigh piece at -0.45 lands at 0.90 - 0.45 = 0.45, the height
            // of the shin bone.
            b.Append(part, Matrix4x4.CreateTranslation(at) * boneWorld, Color.White);
            // Has to follow each Append directly, before the next part adds vertices meant for
            // another bone.
            b.BindUnweightedTo(bone);
        }

        Part(Primitives.Cylinder(0.2f, 0.24f, 0.62f, shirt, 10), 1, new Vector3(0, -0.3f, 0));
        Part(Primitives.Cylinder(0.2f, 0.2f, 0.18f, _trousers, 10), 0, new Vector3(0, -0.1f, 0));
        Part(Primitives.Sphere(0.2f, _skin, 6, 10), 2, new Vector3(0, 0.12f, 0));
        // The cone on the head takes the next shirt's colour, wrapping at the end: shirt 3 gives
        // (3 + 1) % 4 = 0.
        Part(Primitives.Cylinder(0.23f, 0f, 0.22f, _shirts[(Array.IndexOf(_shirts, shirt) + 1) % _shirts.Length], 10), 2, new Vector3(0, 0.26f, 0));
        foreach (var (upper, lower) in new[] { (3, 5), (4, 6) })
        {
            Part(Primitives.Cylinder(0.07f, 0.08f, 0.32f, shirt, 8), upper, new Vector3(0, -0.32f, 0));
            Part(Primitives.Cylinder(0.055f, 0.065f, 0.3f, _skin, 8), lower, new Vector3(0, -0.3f, 0));
        }

        foreach (var (thigh, shin) in new[] { (7, 9), (8, 10) })
        {
            Part(Primitives.Cylinder(0.08f, 0.1f, 0.45f, _trousers, 8), thigh, new Vector3(0, -0.45f, 0));
            Part(Primitives.Cylinder(0.065f, 0.08f, 0.45f, _trousers, 8), shin, new Vector3(0, -0.45f, 0));
            Part(Primitives.Box(new Vector3(0.13f, 0.08f, 0.24f), new Color(0.2f, 0.15f, 0.1f)), shin, new Vector3(0, -0.46f, 0.05f));
        }

        var mesh = b.Build("villager");
        // These are the same poses the parts were placed with, so bones standing at rest leave the
        // mesh unchanged.
        mesh.BindPoses = bindPoses;
        return mesh;
    }
}
