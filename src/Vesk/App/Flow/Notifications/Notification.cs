namespace Vesk.App.Flow.Notifications;

/// <summary>The local notifications; the value is the id the platform uses.</summary>
public enum Notification
{
    Trip = 1,
    Day1 = 2,
    Day7 = 3,
    Day14 = 4,
}
