using Vesk.Engine.Scenes;

namespace Vesk.Location.Building;

/// <summary>Plays a world sound that follows an object.</summary>
public interface ILocationSounds
{
    void PlaySound(string soundId, Transform follow);
}
