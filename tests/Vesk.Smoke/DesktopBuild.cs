/*
 * Finds the built desktop game from the folder the tests run in, so a test run uses the game built
 * with its own configuration and framework. Assembly asks OutputFolder for the path, which in turn
 * rests on RepositoryRoot.
 */
namespace Vesk.Smoke;

/// <summary>Where the desktop build of this configuration is, seen from the test's own output folder.</summary>
internal static class DesktopBuild
{
    public static string RepositoryRoot()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs until a folder holds the solution file; past the file system's root, Parent is
        // null and the assertion fails.
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Vesk.sln")))
        {
            root = root.Parent;
        }

        Assert.NotNull(root);
        return root!.FullName;
    }

    /// <summary>tests/Vesk.Smoke/bin/&lt;Configuration&gt;/net10.0/ gives src/Vesk.Desktop/bin/&lt;Configuration&gt;/net10.0/.</summary>
    public static string OutputFolder()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = here.Name;
        var configuration = here.Parent!.Name;
        return Path.Combine(RepositoryRoot(), "src", "Vesk.Desktop", "bin", configuration, framework);
    }

    public static string Assembly()
    {
        var dll = Path.Combine(OutputFolder(), "Vesk.Desktop.dll");
        Assert.True(File.Exists(dll), $"{dll} is missing: build src/Vesk.Desktop first");
        return dll;
    }
}
