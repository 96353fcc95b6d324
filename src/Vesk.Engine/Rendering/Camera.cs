using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Rendering;

/// <summary>A perspective camera looking along its object's forward (+Z).</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 500f;

    public Color BackgroundColor { get; set; } = new(0.45f, 0.62f, 0.8f);

    /// <summary>Higher depth draws later, on top.</summary>
    public int Depth { get; set; }

    /// <summary>The first active camera tagged as the main camera.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var scene in SceneManager.LoadedScenes)
            {
                foreach (var camera in scene.FindComponents<Camera>())
                {
                    if (camera.SceneObject.CompareTag(MainCameraTag) && camera.Enabled)
                    {
                        return camera;
                    }
                }
            }

            return null;
        }
    }

    public Matrix4x4 ProjectionMatrix(float aspect) =>
        PerspectiveLeftHanded(FieldOfView * MathF.PI / 180f, aspect, NearClip, FarClip);

    public Matrix4x4 ViewMatrix => Transform.WorldToLocalMatrix;

    /// <summary>World point to screen pixels (origin bottom left); Z is the distance along the view, negative behind.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, float screenWidth, float screenHeight)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix(screenWidth / screenHeight));
        if (MathF.Abs(clip.W) < 1e-6f)
        {
            return new Vector3(0, 0, view.Z);
        }

        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        return new Vector3((ndc.X + 1f) * 0.5f * screenWidth, (ndc.Y + 1f) * 0.5f * screenHeight, view.Z);
    }

    /// <summary>The world ray through a screen pixel (origin bottom left).</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen, float screenWidth, float screenHeight)
    {
        var aspect = screenWidth / screenHeight;
        var tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var x = ((screen.X / screenWidth * 2f) - 1f) * tanHalf * aspect;
        var y = ((screen.Y / screenHeight * 2f) - 1f) * tanHalf;
        var direction = Vector3.Normalize(Transform.TransformDirection(new Vector3(x, y, 1f)));
        return (Transform.Position, direction);
    }

    private static Matrix4x4 PerspectiveLeftHanded(float fovY, float aspect, float near, float far)
    {
        var yScale = 1f / MathF.Tan(fovY / 2f);
        var xScale = yScale / aspect;
        var range = far / (far - near);
        return new Matrix4x4(
            xScale, 0, 0, 0,
            0, yScale, 0, 0,
            0, 0, range, 1,
            0, 0, -near * range, 0);
    }
}
