using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Vesk.Tests.Structure;

/// <summary>The repository's source files and project files, read as text.</summary>
internal static partial class SourceTree
{
    public static string Root { get; } = FindRoot();

    /// <summary>Every C# file under a source folder, with the path relative to that folder ('/'-separated).</summary>
    public static IEnumerable<(string RelativePath, string[] Lines)> Files(string folder)
    {
        var top = Path.Combine(Root, folder);
        foreach (var file in Directory.EnumerateFiles(top, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(top, file).Replace('\\', '/');
            if (relative.StartsWith("bin/", StringComparison.Ordinal) || relative.StartsWith("obj/", StringComparison.Ordinal))
            {
                continue;
            }

            yield return (relative, File.ReadAllLines(file));
        }
    }

    /// <summary>The namespaces a file imports from our own code ("using Vesk.X.Y;", aliases and statics too).</summary>
    public static IEnumerable<(int Line, string Namespace)> Usings(string[] lines)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            var match = UsingLine().Match(lines[i]);
            if (match.Success)
            {
                yield return (i + 1, match.Groups["ns"].Value);
            }
        }
    }

    /// <summary>Names written out in full in code ("Vesk.X.Y.Type"), outside usings, namespaces and comments.</summary>
    public static IEnumerable<(int Line, string Name)> QualifiedNames(string[] lines)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            var code = lines[i].TrimStart();
            if (code.StartsWith("//", StringComparison.Ordinal) || code.StartsWith("using ", StringComparison.Ordinal)
                || code.StartsWith("namespace ", StringComparison.Ordinal) || code.StartsWith("global using ", StringComparison.Ordinal))
            {
                continue;
            }

            foreach (Match match in QualifiedName().Matches(code))
            {
                yield return (i + 1, match.Value);
            }
        }
    }

    /// <summary>
    /// Names written relative to the file's namespace ("Dialogs.Store.StoreKit" inside namespace
    /// Vesk.Scenes), resolved as the compiler does: from the innermost enclosing namespace outwards, the
    /// first that holds the leading part as a namespace, and that only when the name then reaches a type
    /// declared there (so that a property or a local of the same name as a namespace is not taken for it).
    /// Given as the full name, as <see cref="QualifiedNames"/> gives the names written out in full.
    /// </summary>
    public static IEnumerable<(int Line, string Name)> RelativeNames(string[] lines, NamespaceIndex index)
    {
        var enclosing = lines.Select(l => NamespaceLine().Match(l)).FirstOrDefault(m => m.Success)?.Groups["ns"].Value;
        if (enclosing == null)
        {
            yield break;
        }

        for (var i = 0; i < lines.Length; i++)
        {
            var code = Code(lines[i]);
            if (code.Length == 0)
            {
                continue;
            }

            foreach (Match match in DottedName().Matches(code))
            {
                if (index.Resolve(enclosing, match.Value) is { } full)
                {
                    yield return (i + 1, full);
                }
            }
        }
    }

    /// <summary>The projects a project references, directly and through them, by project name.</summary>
    public static IReadOnlySet<string> ProjectClosure(string projectPath)
    {
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        var pending = new Stack<string>([Path.Combine(Root, projectPath)]);
        while (pending.Count > 0)
        {
            var project = pending.Pop();
            foreach (var reference in XDocument.Load(project).Descendants("ProjectReference"))
            {
                var path = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(project)!, reference.Attribute("Include")!.Value.Replace('\\', '/')));
                if (seen.Add(Path.GetFileNameWithoutExtension(path)))
                {
                    pending.Push(path);
                }
            }
        }

        return seen;
    }

    /// <summary>The packages a project references itself (not through other projects).</summary>
    public static IReadOnlySet<string> Packages(string projectPath) =>
        XDocument.Load(Path.Combine(Root, projectPath)).Descendants("PackageReference")
            .Select(p => p.Attribute("Include")!.Value).ToHashSet(StringComparer.Ordinal);

    private static string FindRoot()
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (directory != null && !File.Exists(Path.Combine(directory.FullName, "Vesk.sln")))
        {
            directory = directory.Parent;
        }

        return directory?.FullName ?? throw new InvalidOperationException("Vesk.sln not found above " + AppContext.BaseDirectory);
    }

    // A line's code without its comment, its strings and its characters; nothing for a using, a namespace or a comment line.
    private static string Code(string line)
    {
        var code = line.TrimStart();
        if (code.StartsWith("//", StringComparison.Ordinal) || code.StartsWith("using ", StringComparison.Ordinal)
            || code.StartsWith("namespace ", StringComparison.Ordinal) || code.StartsWith("global using ", StringComparison.Ordinal)
            || code.StartsWith('*') || code.StartsWith("/*", StringComparison.Ordinal))
        {
            return string.Empty;
        }

        code = Literal().Replace(code, "\"\"");
        var comment = code.IndexOf("//", StringComparison.Ordinal);
        return comment >= 0 ? code[..comment] : code;
    }

    [GeneratedRegex(@"^\s*namespace\s+(?<ns>[\w.]+)")]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"@?\$*""(?:[^""\\]|\\.)*""|'(?:[^'\\]|\\.)'")]
    private static partial Regex Literal();

    [GeneratedRegex(@"(?<![\w.])[A-Z]\w*(?:\.[A-Z]\w*)+")]
    private static partial Regex DottedName();

    [GeneratedRegex(@"(?<![\w.""])Vesk(?:\.[A-Z]\w*)+")]
    private static partial Regex QualifiedName();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?(?<ns>Vesk(?:\.\w+)*)")]
    private static partial Regex UsingLine();
}
