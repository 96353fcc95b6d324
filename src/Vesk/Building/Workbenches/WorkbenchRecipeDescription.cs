/*
 * Turns one recipe node into stacks and a skip timer, all within the constructor, so a bad record
 * fails while it is being built. The timer is looked up by id in the current references, so the
 * skip timers must be readable there before a recipe is constructed.
 */
using Vesk.Content;
using Vesk.Content.Descriptions;
using Vesk.Content.Raw;
using Vesk.Models.Progression;

namespace Vesk.Building;

/// <summary>A record of "workbench_recipes": the first and optional second ingredient, the product and its skip timer.</summary>
public class WorkbenchRecipeDescription : Description
{
    public WorkbenchRecipeDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? throw new InvalidOperationException($"Recipe '{id}' has no record");
        Price = new SingleStackDescription(record.GetNode("price") ?? throw new InvalidOperationException($"Recipe '{id}' has a null price"));
        Reward = new SingleStackDescription(record.GetNode("reward") ?? throw new InvalidOperationException($"Recipe '{id}' has a null reward"));
        // A missing, null or non-object "second" leaves the recipe with one ingredient, whereas a
        // null price or reward throws.
        Second = record.TryGetValue("second", out var value) && value is Dictionary<string, object?> secondNode ? new SingleStackDescription(secondNode) : null;
        var timerId = record.GetString("skip_timer", string.Empty);
        // A record that exists but does not implement the timer interface fails with the same
        // exception as an unknown id.
        SkipTimer = References.Current.WorkbenchSkipTimers.TryGetValue(timerId, out var timer) && timer is IWorkbenchSkipTimerDescription found
            ? found
            : throw new KeyNotFoundException($"Recipe '{id}': no skip timer '{timerId}' in workbench_skip_timers");
    }

    public SingleStackDescription Price { get; }

    public SingleStackDescription Reward { get; }

    public SingleStackDescription? Second { get; }

    public IWorkbenchSkipTimerDescription SkipTimer { get; }
}
