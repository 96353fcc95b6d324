/*
 * Scales a screen point to -1..1, widens it by view angle and aspect, and rotates it into a world
 * ray.
 */
using System.Numerics;
using Vesk.Engine.Rendering;

namespace Vesk.Engine.Physics;

/// <summary>The world ray under a screen point for a camera (screen origin bottom left).</summary>
internal static class PickRay
{
    public static Ray FromScreen(Camera camera, Vector2 screen, float screenWidth, float screenHeight)
    {
        // Keeps a zero-sized screen from dividing by zero.
        var width = MathF.Max(screenWidth, 1f);
        var height = MathF.Max(screenHeight, 1f);
        // Half the vertical angle, in radians: 60 degrees gives tan 30°, about 0.577.
        var tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var x = ((screen.X / width * 2f) - 1f) * tanHalf * (width / height);
        var y = ((screen.Y / height * 2f) - 1f) * tanHalf;
        // Off centre, this vector is longer than 1.
        var direction = camera.Transform.TransformDirection(new Vector3(x, y, 1f));
        return new Ray(camera.Transform.Position, direction);
    }
}
