namespace Vesk.Engine.Rendering;

/// <summary>A renderer that builds its own mesh (lines, particles).</summary>
public interface IMeshSource
{
    Mesh? CurrentMesh { get; }
}
