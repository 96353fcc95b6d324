namespace Vesk.ContentLint;

/// <summary>
/// A letter only counts once something gives it (a "task.give" that runs while its condition
/// holds) and something takes it up: a "task.activate" naming it, or the raven cage at the base,
/// whose journal takes up every given letter. A "task.give" in a letter's own reward only runs
/// once that letter is reached, so the line is followed from what runs outside the letters.
/// </summary>
public sealed partial class ReachLint
{
    /// <summary>The collection furniture whose journal takes up every letter that was given.</summary>
    private const string RavenCage = "ravencage";

    private void TaskLine()
    {
        var tasks = Records("tasks").ToList();
        var inTasks = new HashSet<Dictionary<string, object?>>(ReferenceEqualityComparer.Instance);
        foreach (var (_, task) in tasks)
        {
            inTasks.UnionWith(Nodes(task));
        }

        var outside = _reachable.Where(node => !inTasks.Contains(node)).ToList();
        var cage = CagePlaced();
        var reached = new HashSet<string>(StringComparer.Ordinal);
        for (var changed = true; changed;)
        {
            changed = false;
            var running = outside.Concat(tasks.Where(task => reached.Contains(task.Id)).SelectMany(task => Nodes(task.Record.GetValueOrDefault("reward")))).ToList();
            var gives = running.Any(node => Text(node, "type") == "task.give");
            var activated = running.Where(node => Text(node, "type") == "task.activate").Select(node => Text(node, "task")).ToHashSet(StringComparer.Ordinal);
            foreach (var (id, task) in tasks.Where(task => !reached.Contains(task.Id)))
            {
                if (gives && !NeverHolds(task) && (cage || activated.Contains(id)) && WaitsFor(task).All(reached.Contains))
                {
                    changed = reached.Add(id) || changed;
                }
            }

            if (!changed)
            {
                foreach (var (id, task) in tasks.Where(task => !reached.Contains(task.Id)))
                {
                    Problems.Add(new ContentProblem(_content.Place("tasks", id), WhyNotReached(id, task, gives, cage || activated.Contains(id), reached)));
                }
            }
        }
    }

    private static string WhyNotReached(string id, Dictionary<string, object?> task, bool gives, bool activated, HashSet<string> reached)
    {
        if (NeverHolds(task))
        {
            return "its condition never holds, so nothing gives it";
        }

        if (!gives)
        {
            return "nothing gives it: no 'task.give' runs before a letter has been reached";
        }

        if (WaitsFor(task).FirstOrDefault(other => !reached.Contains(other)) is { } waited)
        {
            return $"it waits for '{waited}', which is never reached";
        }

        return activated
            ? "it is never reached"
            : $"nothing activates it: no 'task.activate' names '{id}' and no location places the {RavenCage}";
    }

    /// <summary>A missing condition is the constant 0: the letter is never given.</summary>
    private static bool NeverHolds(Dictionary<string, object?> task) =>
        task.GetValueOrDefault("condition") switch
        {
            null => true,
            bool value => !value,
            string => false,
            Dictionary<string, object?> => false,
            List<object?> => false,
            var number => Convert.ToDouble(number, System.Globalization.CultureInfo.InvariantCulture) == 0,
        };

    /// <summary>The letters whose status the condition asks about.</summary>
    private static IEnumerable<string> WaitsFor(Dictionary<string, object?> task) =>
        Nodes(task.GetValueOrDefault("condition")).Where(node => Text(node, "type") == "task.status").Select(node => Text(node, "task")).Distinct(StringComparer.Ordinal);

    private bool CagePlaced() =>
        Records("locations").Any(location =>
            Child(location.Record, "buildings").GetValueOrDefault("furnitures") is List<object?> furnitures
            && furnitures.OfType<Dictionary<string, object?>>().Any(furniture => Text(furniture, "id") == RavenCage));

    private static List<Dictionary<string, object?>> Nodes(object? value)
    {
        var nodes = new List<Dictionary<string, object?>>();
        Collect(value, nodes);
        return nodes;
    }
}
