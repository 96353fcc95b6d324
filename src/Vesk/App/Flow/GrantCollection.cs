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

            applied = true;
            if (value is not Dictionary<string, object?> grantData)
            {
                // Recorded like a grant whose script failed, so it is not met again at every start.
                Log.Error($"Grant '{grantKey}' failed: its value is not an object");
                var refused = new Grant();
                AddEntry(grantKey, refused);
                refused.MarkApplied(0);
                continue;
            }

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
