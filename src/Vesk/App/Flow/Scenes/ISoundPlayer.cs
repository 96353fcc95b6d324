namespace Vesk.App.Flow.Scenes;

/// <summary>The part of the sound manager that scene switching uses: one sound effect by id.</summary>
public interface ISoundPlayer
{
    void PlaySound(string soundId, bool immediate);
}
