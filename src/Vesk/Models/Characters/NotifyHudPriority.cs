namespace Vesk.Models.Characters;

/// <summary>The weight of a speech line ("low", "normal", "great" in data).</summary>
public enum NotifyHudPriority
{
    Low = 0,
    Normal = 1,
    Great = 2,
}
