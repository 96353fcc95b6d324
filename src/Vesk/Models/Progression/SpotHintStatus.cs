namespace Vesk.Models.Progression;

/// <summary>Where a lore hint stands, saved as its number.</summary>
public enum SpotHintStatus
{
    Available = 0,
    Taken = 1,
    Read = 2,
}
