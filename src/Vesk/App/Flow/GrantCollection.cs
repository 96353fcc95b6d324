using Vesk.Engine.Core;
using Vesk.Foundation;
using Vesk.App.Data;

namespace Vesk.App.Flow;

/// <summary>
/// The "grants" record of the save, grant key to record. Loading the save creates a record per
/// stored key, so every grant ever applied is known before a new server answer arrives.
/// </summary>
public sealed class GrantCollection : QoSchemeMap<Grant>, IGrantCollection
{
    public bool ApplyGrants(Dictionary<string, object?> grants)
    {
        ArgumentNullException.ThrowIfNull(grants);
        var applied = false;
        foreach (var (grantKey, value) in grants)
        {
            if (ContainsEntry(grantKey))
            {
                continue;
            }

            if (value is not Dictionary<string, object?> grantData)
            {
                throw new InvalidCastException($"Grant '{grantKey}' is not an object");
            }

            applied = true;
            try
            {
                ApplyGrant(grantKey, grantData);
            }
            catch (Exception e)
            {
                // The record is already marked applied; the start-up save that follows keeps it so.
                // Letting the failure stop the load would lose that record with the run, and the
                // same grant would fail again at every start.
                Log.Exception(e, $"Grant '{grantKey}' failed");
            }
        }

        return applied;
    }

    public void ApplyGrant(string grantKey, Dictionary<string, object?> grantData)
    {
        var grant = new Grant();
        AddEntry(grantKey, grant);
        grant.Apply(grantData);
    }
}
