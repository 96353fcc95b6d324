using Vesk.Engine.Core;

namespace Vesk.Engine.Audio;

/// <summary>
/// The asset index of sounds. A path from data ("Sounds/interface_click", "Music/music_home", or the
/// bare id) is looked up among the known recipes and never read from the disk; each clip is made once
/// and kept.
/// </summary>
public static class AudioClips
{
    private static readonly string[] _folders = ["Sounds/", "Music/"];
    private static readonly Dictionary<string, AudioClip> _made = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<AudioClip>> _extra = new(StringComparer.Ordinal);
    private static readonly Lock _gate = new();

    public static IEnumerable<string> Ids => GeneratedSounds.Recipes.Keys.Concat(_extra.Keys);

    public static bool Exists(string path) => Recipe(path) != null;

    /// <summary>The clip for a path, made now when needed; null for an unknown path.</summary>
    public static AudioClip? Load(string path)
    {
        var id = Id(path);
        var recipe = Recipe(path);
        if (recipe == null)
        {
            return null;
        }

        lock (_gate)
        {
            if (_made.TryGetValue(id, out var clip))
            {
                return clip;
            }
        }

        var made = recipe();
        lock (_gate)
        {
            _made.TryAdd(id, made);
            return _made[id];
        }
    }

    /// <summary>The clip for a path when it was made already; looks up without allocating.</summary>
    public static bool TryGetMade(string path, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out AudioClip? clip)
    {
        var id = path.AsSpan();
        foreach (var folder in _folders)
        {
            if (path.StartsWith(folder, StringComparison.Ordinal))
            {
                id = id[folder.Length..];
                break;
            }
        }

        lock (_gate)
        {
            return _made.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(id, out clip);
        }
    }

    /// <summary>Makes the clip off the main thread; awaiting it resumes on the caller's thread.</summary>
    public static async Task<AudioClip?> LoadAsync(string path)
    {
        if (Recipe(path) == null)
        {
            return null;
        }

        lock (_gate)
        {
            if (_made.TryGetValue(Id(path), out var ready))
            {
                return ready;
            }
        }

        try
        {
            return await Task.Run(() => Load(path));
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Sound '{path}' could not be made");
            return null;
        }
    }

    /// <summary>Adds a sound of content's own under an id.</summary>
    public static void Register(string id, Func<AudioClip> recipe)
    {
        lock (_gate)
        {
            _extra[id] = recipe;
            _made.Remove(id);
        }
    }

    private static string Id(string path)
    {
        foreach (var folder in _folders)
        {
            if (path.StartsWith(folder, StringComparison.Ordinal))
            {
                return path[folder.Length..];
            }
        }

        return path;
    }

    private static Func<AudioClip>? Recipe(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        var id = Id(path);
        lock (_gate)
        {
            if (_extra.TryGetValue(id, out var extra))
            {
                return extra;
            }
        }

        return GeneratedSounds.Recipes.TryGetValue(id, out var recipe) ? recipe : null;
    }
}
