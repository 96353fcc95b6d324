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
            var parsed = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path));
            return parsed == null ? new(StringComparer.Ordinal) : new Dictionary<string, string>(parsed, StringComparer.Ordinal);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            var aside = path + ".bad";
            Log.Warning($"Device settings at {path} are unreadable ({e.Message}); kept as {aside}, starting with defaults");
            TryMove(path, aside);
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
    }

    private static void Write()
    {
        var path = FilePath;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(_values, new JsonSerializerOptions { WriteIndented = true }));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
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
