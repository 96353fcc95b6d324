namespace Vesk.Desktop;

/// <summary>Tells whether the run wrote its screenshot: the file's time before and after the run differ.</summary>
internal static class Screenshot
{
    /// <summary>When the file was last written; null when there is none (or it is no file).</summary>
    public static DateTime? Stamp(string? path) =>
        path != null && File.Exists(path) ? File.GetLastWriteTimeUtc(path) : null;
}
