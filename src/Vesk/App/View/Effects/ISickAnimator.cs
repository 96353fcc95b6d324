namespace Vesk.App.View.Effects;

/// <summary>What the spinning model needs of a character's animation: its sick (vomiting) mode.</summary>
public interface ISickAnimator
{
    void SetSickMode(bool isSickMode);
}
