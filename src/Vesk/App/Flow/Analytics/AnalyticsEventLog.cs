/*
 * Appends analytics events to a local file, each as one JSON object closed by a newline. Write
 * builds the whole object in memory, starting with service, event and device_time, hands each
 * parameter to WriteValue for its JSON type, and only then touches the disk. An exception on the
 * way turns into a warning, so the caller gets no sign that an event was lost.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Vesk.Engine.Core;

namespace Vesk.App.Flow.Analytics;

/// <summary>
/// Where the outside services' events go on a desktop: one JSON object a line in a local file, named
/// by the service that would have received it. Writing never disturbs the game.
/// </summary>
public sealed class AnalyticsEventLog
{
    public const string FileName = "events.jsonl";

    private readonly string? _folder;

    /// <param name="folder">The folder of the file; none keeps it in the game's data folder of the moment.</param>
    public AnalyticsEventLog(string? folder)
    {
        _folder = folder;
    }

    public static AnalyticsEventLog Default => new(null);

    /// <summary>
    /// Worked out on each use, so a later change of PersistentDataPath moves the file unless a
    /// folder was given.
    /// </summary>
    public string Path => System.IO.Path.Combine(_folder ?? System.IO.Path.Combine(Application.PersistentDataPath, "analytics"), FileName);

    public void Write(string service, string name, IReadOnlyDictionary<string, object?> parameters)
    {
        try
        {
            using var buffer = new MemoryStream();
            // The inner block must end before the buffer is read: disposing the writer flushes its
            // last bytes into the stream.
            using (var json = new Utf8JsonWriter(buffer))
            {
                json.WriteStartObject();
                json.WriteString("service", service);
                json.WriteString("event", name);
                json.WriteNumber("device_time", QoTimeNow());
                foreach (var (key, value) in parameters)
                {
                    WriteValue(json, key, value);
                }

                json.WriteEndObject();
            }

            var file = Path;
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
            File.AppendAllText(file, Encoding.UTF8.GetString(buffer.ToArray()) + "\n");
        }
        catch (Exception e)
        {
            // Kept below exception level, since OnLogReceived turns logged exceptions into
            // reports, which may come back to this method and fail again.
            Log.Warning($"Analytics event not written: {e.Message}");
        }
    }

    private static double QoTimeNow() => Foundation.QoTimerEngine.LocalUTC;

    private static void WriteValue(Utf8JsonWriter json, string key, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNull(key);
                break;
            case string text:
                json.WriteString(key, text);
                break;
            case bool flag:
                json.WriteBoolean(key, flag);
                break;
            case int number:
                json.WriteNumber(key, number);
                break;
            case long number:
                json.WriteNumber(key, number);
                break;
            // NaN and infinity have no JSON number, so the writer throws and Write drops the whole
            // event.
            case float number:
                json.WriteNumber(key, number);
                break;
            case double number:
                json.WriteNumber(key, number);
                break;
            case IReadOnlyDictionary<string, string> table:
                json.WriteStartObject(key);
                foreach (var (k, v) in table)
                {
                    json.WriteString(k, v);
                }

                json.WriteEndObject();
                break;
            // Other types become text in the invariant culture: a decimal 1.5 is written as the
            // string "1.5".
            default:
                json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
