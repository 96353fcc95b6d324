namespace Vesk.Previews.EngineScenes;

/// <summary>The render quality a preview is drawn at: shadow map size and quality keywords.</summary>
public enum PreviewQuality
{
    Low,
    Middle,
    High,
}
