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

        try
        {
            // Every sync answer holds the grant two levels down (its "grants", then its key): one
            // that could not be written there would make each of the player's syncs fail.
            _ = VeskBinaryFormat.Write(new Dictionary<string, object?>
            {
                [ProtocolKeys.Grants] = new Dictionary<string, object?> { [ProtocolKeys.Script] = data },
            });
            return VeskBinaryFormat.Write(data);
        }
        catch (InvalidOperationException e)
        {
            throw new ArgumentException("The grant's script nests too deep to be handed out in a sync answer.", nameof(script), e);
        }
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
