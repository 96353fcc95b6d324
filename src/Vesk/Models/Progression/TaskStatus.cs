namespace Vesk.Models.Progression;

/// <summary>Where a letter of the journal stands; saved as its number and only ever moving forwards.</summary>
public enum TaskStatus
{
    Inactive = 0,
    Available = 1,
    Active = 2,
    Completed = 3,
    Rewarded = 4,
}
