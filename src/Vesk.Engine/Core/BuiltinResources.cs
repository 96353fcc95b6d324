
/*
 * Maps relative resource paths to files under one root folder and reads them whole. Lookups go
 * through TryResolve, which normalises the path and checks that it is still below the root. Exists
 * and the TryLoad methods answer false or null for a refused or missing path, while Resolve and
 * the Load methods throw.
 */
namespace Vesk.Engine.Core;

/// <summary>
/// Files shipped with the build, in the "Resources" folder beside the executable, looked up by a
/// relative path. A path that would leave that folder is refused.
/// </summary>
public static class BuiltinResources
{
    private static string? _root;

    public static string Root
    {
        get => _root ??= Path.Combine(AppContext.BaseDirectory, "Resources");
        // Made absolute when set, so a later change of working directory does not move it.
        set => _root = Path.GetFullPath(value);
    }

    public static bool Exists(string path) => TryResolve(path, out var full) && File.Exists(full);

    public static byte[] LoadBytes(string path) => File.ReadAllBytes(Resolve(path));

    public static string LoadText(string path) => File.ReadAllText(Resolve(path));

    public static string? TryLoadText(string path) => TryResolve(path, out var full) && File.Exists(full) ? File.ReadAllText(full) : null;

    public static byte[]? TryLoadBytes(string path) => TryResolve(path, out var full) && File.Exists(full) ? File.ReadAllBytes(full) : null;

    public static string Resolve(string path)
    {
        if (!TryResolve(path, out var full))
        {
            throw new ArgumentException($"Resource path '{path}' is outside the resources folder");
        }

        if (!File.Exists(full))
        {
            throw new FileNotFoundException($"Built-in resource '{path}' is missing", full);
        }

        return full;
    }

    private static bool TryResolve(string path, out string full)
    {
        var root = Path.GetFullPath(Root);
        full = Path.GetFullPath(Path.Combine(root, path));
        // The closing separator stops sibling folders from matching: with root /app/Resources,
        // "../Resources2/a.txt" becomes /app/Resources2/a.txt, which starts with the bare root but
        // not with the prefix.
        var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return !Path.IsPathRooted(path) && full.StartsWith(prefix, StringComparison.Ordinal);
    }
}
