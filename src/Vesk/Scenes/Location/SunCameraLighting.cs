using System.Numerics;
using Vesk.Location.Lighting;
using Vesk.Play.Cameras;

namespace Vesk.Scenes.Location;

/// <summary>Passes what the camera rig reports (its distance, the player's light) on to the day lighting.</summary>
public sealed class SunCameraLighting(SunSystem sun) : ICameraLighting
{
    public void SetCameraDistanceFactor(float factor) => sun.SetCameraDistanceFactor(factor);

    public void SetSelfLightPosition(Vector3 position) => sun.SetSelfLightPosition(position);
}
