using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using EngineInput = Vesk.Engine.Input.Input;

namespace Vesk.Foundation;

public static partial class StringExtensionCanvasExtension
{
    /// <summary>
    /// Where a world position shows on the canvas: screen pixels on an overlay, a point on the
    /// canvas's plane for a camera canvas, zero for a canvas in the world.
    /// </summary>
    public static Vector3 PositionFromTransfToRectTransf(this Canvas canvas, Vector3 position, Camera worldCamera)
    {
        var screen = worldCamera.WorldToScreenPoint(position, Screen.Width, Screen.Height);
        return canvas.RenderMode switch
        {
            CanvasRenderMode.ScreenSpaceOverlay => screen,
            CanvasRenderMode.ScreenSpaceCamera when canvas.WorldCamera != null => OnCanvasPlane(canvas, new Vector2(screen.X, screen.Y)),
            _ => Vector3.Zero,
        };
    }

    /// <summary>The pointer on the canvas, the same way as <see cref="PositionFromTransfToRectTransf"/>.</summary>
    public static Vector3 PositionFromMouseToRectTransform(this Canvas canvas, Camera cam)
    {
        var pointer = EngineInput.MousePosition;
        return canvas.RenderMode switch
        {
            CanvasRenderMode.ScreenSpaceOverlay => new Vector3(pointer, 0),
            CanvasRenderMode.ScreenSpaceCamera when canvas.WorldCamera != null => OnCanvasPlane(canvas, pointer),
            _ => Vector3.Zero,
        };
    }

    /// <summary>A screen point as a point of the canvas's rectangle, relative to its pivot.</summary>
    public static Vector3 PositionFromMouseToRectTransform(this Canvas canvas, Vector2 mousePosition)
    {
        canvas.RectTransform.ScreenPointToLocalPoint(mousePosition, out var local);
        return new Vector3(local, 0);
    }

    /// <summary>
    /// Back from the canvas to the world: an overlay's screen point seen through the camera, or a
    /// camera canvas's point on the canvas's plane; zero for a canvas in the world.
    /// </summary>
    public static Vector3 PositionFromRectTransformToTransform(this Canvas canvas, Vector3 position, Camera camera)
    {
        switch (canvas.RenderMode)
        {
            case CanvasRenderMode.ScreenSpaceOverlay:
                return ScreenToWorldPoint(camera, position);
            case CanvasRenderMode.ScreenSpaceCamera when canvas.WorldCamera != null:
                var screen = camera.WorldToScreenPoint(position, Screen.Width, Screen.Height);
                return OnCanvasPlane(canvas, new Vector2(screen.X, screen.Y));
            default:
                return Vector3.Zero;
        }
    }

    private static Vector3 OnCanvasPlane(Canvas canvas, Vector2 screen)
    {
        var rect = canvas.RectTransform;
        rect.ScreenPointToLocalPoint(screen, out var local);
        return rect.Transform.TransformPoint(new Vector3(local, 0));
    }
}
