using System.Text.RegularExpressions;

namespace Vesk.Tests.Structure;

/// <summary>The namespaces of our sources and the types each declares, read from the files' text.</summary>
internal sealed partial class NamespaceIndex
{
    private readonly Dictionary<string, HashSet<string>> _types = new(StringComparer.Ordinal);

    private NamespaceIndex()
    {
    }

    /// <summary>Every namespace and type declared under src/.</summary>
    public static NamespaceIndex Shared { get; } = Read(Directory.EnumerateDirectories(Path.Combine(SourceTree.Root, "src")).Select(d => "src/" + Path.GetFileName(d)));

    public static NamespaceIndex Read(IEnumerable<string> folders)
    {
        var index = new NamespaceIndex();
        foreach (var folder in folders)
        {
            foreach (var (_, lines) in SourceTree.Files(folder))
            {
                index.Add(lines);
            }
        }

        return index;
    }

    public static NamespaceIndex Of(params string[][] files)
    {
        var index = new NamespaceIndex();
        foreach (var lines in files)
        {
            index.Add(lines);
        }

        return index;
    }

    /// <summary>
    /// The full name a dotted name stands for inside a namespace, when it reaches one of our types through
    /// a namespace that an enclosing one holds ("Map.MapSceneBuilder.Name" inside Vesk.Scenes is
    /// "Vesk.Scenes.Map.MapSceneBuilder"); null for anything else.
    /// </summary>
    public string? Resolve(string enclosing, string dotted)
    {
        var parts = dotted.Split('.');
        for (var outer = enclosing; outer.Length > 0; outer = Parent(outer))
        {
            // The compiler binds the first part in the innermost namespace that has it, and stays there.
            var ns = outer + "." + parts[0];
            if (!IsNamespace(ns))
            {
                continue;
            }

            for (var i = 1; i < parts.Length; i++)
            {
                if (_types.TryGetValue(ns, out var types) && types.Contains(parts[i]))
                {
                    return ns + "." + parts[i];
                }

                ns += "." + parts[i];
                if (!IsNamespace(ns))
                {
                    return null;
                }
            }

            return null;
        }

        return null;
    }

    private bool IsNamespace(string ns) => _types.ContainsKey(ns) || _types.Keys.Any(k => k.StartsWith(ns + ".", StringComparison.Ordinal));

    private static string Parent(string ns) => ns.LastIndexOf('.') is var dot and > 0 ? ns[..dot] : string.Empty;

    private void Add(string[] lines)
    {
        var ns = lines.Select(l => NamespaceLine().Match(l)).FirstOrDefault(m => m.Success)?.Groups["ns"].Value;
        if (ns == null)
        {
            return;
        }

        if (!_types.TryGetValue(ns, out var types))
        {
            _types[ns] = types = new HashSet<string>(StringComparer.Ordinal);
        }

        foreach (var line in lines)
        {
            foreach (Match match in TypeDeclaration().Matches(line))
            {
                types.Add(match.Groups["name"].Value);
            }
        }
    }

    [GeneratedRegex(@"^\s*namespace\s+(?<ns>[\w.]+)")]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record|delegate\s+[\w<>\[\],.?\s]+?)\s+(?<name>[A-Z]\w*)")]
    private static partial Regex TypeDeclaration();
}
