namespace Vesk.TestSupport;

/// <summary>The authored content folder of the repository, found from the test's output folder.</summary>
public static class ContentFiles
{
    private static readonly Lazy<string> _rootFolder = new(FindRoot);

    public static string Root => _rootFolder.Value;

    /// <summary>Loads a built-in text by its resource name, the way the shipped resources folder lays them out.</summary>
    public static string LoadText(string name) => File.ReadAllText(Path.Combine(Root, Vesk.Content.ContentTexts.FileOf(name)));

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content", "references.json");
            if (File.Exists(candidate))
            {
                return Path.GetDirectoryName(candidate)!;
            }
        }

        throw new DirectoryNotFoundException("No content/references.json above " + AppContext.BaseDirectory);
    }
}
