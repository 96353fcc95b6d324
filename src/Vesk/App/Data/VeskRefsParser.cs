using Vesk.Content.Raw;
using Vesk.Engine.Assets;
using Vesk.Engine.Core;
using Vesk.Documents;

namespace Vesk.App.Data;

/// <summary>
/// Reads the reference data shipped with the build ("refs.bin" among the built-in resources) and the
/// editor's form of it: a "references.json" whose entries may stand for further JSON files.
/// </summary>
public static class VeskRefsParser
{
    public const string RefsFileName = "refs.bin";
    public const string RootJsonFileName = "references.json";

    private static readonly char[] _trimmedMarks = ['\uFEFF', '\u200B'];

    private static string? _referencesFolder;

    /// <summary>Where the editor's reference files are; "References" beside the executable unless set.</summary>
    public static string ReferencesFolder
    {
        get => _referencesFolder ??= Path.Combine(AppContext.BaseDirectory, "References");
        set => _referencesFolder = Path.GetFullPath(value);
    }

    /// <summary>The built-in tree; null when the file holds no tree. A missing or broken file fails the task.</summary>
    public static Task<Dictionary<string, object?>?> LoadRefsFromAssets() => LoadRefsFromAssets(BuiltinResources.Root);

    internal static Task<Dictionary<string, object?>?> LoadRefsFromAssets(string resourcesFolder)
    {
        try
        {
            var path = Path.Combine(resourcesFolder, RefsFileName);
            Log.Info("Loading assets from '{0}'", path.Contains("://", StringComparison.Ordinal) ? path : "file://" + path);
            var tree = VeskBinaryFormat.Read(File.ReadAllBytes(path));
            if (tree == null)
            {
                Log.Error("Failed to load refs");
            }

            return Task.FromResult(tree);
        }
        catch (Exception e)
        {
            return Task.FromException<Dictionary<string, object?>?>(e);
        }
    }

    /// <summary>The text of one file of the editor's reference folder.</summary>
    public static Task<string> Read(string fileName)
    {
        try
        {
            return Task.FromResult(ReadText(ReferencesFolder, fileName));
        }
        catch (Exception e)
        {
            return Task.FromException<string>(e);
        }
    }

    /// <summary>The editor's reference tree assembled from its JSON files.</summary>
    public static Task<Dictionary<string, object?>> LoadFromJson()
    {
        try
        {
            return Task.FromResult(ReadJsonTree(ReferencesFolder));
        }
        catch (Exception e)
        {
            return Task.FromException<Dictionary<string, object?>>(e);
        }
    }

    /// <summary>
    /// The root file of the folder with every entry of the form {"load_type": "file", "path": ...}
    /// replaced by the object in that file. The content build uses this too.
    /// </summary>
    public static Dictionary<string, object?> ReadJsonTree(string folder, string rootFileName = RootJsonFileName)
    {
        var tree = ParseObject(ReadText(folder, rootFileName));
        foreach (var key in tree.Keys.ToList())
        {
            if (tree[key] is Dictionary<string, object?> entry
                && entry.TryGetValue("load_type", out var loadType)
                && loadType is string type
                && type == "file")
            {
                var path = entry.TryGetValue("path", out var value) ? value as string ?? string.Empty : string.Empty;
                tree[key] = ParseObject(ReadText(folder, path));
            }
        }

        return tree;
    }

    private static Dictionary<string, object?> ParseObject(string json) =>
        RawJson.Parse(json) as Dictionary<string, object?>
        ?? throw new InvalidCastException("The JSON text does not hold an object");

    private static string ReadText(string folder, string fileName)
    {
        var text = File.ReadAllText(ResolveInside(folder, fileName));
        return text.Trim(_trimmedMarks);
    }

    // A name from the data only ever names a file of the reference folder.
    private static string ResolveInside(string folder, string fileName)
    {
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, fileName));
        var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        if (Path.IsPathRooted(fileName) || !full.StartsWith(prefix, StringComparison.Ordinal))
        {
            throw new UnauthorizedAccessException($"Reference file '{fileName}' is outside the reference folder");
        }

        return full;
    }
}
