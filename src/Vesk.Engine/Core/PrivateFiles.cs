namespace Vesk.Engine.Core;

/// <summary>
/// Folders and files for the player's eyes only: the save holds the account's secret, the settings
/// the account's id. On Unix a folder is made 0700 and a file 0600; one made by an older build with
/// rights for others is narrowed when it is next written.
/// </summary>
public static class PrivateFiles
{
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Makes the folder, and the missing ones above it, the user's alone; an existing one is narrowed, unless others share it (see <see cref="IsSharedPlace"/>).</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }

        Directory.CreateDirectory(path, FolderMode);
        if (!IsSharedPlace(path))
        {
            Narrow(path, FolderMode);
        }
    }

    /// <summary>A new (or emptied) file for writing that only the user may read.</summary>
    public static FileStream Create(string path)
    {
        var stream = new FileStream(path, System.IO.FileMode.Create, FileAccess.Write, FileShare.None);
        if (!OperatingSystem.IsWindows())
        {
            // Also a file that was there before and kept its rights.
            File.SetUnixFileMode(stream.SafeFileHandle, FileMode);
        }

        return stream;
    }

    /// <summary>Takes the rights of others away from a file that may come from an older build.</summary>
    public static void NarrowFile(string path) => Narrow(path, FileMode);

    /// <summary>
    /// A folder others rely on reaching, named as the data or config folder: the temporary folder and
    /// other sticky ones, the home folder, a root. The game's files in it are still its own, but the
    /// folder keeps its rights.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static bool IsSharedPlace(string path)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (full.Length == 0 || string.Equals(Path.GetPathRoot(full), full, StringComparison.Ordinal)
            || (home.Length > 0 && string.Equals(full, Path.TrimEndingDirectorySeparator(home), StringComparison.Ordinal)))
        {
            return true;
        }

        try
        {
            return (File.GetUnixFileMode(full) & UnixFileMode.StickyBit) != 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void Narrow(string path, UnixFileMode mode)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        try
        {
            if ((File.GetUnixFileMode(path) & ~mode) != 0)
            {
                File.SetUnixFileMode(path, mode);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep {path} to its owner: {e.Message}");
        }
    }
}
