namespace Vesk.Engine.Rendering;

/// <summary>Whether the vertices are moved by bones on the GPU.</summary>
public enum MeshKind
{
    Static,
    Skinned,
}
