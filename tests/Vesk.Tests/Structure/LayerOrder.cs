namespace Vesk.Tests.Structure;

/// <summary>
/// An order of folders, lowest first: code in a folder may use its own folder and those below it.
/// A folder is named by its path under the project; namespaces map to folders the same way.
/// </summary>
internal sealed class LayerOrder(string project, string rootNamespace, string[] otherProjects, params string[] folders)
{
    public string Project { get; } = project;

    public IReadOnlyList<string> Folders { get; } = folders;

    /// <summary>The folder of a file: the longest listed folder its path starts with, or "" for the project's top.</summary>
    public string FolderOf(string relativePath) =>
        Folders.Where(f => f.Length > 0 && relativePath.StartsWith(f + "/", StringComparison.Ordinal))
            .OrderByDescending(f => f.Length).FirstOrDefault() ?? (relativePath.Contains('/', StringComparison.Ordinal) ? Unlisted : string.Empty);

    /// <summary>The folder of a namespace of this project, or null for another project's namespace.</summary>
    public string? FolderOfNamespace(string ns)
    {
        if ((ns != rootNamespace && !ns.StartsWith(rootNamespace + ".", StringComparison.Ordinal))
            || otherProjects.Any(other => ns == other || ns.StartsWith(other + ".", StringComparison.Ordinal)))
        {
            return null;
        }

        var path = ns == rootNamespace ? string.Empty : ns[(rootNamespace.Length + 1)..].Replace('.', '/');
        return Folders.Where(f => f.Length == 0 || path == f || path.StartsWith(f + "/", StringComparison.Ordinal))
            .OrderByDescending(f => f.Length).FirstOrDefault() ?? Unlisted;
    }

    public int Rank(string folder) => folder == string.Empty ? Folders.Count : Folders.ToList().IndexOf(folder);

    public const string Unlisted = "(unlisted)";
}
