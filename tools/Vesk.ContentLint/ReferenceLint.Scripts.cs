/*
 * Gathers the scripts of the content as roots, each with its section, record id and field path,
 * and goes over them twice. The first pass walks each script silently to learn whether it uses a
 * pending keyword and which named scripts it calls. A loop then spreads the waiting through those
 * calls until nothing changes, filling WaitingRecords. Only then does the second pass hand each
 * root to Script. A script field that ScriptRoots does not yield takes part in neither pass, so a
 * new one must be added there.
 */
namespace Vesk.ContentLint;

/// <summary>The scripts of every record: what they name, and which records wait for a pending keyword.</summary>
public sealed partial class ReferenceLint
{
    private void Scripts()
    {
        var named = new List<(string Section, string Id, string Field, object? Script)>();
        foreach (var section in new[] { "loots", "scripts" })
        {
            // Here the record's whole value is the script, so the field path is empty. The pairs
            // are taken as they are, not through Records, so a value that is a list is kept too.
            named.AddRange(Section(section).Select(pair => (section, pair.Key, string.Empty, pair.Value)));
        }

        // Made a list because both passes go over the same roots.
        var roots = named.Concat(ScriptRoots()).ToList();
        var needs = new Dictionary<(string Section, string Id), (bool Pending, HashSet<string> Calls)>();
        foreach (var (section, id, _, script) in roots)
        {
            // One walker serves all roots; without clearing it, the calls and pending keywords of
            // the last script would count for this one.
            _walker.Clear();
            _walker.Walk(script, default, report: false);
            var key = (section, id);
            // A record with several scripts has one entry: a task whose reward alone is pending
            // still ends up pending, because the flags are joined with "or" and the calls go into
            // the same set.
            var (pending, calls) = needs.GetValueOrDefault(key, (false, new HashSet<string>(StringComparer.Ordinal)));
            calls.UnionWith(_walker.CalledScripts);
            needs[key] = (pending || _walker.PendingUsed.Count > 0, calls);
        }

        // A record waits when it uses a pending keyword or calls, however deep, a named script that does.
        var waitingNames = new HashSet<string>(StringComparer.Ordinal);
        // Repeats because a caller may come before what it calls. If script a calls b and only b
        // is pending, the first pass marks b, the second marks a, and the third changes nothing
        // and ends the loop.
        for (var changed = true; changed;)
        {
            changed = false;
            foreach (var ((section, id), (pending, calls)) in needs)
            {
                // Add stands before the section test so that records of other sections are marked
                // as waiting too. Only loots and scripts can pass the waiting on to a caller, so
                // only they ask for another pass. Add is false for a record already marked, which
                // is what lets the loop end.
                if ((pending || calls.Overlaps(waitingNames)) && WaitingRecords.Add(section + "/" + id) && section is "loots" or "scripts")
                {
                    waitingNames.Add(id);
                    changed = true;
                }
            }
        }

        foreach (var (section, id, field, script) in roots)
        {
            Script(section, id, field, script);
        }
    }

    /// <summary>Every script-valued field of the records outside the named scripts.</summary>
    private IEnumerable<(string Section, string Id, string Field, object? Script)> ScriptRoots()
    {
        foreach (var (id, level) in Records(Section("levels")))
        {
            yield return ("levels", id, "script", level.GetValueOrDefault("script"));
        }

        foreach (var (id, stack) in Records(Section("inventory_stacks")))
        {
            yield return ("inventory_stacks", id, "use_script", stack.GetValueOrDefault("use_script"));
        }

        foreach (var (id, action) in Records(Section("actions")))
        {
            yield return ("actions", id, "condition", action.GetValueOrDefault("condition"));
            yield return ("actions", id, "script", action.GetValueOrDefault("script"));
        }

        foreach (var section in new[] { "chests", "mines", "locations" })
        {
            foreach (var (id, record) in Records(Section(section)))
            {
                foreach (var (name, script) in Node(record, "scripts"))
                {
                    yield return (section, id, "scripts." + name, script);
                }
            }
        }

        foreach (var (id, mine) in Records(Section("mines")))
        {
            yield return ("mines", id, "can_gather", mine.GetValueOrDefault("can_gather"));
        }

        foreach (var (id, location) in Records(Section("locations")))
        {
            // The numbers of mines, chests, spots and creatures are count scripts.
            foreach (var field in new[] { "mines", "chests", "spots", "avatars" })
            {
                // Read as plain pairs, since Records would drop a count that is a bare number.
                foreach (var (key, count) in Node(location, field))
                {
                    yield return ("locations", id, $"{field}.{key}", count);
                }
            }

            foreach (var (avatar, places) in Node(location, "unique_avatars"))
            {
                var list = places as List<object?> ?? [];
                for (var i = 0; i < list.Count; i++)
                {
                    // An entry that is no object, or has no condition, yields a null script but
                    // keeps its index in the path.
                    yield return ("locations", id, $"unique_avatars.{avatar}[{i}].condition", (list[i] as Dictionary<string, object?>)?.GetValueOrDefault("condition"));
                }
            }
        }

        foreach (var (id, map) in Records(Section("maps")))
        {
            foreach (var (name, script) in Node(map, "scripts"))
            {
                yield return ("maps", id, "scripts." + name, script);
            }

            foreach (var (point, record) in Records(Node(map, "points")))
            {
                yield return ("maps", id, $"points.{point}.can_enter", record.GetValueOrDefault("can_enter"));
                yield return ("maps", id, $"points.{point}.visible", record.GetValueOrDefault("visible"));
            }

            foreach (var (mapEvent, record) in Records(Node(map, "events")))
            {
                // A duration counts as a script only when it is an object; a plain number is
                // yielded as null.
                yield return ("maps", id, $"events.{mapEvent}.duration", record.GetValueOrDefault("duration") is Dictionary<string, object?> duration ? duration : null);
                foreach (var (name, script) in Node(record, "scripts"))
                {
                    yield return ("maps", id, $"events.{mapEvent}.scripts.{name}", script);
                }
            }
        }

        foreach (var (id, task) in Records(Section("tasks")))
        {
            yield return ("tasks", id, "condition", task.GetValueOrDefault("condition"));
            yield return ("tasks", id, "reward", task.GetValueOrDefault("reward"));
        }

        foreach (var (id, research) in Records(Section("researches")))
        {
            yield return ("researches", id, "recipe.condition", Node(research, "recipe").GetValueOrDefault("condition"));
            yield return ("researches", id, "recipe.script", Node(research, "recipe").GetValueOrDefault("script"));
        }

        foreach (var (id, offer) in Records(Section("bank")))
        {
            yield return ("bank", id, "available", offer.GetValueOrDefault("available"));
            yield return ("bank", id, "script", offer.GetValueOrDefault("script"));
        }

        foreach (var (id, behaviour) in Records(Section("behaviours")))
        {
            foreach (var (state, handlers) in Records(Node(behaviour, "states")))
            {
                foreach (var (handler, script) in handlers)
                {
                    yield return ("behaviours", id, $"states.{state}.{handler}", script);
                }
            }
        }
    }
}
