/*
 * Sends full-destination draws to the pipeline's device; CopyTexture checks the sizes and then
 * goes through Blit without a material, so a copy is counted and marked like any other blit.
 */
namespace Vesk.Engine.Rendering;

/// <summary>Drawing a texture into a render texture (through a material's pass) and copying textures.</summary>
public static class Graphics
{
    public const string BlitPass = "blit";

    public static void Blit(Texture source, RenderTexture? destination, Material? material = null, int pass = -1)
    {
        // Counted, and the destination marked, even when no device is set and nothing is drawn.
        RenderPipeline.Statistics.Count(BlitPass, 2);
        RenderPipeline.Device?.Blit(source, destination, material, pass);
        destination?.MarkDrawn();
    }

    public static void CopyTexture(Texture source, RenderTexture destination)
    {
        if (source.Width != destination.Width || source.Height != destination.Height)
        {
            throw new ArgumentException($"Copying needs equal sizes ({source.Width}x{source.Height} into {destination.Width}x{destination.Height})");
        }

        Blit(source, destination);
    }
}
