using Vesk.Engine.Scenes;

namespace Vesk.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's world transform.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = Material.Default;

    public bool CastShadows { get; set; } = true;
}
