namespace Vesk.App.Flow;

/// <summary>The facade the game reports through; here the process-wide switches of the log reports.</summary>
public sealed class AnalyticsController
{
    /// <summary>The user id written into every log report.</summary>
    public static string reportUser { get; set; } = string.Empty;

    /// <summary>Whether log reports are sent; the server's status answer switches it.</summary>
    public static bool reportEnabled { get; set; } = true;
}
