/*
 * Finds the game's built Resources folder by climbing from the running test binaries to the
 * solution's folder, then descending into the desktop project's output.
 */
namespace Vesk.PlayThrough;

/// <summary>The Resources folder of the desktop build of this configuration: what the game reads as shipped.</summary>
public static class ShippedResources
{
    /// <summary>
    /// The nearest ancestor holding Vesk.sln wins, whatever the current directory.
    /// </summary>
    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Vesk.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("No Vesk.sln above " + AppContext.BaseDirectory);
    }

    /// <summary>tests/X/bin/&lt;Configuration&gt;/net10.0/ gives src/Vesk.Desktop/bin/&lt;Configuration&gt;/net10.0/Resources.</summary>
    public static string Folder()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        // Run from bin/Release/net10.0, this takes "Release" and "net10.0" from the last two
        // folder names, so an extra level below them would shift both.
        var folder = Path.Combine(RepositoryRoot(), "src", "Vesk.Desktop", "bin", here.Parent!.Name, here.Name, "Resources");
        return File.Exists(Path.Combine(folder, "refs.bin"))
            ? folder
            : throw new FileNotFoundException($"{folder} has no refs.bin: build src/Vesk.Desktop first");
    }
}
