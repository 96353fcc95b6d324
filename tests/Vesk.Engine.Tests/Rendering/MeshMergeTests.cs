/*
 * Holds MeshBuilder.MergeInto to the result of appending the same parts to a MeshBuilder and
 * building. PartsOf turns a case name into meshes, their matrices and one tint; the test runs both
 * ways on that input and compares the arrays one by one. The appending way serves as the
 * reference, so a fault common to both would not show here.
 */
using System.Numerics;
using Vesk.Engine.Rendering;

namespace Vesk.Engine.Tests.Rendering;

/// <summary>A merge written straight into arrays of its final size makes the very mesh the builder makes from the same parts.</summary>
public sealed class MeshMergeTests
{
    /// <summary>
    /// A name that PartsOf does not know falls to its last arm and is run as the empty merge, just
    /// as "nothing" is.
    /// </summary>
    public static TheoryData<string> Cases => ["moved and tinted", "bare part among full ones", "same mesh twice", "skinned part", "nothing"];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Merging_into_a_mesh_matches_appending_the_parts_and_building(string name)
    {
        var (parts, tint) = PartsOf(name);
        var builder = new MeshBuilder();
        foreach (var (mesh, transform) in parts)
        {
            builder.Append(mesh, transform, tint);
        }

        var built = builder.Build("built");
        var merged = new Mesh("merged");
        MeshBuilder.MergeInto(merged, parts, tint);

        Assert.Equal(built.Vertices, merged.Vertices);
        Assert.Equal(built.Normals, merged.Normals);
        Assert.Equal(built.Colors, merged.Colors);
        Assert.Equal(built.Uv, merged.Uv);
        Assert.Equal(built.BoneWeights, merged.BoneWeights);
        Assert.Equal(built.Indices, merged.Indices);
        // The version is compared as well, so a merge has to leave a new mesh at the same version
        // as a build does.
        Assert.Equal(built.Version, merged.Version);
    }

    private static (List<(Mesh, Matrix4x4)> Parts, Color Tint) PartsOf(string name)
    {
        var box = Primitives.Box(new Vector3(1, 2, 3), new Color(0.5f, 0.25f, 1f, 0.75f));
        var sphere = Primitives.Sphere(1.5f, Color.Gray, rings: 4, segments: 5);
        // With System.Numerics the left matrix applies first: scale, then turn, then move. The
        // uneven scale matters for normals, which do not stay at right angles to a surface if they
        // are scaled as positions are.
        var moved = Matrix4x4.CreateScale(2f, 0.5f, 3f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.2f, -0.4f) * Matrix4x4.CreateTranslation(10, -2, 5);
        // Scaling x by -1 gives a negative determinant, which turns the winding of triangles
        // around.
        var mirrored = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(1, 0, 1);
        // Vertices alone: the normal, colour and texture coordinate fall back to their defaults.
        var bare = new Mesh("bare") { Vertices = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)], Indices = [0, 1, 2] };
        // Each vertex has its own bone, so weights written at a wrong offset would show. The case
        // puts this part last, after parts that are given no weights here.
        var skinned = new Mesh("skinned")
        {
            Vertices = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)],
            BoneWeights = [BoneWeight4.Single(1), BoneWeight4.Single(2), BoneWeight4.Single(3)],
            Indices = [0, 2, 1],
        };
        return name switch
        {
            "moved and tinted" => ([(box, moved), (sphere, Matrix4x4.Identity)], new Color(0.9f, 0.8f, 0.7f, 0.6f)),
            "bare part among full ones" => ([(box, Matrix4x4.Identity), (bare, moved), (sphere, mirrored)], Color.White),
            "same mesh twice" => ([(sphere, moved), (sphere, moved)], Color.White),
            "skinned part" => ([(bare, mirrored), (box, moved), (skinned, Matrix4x4.Identity)], Color.White),
            _ => ([], Color.White),
        };
    }
}
