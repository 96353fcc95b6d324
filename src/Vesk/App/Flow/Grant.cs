using Vesk.App.Data;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.App.Flow;

/// <summary>One grant record of the save: when the server made it and when it was applied here.</summary>
public sealed class Grant : QoSchemeObject
{
    private readonly VeskAppCore _core;
    private readonly SchemeGuardedDouble _createdTs = new(0);
    private readonly SchemeGuardedDouble _appliedTs = new(0);

    public Grant()
    {
        _core = QoInjector.Require<VeskAppCore>();
        AddEntry("created_ts", _createdTs);
        AddEntry("applied_ts", _appliedTs);
    }

    public double CreatedTs => _createdTs.Value;

    public double AppliedTs => _appliedTs.Value;

    public bool IsApplied => _appliedTs.Value > 0.0001;

    /// <summary>
    /// Marks the grant applied before its script runs: a script that fails leaves it applied, so a
    /// broken grant is never tried again.
    /// </summary>
    public void Apply(Dictionary<string, object?> grantData)
    {
        if (IsApplied)
        {
            return;
        }

        MarkApplied(grantData.GetDouble("created", 0));
        var script = ScriptNode.Build(grantData, "script", 0);
        _core.EvalScript(script);
    }

    /// <summary>Records the grant as applied now without running anything.</summary>
    public void MarkApplied(double createdTs)
    {
        _createdTs.Value = createdTs;
        _appliedTs.Value = _core.Timer.Now;
    }
}
