using System.Numerics;

namespace Vesk.Play.Cameras;

/// <summary>What the camera tells the day lighting: how far it stands (for the fog) and where the player's own light goes.</summary>
public interface ICameraLighting
{
    void SetCameraDistanceFactor(float factor);

    void SetSelfLightPosition(Vector3 position);
}
