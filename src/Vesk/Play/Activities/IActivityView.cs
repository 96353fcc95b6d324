namespace Vesk.Play.Activities;

/// <summary>What the player sees and hears of one running activity.</summary>
public interface IActivityView
{
    bool IsCompleted { get; }

    bool IsPlaying { get; }

    void Update();

    void Dispose();

    void Start();

    void PlayActionSound();
}
