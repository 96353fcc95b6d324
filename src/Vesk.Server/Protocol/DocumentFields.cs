namespace Vesk.Server.Protocol;

/// <summary>Typed reads of request fields; a field of the wrong kind refuses the call.</summary>
public static class DocumentFields
{
    /// <summary>The text under the key; null when absent or null.</summary>
    public static string? Text(Dictionary<string, object?> document, string key)
    {
        if (!document.TryGetValue(key, out var value) || value is null)
        {
            return null;
        }

        return value as string ?? throw ProtocolRefusal.BadRequest(ProtocolRefusal.Reasons.BadField);
    }

    /// <summary>The integer under the key, whichever integer tag carried it; null when absent or null.</summary>
    public static int? Integer(Dictionary<string, object?> document, string key)
    {
        if (!document.TryGetValue(key, out var value) || value is null)
        {
            return null;
        }

        return value switch
        {
            int i => i,
            short s => s,
            sbyte b => b,
            long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
            _ => throw ProtocolRefusal.BadRequest(ProtocolRefusal.Reasons.BadField),
        };
    }
}
