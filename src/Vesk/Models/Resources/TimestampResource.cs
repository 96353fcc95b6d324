/*
 * Signals when a stored moment is passed or moved: Update compares the current state with the last
 * one seen and raises the deferred changed signal only on a flip.
 */
namespace Vesk.Models.Resources;

/// <summary>A moment in time; the resource is active until then.</summary>
public class TimestampResource : TimedResource
{
    private bool _lastIsActive;

    public TimestampResource(Dictionary<string, object?>? node)
        : base(node)
    {
    }

    /// <summary>
    /// The comparison is strict, so at the exact moment the resource is already inactive.
    /// </summary>
    public bool IsActive => TsNow < AmountNode.Value;

    public override void Update()
    {
        if (!IsDataAttached)
        {
            return;
        }

        var active = IsActive;
        if (active != _lastIsActive)
        {
            _lastIsActive = active;
            EmitChangedDeferred();
        }
    }

    protected override void OnDataAttached()
    {
        base.OnDataAttached();
        // Seeds the remembered state, so the next Update doesn't report a flip merely because data
        // was attached.
        _lastIsActive = IsActive;
    }
}
