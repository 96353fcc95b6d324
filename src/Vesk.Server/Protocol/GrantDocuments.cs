using Vesk.Server.Store;
using Vesk.Documents;

namespace Vesk.Server.Protocol;

/// <summary>Grants as the game applies them: grant key to a record with "created" and "script".</summary>
public static class GrantDocuments
{
    public static byte[] Encode(double created, object? script)
    {
        var data = new Dictionary<string, object?> { [ProtocolKeys.Created] = created };
        if (script is not null)
        {
            data[ProtocolKeys.Script] = script;
        }

        return VeskBinaryFormat.Write(data);
    }

    public static Dictionary<string, object?> Answer(IReadOnlyList<StoredGrant> grants)
    {
        var answer = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var grant in grants)
        {
            answer[grant.Key] = VeskBinaryFormat.Read(grant.Data);
        }

        return answer;
    }
}
