/*
 * Serves settings from one in-memory dictionary, filled from the JSON file on first use and
 * written back whole on each change. Numbers are stored as invariant-culture text, so the typed
 * getters and setters go through the string ones and share their lock. I/O and access failures end
 * in a logged warning instead of reaching the caller, and a file that cannot be read or parsed is
 * moved aside so that defaults apply.
 */
using System.Globalization;
using System.Text.Json;
using Vesk.Engine.Core;

namespace Vesk.Engine.Settings;

/// <summary>
/// Stored key-value settings of this device, kept as a small JSON file in the user's config folder.
/// Changes are written at once (the file is tiny), through a temporary file so a crash cannot truncate it.
/// </summary>
public static class DeviceSettings
{
    private static readonly object _gate = new();
    /// <summary>
    /// Null means not read yet; the next access through Values loads the file.
    /// </summary>
    private static Dictionary<string, string>? _values;
    private static string? _path;

    public static string FilePath
    {
        get => _path ??= Path.Combine(Application.ConfigPath, "settings.json");
        set
        {
            lock (_gate)
            {
                _path = value;
                // Without this, values read from the old path would be served for the new one and
                // written into it.
                _values = null;
            }
        }
    }

    public static bool HasKey(string key)
    {
        lock (_gate)
        {
            return Values.ContainsKey(key);
        }
    }

    public static string GetString(string key, string fallback = "")
    {
        lock (_gate)
        {
            return Values.TryGetValue(key, out var value) ? value : fallback;
        }
    }

    /// <summary>
    /// A missing key and a text that is no whole number in int range both give the fallback: a
    /// stored "1.5" does so here, while GetFloat reads it as 1.5.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key, string.Empty), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0f) =>
        float.TryParse(GetString(key, string.Empty), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        lock (_gate)
        {
            Values[key] = value;
            Write();
        }
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// "R" writes enough digits for GetFloat to parse back the same float.
    /// </summary>
    public static void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public static void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (Values.Remove(key))
            {
                Write();
            }
        }
    }

    /// <summary>
    /// Callers hold _gate, since neither the lazy load nor the dictionary is synchronized by
    /// itself.
    /// </summary>
    private static Dictionary<string, string> Values => _values ??= Read();

    private static Dictionary<string, string> Read()
    {
        var path = FilePath;
        if (!File.Exists(path))
        {
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }

        try
        {
            return Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            var aside = path + ".bad";
            Log.Warning($"Device settings at {path} are unreadable ({e.Message}); kept as {aside}, starting with defaults");
            // The next Write replaces the file at this path, so the unreadable content has to be
            // moved first to survive.
            TryMove(path, aside);
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
    }

    // One object of texts, read without the serializer: its first use costs a start some 40 ms.
    private static Dictionary<string, string> Parse(byte[] text)
    {
        using var document = JsonDocument.Parse(text);
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        switch (document.RootElement.ValueKind)
        {
            case JsonValueKind.Null:
                return values;
            case JsonValueKind.Object:
                foreach (var property in document.RootElement.EnumerateObject())
                {
                    // One value of another kind, as in {"volume": 3}, rejects the whole file,
                    // because Read catches this exception; of duplicate names the last wins.
                    values[property.Name] = property.Value.ValueKind == JsonValueKind.String
                        ? property.Value.GetString()!
                        : throw new JsonException($"'{property.Name}' is not a text");
                }

                return values;
            default:
                throw new JsonException("the settings are not an object");
        }
    }

    /// <summary>
    /// Runs under _gate after the caller went through Values, so _values is not null here.
    /// </summary>
    private static void Write()
    {
        var path = FilePath;
        try
        {
            PrivateFiles.CreateFolder(Path.GetDirectoryName(path)!);
            var temporary = path + ".tmp";
            // This block must end before the move: disposal flushes the writer, then closes the
            // file.
            using (var file = PrivateFiles.Create(temporary))
            using (var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                foreach (var (key, value) in _values!)
                {
                    json.WriteString(key, value);
                }

                json.WriteEndObject();
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The change stays in memory, and a later successful write includes it.
            Log.Warning($"Device settings could not be written to {path}: {e.Message}");
        }
    }

    private static void TryMove(string from, string to)
    {
        try
        {
            File.Move(from, to, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not move {from} aside: {e.Message}");
        }
    }
}
