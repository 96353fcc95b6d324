using Vesk.Documents;
using Vesk.Engine.Core;

namespace Vesk.App.Data;

internal sealed partial class SaveFileRotation
{
    public const string DeclinedSuffix = ".kept";

    /// <summary>The copies kept aside (damaged or refused) that are still there to be offered back.</summary>
    public IReadOnlyList<string> SetAsideCopies() =>
        Enumerable.Range(1, MaxDamagedCopies)
            .Select(n => SavePath + DamagedSuffix + (n == 1 ? string.Empty : n.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            .Where(File.Exists)
            .ToList();

    /// <summary>A copy kept aside as a document; null when it does not read (it was damaged, not refused).</summary>
    public static Dictionary<string, object?>? ReadSetAside(string path)
    {
        try
        {
            return VeskBinaryFormat.Read(File.ReadAllBytes(path));
        }
        catch (Exception)
        {
            // Any failure of the reader is damage.
            return null;
        }
    }

    /// <summary>The player turned the copy down: it stays on the disk, under a name never offered again.</summary>
    public static void Decline(string path)
    {
        try
        {
            File.Move(path, path + DeclinedSuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Failed to keep {path} as {path + DeclinedSuffix}: {e.Message}");
        }
    }

    /// <summary>The copy was taken back and is now in the save file.</summary>
    public static void Forget(string path) => TryDelete(path);
}
