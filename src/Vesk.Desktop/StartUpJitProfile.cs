using System.Runtime;
using Vesk.Engine.Core;

namespace Vesk.Desktop;

/// <summary>
/// The methods a start compiles on the spot (the game's own code is compiled ahead of time, but the
/// framework's collections and queries over the game's types are not) are compiled on a worker, ahead
/// of the main thread's need, from the list the runtime kept at the last start: the data folder's
/// cache holds it, and a first start takes the one the build made by starting the game headless.
/// Without a list, or with one the runtime cannot read, the game starts as it would anyway.
/// </summary>
internal static class StartUpJitProfile
{
    public const string FileName = "start-up.jitprofile";

    public static void Begin(string dataFolder)
    {
        try
        {
            var folder = Path.Combine(dataFolder, "cache");
            Directory.CreateDirectory(folder);
            var kept = Path.Combine(folder, FileName);
            var shipped = Path.Combine(BuiltinResources.Root, FileName);

            // A build newer than the kept list brings its own: the old one names methods of the old build.
            if (File.Exists(shipped) && (!File.Exists(kept) || File.GetLastWriteTimeUtc(kept) < File.GetLastWriteTimeUtc(shipped)))
            {
                File.Copy(shipped, kept, overwrite: true);
            }

            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The start-up compile list is not used: {e.Message}");
        }
    }
}
