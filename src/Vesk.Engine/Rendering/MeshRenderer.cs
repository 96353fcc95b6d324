namespace Vesk.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's world transform.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>The same mesh under the name the combining code uses.</summary>
    public Mesh? SharedMesh
    {
        get => Mesh;
        set => Mesh = value;
    }

    public override Bounds WorldBounds => Mesh == null ? default(Bounds) : Mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);

    public override int TriangleCount => Mesh?.TriangleCount ?? 0;
}
