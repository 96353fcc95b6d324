namespace Vesk.Engine.Rendering;

/// <summary>
/// What draws the pipeline's output: the window's GL backend, or the headless one that only
/// counts. The pipeline culls and orders; the device only draws what it is given.
/// </summary>
public interface IRenderDevice
{
    void BeginCamera(in CameraDraw draw);

    void Draw(in DrawItem item);

    void EndCamera();

    /// <summary>Draws a texture over the whole destination (the screen when null) through a material's pass.</summary>
    void Blit(Texture source, RenderTexture? destination, Material? material, int pass);
}
