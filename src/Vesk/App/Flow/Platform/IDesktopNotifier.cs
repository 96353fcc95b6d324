namespace Vesk.App.Flow.Platform;

/// <summary>Shows a notification to the person at the desktop.</summary>
public interface IDesktopNotifier
{
    void Show(string title, string message);
}
