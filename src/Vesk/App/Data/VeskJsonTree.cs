using System.Text.Json;

namespace Vesk.App.Data;

/// <summary>
/// JSON text as a plain document tree: objects become string-keyed dictionaries, arrays lists,
/// whole numbers 64-bit integers, other numbers doubles. The editor's reference files and the
/// content build read through it, so both see the same tree.
/// </summary>
public static class VeskJsonTree
{
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = VeskBinaryFormat.MaxDepth };

    public static object? Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        using var document = JsonDocument.Parse(json, Options);
        return Convert(document.RootElement);
    }

    /// <summary>Parses text that must hold a JSON object.</summary>
    public static Dictionary<string, object?> ParseObject(string json) =>
        Parse(json) as Dictionary<string, object?>
        ?? throw new InvalidCastException("The JSON text does not hold an object");

    private static object? Convert(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var dict = new Dictionary<string, object?>();
                foreach (var property in element.EnumerateObject())
                {
                    dict[property.Name] = Convert(property.Value);
                }

                return dict;
            case JsonValueKind.Array:
                var list = new List<object?>(element.GetArrayLength());
                foreach (var item in element.EnumerateArray())
                {
                    list.Add(Convert(item));
                }

                return list;
            case JsonValueKind.String:
                return element.GetString();
            case JsonValueKind.Number:
                return element.TryGetInt64(out var whole) ? (object)whole : element.GetDouble();
            case JsonValueKind.True:
                return true;
            case JsonValueKind.False:
                return false;
            default:
                return null;
        }
    }
}
