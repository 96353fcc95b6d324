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

    /// <summary>
    /// Shows again, as if just made for it, the activity this disposed view showed, when that activity came back to
    /// the head of the queue for another run; false (and nothing changed) for any other activity or a view that cannot.
    /// </summary>
    bool TryReopen(Vesk.Models.Activities.ICharacterActivity activity);
}
