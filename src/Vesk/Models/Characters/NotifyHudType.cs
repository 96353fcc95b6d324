namespace Vesk.Models.Characters;

/// <summary>The colour kind of a notice, speech line or follow notice ("bad", "good", "neutral" in data).</summary>
public enum NotifyHudType
{
    Bad = 0,
    Good = 1,
    Neutral = 2,
}
