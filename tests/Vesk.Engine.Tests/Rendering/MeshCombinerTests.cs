/*
 * Checks how separate meshes are joined into fewer ones, for plain renderers under a root and for
 * skinned parts that share a skeleton. The static tests build children under a chunk object, call
 * MeshCombiner.CombineChildren and look at both the renderers it returns and the state it leaves
 * the children in. The skinned test hands meshes and bind poses straight to
 * SkinnedMeshCombiner.Combine and needs no scene objects.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Tests.Rendering;

public sealed class MeshCombinerTests : HeadlessTest
{
    [Fact]
    public void ChildrenMergeByMaterialInTheRootsFrameAndAreSwitchedOff()
    {
        var root = new SceneObject("chunk", SceneManager.ActiveScene);
        // The root stands away from the origin so that bounds left in world space would show up as
        // values near 100.
        root.Transform.Position = new Vector3(100, 0, 0);
        var wood = new Material(Color.Red);
        var stone = new Material(Color.Gray);
        var a = AddBox(root, new Vector3(101, 0, 0), wood);
        var b = AddBox(root, new Vector3(102, 1, 0), wood);
        var c = AddBox(root, new Vector3(103, 0, 0), stone);
        var kept = AddBox(root, new Vector3(104, 0, 0), wood);
        // The tag keeps this box out of the merge though it shares the wood material, so wood
        // counts two boxes and not three.
        kept.SceneObject.Tag = MeshCombiner.IgnoreTag;

        var made = MeshCombiner.CombineChildren(root);

        Assert.Equal(2, made.Count);
        var woodMesh = made.Single(r => r.SharedMaterial == wood).Mesh!;
        // Two wood boxes of 24 vertices and 12 triangles each; the lone stone box gives 24
        // vertices.
        Assert.Equal(48, woodMesh.VertexCount);
        Assert.Equal(24, woodMesh.TriangleCount);
        Assert.Equal(24, made.Single(r => r.SharedMaterial == stone).Mesh!.VertexCount);

        // Box of size 1 at world x 101 and 102 (y 1): in the root's frame x from 0.5 to 2.5.
        Assert.Equal(new Vector3(0.5f, -0.5f, -0.5f), woodMesh.Bounds.Min);
        Assert.Equal(new Vector3(2.5f, 1.5f, 0.5f), woodMesh.Bounds.Max);
        Assert.False(a.Enabled || b.Enabled || c.Enabled);
        Assert.True(kept.Enabled);

        // Repeating replaces the earlier result rather than adding to it.
        a.Enabled = b.Enabled = c.Enabled = true;
        Assert.Equal(2, MeshCombiner.CombineChildren(root).Count);
        // Counts the live children that carry the prefix: results of the first merge left standing
        // would make it four.
        Assert.Equal(2, root.Transform.Children.Count(t => t.SceneObject.Name.StartsWith(MeshCombiner.CombinedPrefix, StringComparison.Ordinal) && !t.SceneObject.IsDestroyed));
    }

    [Fact]
    public void AGroupPastTheIndexLimitSplitsIntoMeshesUnderIt()
    {
        var root = new SceneObject("chunk", SceneManager.ActiveScene);
        var material = new Material(Color.White);
        // The count is (100 + 1) * (100 + 1), so eight spheres come to 81,608 vertices.
        var big = Primitives.Sphere(1, Color.White, rings: 100, segments: 100); // 10,201 vertices
        for (var i = 0; i < 8; i++)
        {
            var child = new SceneObject("s" + i, root.Transform);
            child.AddComponent<MeshRenderer>().Mesh = big;
            child.GetComponent<MeshRenderer>()!.SharedMaterial = material;
        }

        var made = MeshCombiner.CombineChildren(root);
        Assert.Equal(2, made.Count);
        Assert.All(made, r => Assert.True(r.Mesh!.VertexCount <= Mesh.MaxVertices));
        // The split must neither drop nor repeat a vertex.
        Assert.Equal(8 * big.VertexCount, made.Sum(r => r.Mesh!.VertexCount));
    }

    [Fact]
    public void OnlyIgnoredChildrenGiveNothingAndStayVisible()
    {
        var root = new SceneObject("chunk", SceneManager.ActiveScene);
        var child = AddBox(root, Vector3.Zero, new Material(Color.White));
        child.SceneObject.Tag = MeshCombiner.IgnoreTag;
        Assert.Empty(MeshCombiner.CombineChildren(root));
        Assert.True(child.Enabled);
    }

    [Fact]
    public void SkinnedPartsShareTheSkeletonsBindPoses()
    {
        var head = Primitives.Box(Vector3.One, Color.White);
        head.BoneWeights = [.. Enumerable.Repeat(BoneWeight4.Single(1), head.VertexCount)];
        var body = Primitives.Box(Vector3.One, Color.White);
        body.BoneWeights = [.. Enumerable.Repeat(BoneWeight4.Single(0), body.VertexCount)];
        var poses = new[] { Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0) };

        // The body goes in first, so vertex 0 comes from it (bone 0) and vertex 47, the last of 24
        // + 24, from the head (bone 1).
        var mesh = SkinnedMeshCombiner.Combine([body, head], poses);

        Assert.Equal(48, mesh.VertexCount);
        Assert.Equal(0, mesh.BoneWeights[0].Bone0);
        Assert.Equal(1, mesh.BoneWeights[47].Bone0);
        Assert.Equal(poses, mesh.BindPoses);
        var bad = Primitives.Box(Vector3.One, Color.White);
        // Two poses allow bones 0 and 1, so bone 5 has no pose to refer to.
        bad.BoneWeights = [.. Enumerable.Repeat(BoneWeight4.Single(5), bad.VertexCount)];
        Assert.Throws<ArgumentException>(() => SkinnedMeshCombiner.Combine([bad], poses));
    }

    /// <summary>
    /// The position is set in world space after parenting: under a root at x 100, world x 101 is 1
    /// in the root's frame.
    /// </summary>
    private static MeshRenderer AddBox(SceneObject root, Vector3 world, Material material)
    {
        var obj = new SceneObject("box", root.Transform);
        obj.Transform.Position = world;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(Vector3.One, Color.White);
        renderer.SharedMaterial = material;
        return renderer;
    }
}
