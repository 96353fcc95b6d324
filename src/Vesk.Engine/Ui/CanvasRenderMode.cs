namespace Vesk.Engine.Ui;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything; world points are screen pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>Drawn over the camera's picture; treated like an overlay on the screen's plane.</summary>
    ScreenSpaceCamera,

    /// <summary>A rectangle in the world; not drawn by the interface pass.</summary>
    WorldSpace,
}
