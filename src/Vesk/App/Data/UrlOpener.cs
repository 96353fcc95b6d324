using System.Diagnostics;
using Vesk.Engine.Core;

namespace Vesk.App.Data;

/// <summary>
/// The platform's URL opener. Addresses come from the server or from downloaded notes, so only web
/// addresses are handed to the system; anything else (a file, a custom scheme) is refused.
/// </summary>
public static class UrlOpener
{
    /// <summary>What actually opens a checked address; the system browser unless replaced (tests).</summary>
    public static Action<string> Open { get; set; } = OpenWithSystem;

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>True when the address was handed on.</summary>
    public static bool OpenURL(string? url)
    {
        if (!IsWebAddress(url))
        {
            Log.Warning("Refused to open a non-web address");
            return false;
        }

        Open(url!);
        return true;
    }

    private static void OpenWithSystem(string url)
    {
        try
        {
            var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            using var process = Process.Start(new ProcessStartInfo(opener) { ArgumentList = { url }, UseShellExecute = false });
        }
        catch (Exception e)
        {
            Log.Warning("Failed to open address: " + e.Message);
        }
    }
}
