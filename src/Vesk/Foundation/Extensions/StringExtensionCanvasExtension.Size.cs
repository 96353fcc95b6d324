using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;

namespace Vesk.Foundation;

public static partial class StringExtensionCanvasExtension
{
    /// <summary>World units per canvas pixel across: the half-width of the view at depth 0, doubled, over the canvas width.</summary>
    public static float GetCanvasScaleX(this Camera camera, int canvasWidth)
    {
        var edge = ScreenToWorldPoint(camera, new Vector3(Screen.Width, 0, 0));
        return (edge.X - camera.Transform.Position.X) * 2f / canvasWidth;
    }

    /// <summary>World units per canvas pixel upwards, the same way as <see cref="GetCanvasScaleX"/>.</summary>
    public static float GetCanvasScaleY(this Camera camera, int canvasHeight)
    {
        var edge = ScreenToWorldPoint(camera, new Vector3(0, Screen.Height, 0));
        return (edge.Y - camera.Transform.Position.Y) * 2f / canvasHeight;
    }

    /// <summary>Scales a camera canvas uniformly to its camera and gives it the camera's aspect ratio.</summary>
    public static void RescaleCanvas(this Canvas canvas)
    {
        var camera = canvas.WorldCamera;
        if (camera == null)
        {
            // Without a camera there is nothing to scale against; leave the canvas as it is.
            return;
        }

        var rect = canvas.RectTransform;
        var pixelWidth = (int)(rect.Size.X * canvas.ScaleFactor);
        var scale = camera.GetCanvasScaleX(pixelWidth);
        rect.Transform.LocalScale = new Vector3(scale, scale, scale);
        rect.SetHeight(rect.Size.X / Aspect());
    }

    /// <summary>Resizes the rectangle around its pivot, so the pivot stays where it is.</summary>
    public static void SetSize(this RectTransform trans, Vector2 newSize)
    {
        var delta = newSize - trans.Size;
        trans.OffsetMin -= delta * trans.Pivot;
        trans.OffsetMax += delta * (Vector2.One - trans.Pivot);
    }

    public static void SetWidth(this RectTransform trans, float newSize) =>
        trans.SetSize(trans.Size with { X = newSize });

    public static void SetHeight(this RectTransform trans, float newSize) =>
        trans.SetSize(trans.Size with { Y = newSize });

    private static float Aspect() => Screen.Width / (float)Screen.Height;

    /// <summary>The world point on the camera's ray through a screen point, <c>screen.Z</c> ahead along the view.</summary>
    private static Vector3 ScreenToWorldPoint(Camera camera, Vector3 screen)
    {
        var (origin, direction) = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y), Screen.Width, Screen.Height);
        var along = Vector3.Dot(direction, camera.Transform.Forward);
        return MathF.Abs(along) < 1e-6f ? origin : origin + (direction * (screen.Z / along));
    }
}
