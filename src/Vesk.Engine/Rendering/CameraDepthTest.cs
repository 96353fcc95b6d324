namespace Vesk.Engine.Rendering;

/// <summary>How a camera's draws meet the depth already in its target.</summary>
public enum CameraDepthTest
{
    /// <summary>Nearer or equal passes and writes its depth: ordinary drawing.</summary>
    LessEqual,

    /// <summary>
    /// Only where something nearer already stands, leaving the depth as it is, each pixel at most once, and
    /// marking the pixels drawn: what is hidden shows through what hides it (see-through silhouettes drawn
    /// after the scene).
    /// </summary>
    Hidden,

    /// <summary>Ordinary depth, but only on the pixels the last <see cref="Hidden"/> camera of the frame drew.</summary>
    OverHidden,
}
