using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.Building;

/// <summary>"default": each started block of "seconds" costs 1; the last "free_seconds" are free.</summary>
public class WorkbenchSkipTimerDescription : TypedDescription, IWorkbenchSkipTimerDescription
{
    public WorkbenchSkipTimerDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? [];
        Resource = record.GetString("resource", string.Empty);
        Seconds = record.GetFloat("seconds", 0f);
        FreeSeconds = record.GetFloat("free_seconds", 0f);
    }

    public string Resource { get; }

    public float Seconds { get; }

    public float FreeSeconds { get; }

    public double Generate(double from)
    {
        // A timer without a block length would divide by zero: every paid second is then one block.
        if (from <= FreeSeconds)
        {
            return 0;
        }

        return Seconds > 0 ? Math.Ceiling(from / Seconds) : Math.Ceiling(from);
    }
}
