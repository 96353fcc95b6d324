namespace Vesk.Engine.Ui;

/// <summary>
/// A component that rewrites the quads its object's graphic draws, before they are drawn (colour
/// effects such as gradients). It is called every frame the graphic draws, while it is enabled.
/// </summary>
public interface IUiMeshModifier
{
    void ModifyMesh(UiMesh mesh);
}
