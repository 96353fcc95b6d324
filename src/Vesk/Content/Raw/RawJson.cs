using System.Text.Json;

namespace Vesk.Content.Raw;

/// <summary>
/// Parses JSON text into the same plain tree the binary document reader gives: dictionaries, lists,
/// strings, booleans, null, 64-bit integers for whole numbers and doubles for the rest, so the raw
/// node readers treat content from either source alike.
/// </summary>
public static class RawJson
{
    private static readonly JsonDocumentOptions _options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 256,
    };

    /// <summary>Parses JSON text; text that is not valid JSON fails with a <see cref="JsonException"/>.</summary>
    public static object? Parse(string text)
    {
        using var document = JsonDocument.Parse(text, _options);
        try
        {
            return Convert(document.RootElement);
        }
        catch (InvalidOperationException e)
        {
            // The parser lets a lone surrogate escape ("\uD800") through and only decoding the text
            // finds it: to the caller it is broken JSON like any other.
            throw new JsonException("The JSON text holds a string that is not valid UTF-16", e);
        }
    }

    /// <summary>Parses text that must hold a JSON object.</summary>
    public static Dictionary<string, object?> ParseObject(string text) =>
        Parse(text) as Dictionary<string, object?> ?? throw new FormatException("The JSON text is not an object");

    public static object? Convert(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var node = new Dictionary<string, object?>(StringComparer.Ordinal);
                foreach (var property in element.EnumerateObject())
                {
                    // A later duplicate replaces an earlier one, as a plain reader would.
                    node[property.Name] = Convert(property.Value);
                }

                return node;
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
                if (IsWholeNumberText(element) && element.TryGetInt64(out var whole))
                {
                    return whole;
                }

                return element.GetDouble();
            case JsonValueKind.True:
                return true;
            case JsonValueKind.False:
                return false;
            default:
                return null;
        }
    }

    // "2.0" and "1e3" are written as fractions or exponents: keep them doubles, as they were meant.
    private static bool IsWholeNumberText(JsonElement element)
    {
        var raw = element.GetRawText();
        return raw.IndexOfAny(['.', 'e', 'E']) < 0;
    }
}
