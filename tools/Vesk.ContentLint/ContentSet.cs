using System.Globalization;
using Vesk.App.Data;
using Vesk.Content.Raw;

namespace Vesk.ContentLint;

/// <summary>
/// The authored content as the game reads it (the tree assembled from references.json and the files
/// its entries name), with the file each section came from and the language tables beside it.
/// </summary>
public sealed class ContentSet
{
    public const string LanguagesFolder = "Langs";

    private ContentSet(string root, string rootFile, Dictionary<string, object?> tree, Dictionary<string, string> files)
    {
        Root = root;
        RootFile = rootFile;
        Tree = tree;
        Files = files;
    }

    /// <summary>The content folder; every file name below is relative to it.</summary>
    public string Root { get; }

    public string RootFile { get; }

    public Dictionary<string, object?> Tree { get; }

    /// <summary>Section name to the file it is authored in; sections written inline map to the root file.</summary>
    public Dictionary<string, string> Files { get; }

    /// <summary>Reads the folder's root file and the files it names, the way the game's loader does.</summary>
    public static ContentSet Load(string root, string rootFile = VeskRefsParser.RootJsonFileName)
    {
        var tree = VeskRefsParser.ReadJsonTree(root, rootFile);
        var raw = RawJson.ParseObject(File.ReadAllText(Path.Combine(root, rootFile)));
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (section, value) in raw)
        {
            var path = value is Dictionary<string, object?> entry && Convert.ToString(entry.GetValueOrDefault("load_type"), CultureInfo.InvariantCulture) == "file"
                ? Convert.ToString(entry.GetValueOrDefault("path"), CultureInfo.InvariantCulture) ?? rootFile
                : rootFile;
            files[section] = path.Replace('\\', '/');
        }

        return new ContentSet(Path.GetFullPath(root), rootFile, tree, files);
    }

    /// <summary>The file a section is authored in; an unknown section is named by itself.</summary>
    public string FileOf(string section) => Files.GetValueOrDefault(section, section);

    public ContentPlace Place(string section, string key) => new(FileOf(section), key);

    /// <summary>Every JSON file of the set, relative to the root: the root file, the files it names, the language tables.</summary>
    public IEnumerable<string> JsonFiles() =>
        Files.Values.Prepend(RootFile).Distinct(StringComparer.Ordinal).Concat(LanguageFiles());

    /// <summary>The language tables as "Langs/LangXx.json", in name order; none when the folder is absent.</summary>
    public IEnumerable<string> LanguageFiles()
    {
        var folder = Path.Combine(Root, LanguagesFolder);
        return Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.json").Select(path => LanguagesFolder + "/" + Path.GetFileName(path)).Order(StringComparer.Ordinal)
            : [];
    }

    public Dictionary<string, object?> Section(string name) =>
        Tree.TryGetValue(name, out var value) && value is Dictionary<string, object?> node ? node : new Dictionary<string, object?>();
}
