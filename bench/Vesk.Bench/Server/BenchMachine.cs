using System.Globalization;

namespace Vesk.Bench.Server;

/// <summary>
/// What a server benchmark can say of the machine it runs on: the processors it may use, split into
/// fixed sets for its sides (server, honest devices, attackers), and the load average beside each row.
/// The machine is shared, so the load tells how far others' work bent a figure.
/// </summary>
internal static class BenchMachine
{
    /// <summary>Processors each side gets when the machine has enough for three such sets.</summary>
    private const int CoresPerSide = 4;

    /// <summary>The processors this process may run on, from the kernel's own list ("0-14", "0,2,4-7").</summary>
    public static IReadOnlyList<int> AllowedCores()
    {
        const string key = "Cpus_allowed_list:";
        var line = File.Exists("/proc/self/status")
            ? File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith(key, StringComparison.Ordinal))
            : null;
        if (line is null)
        {
            return [];
        }

        var cores = new List<int>();
        foreach (var part in line[key.Length..].Trim().Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var range = part.Split('-');
            var first = int.Parse(range[0], CultureInfo.InvariantCulture);
            var last = range.Length > 1 ? int.Parse(range[1], CultureInfo.InvariantCulture) : first;
            for (var core = first; core <= last; core++)
            {
                cores.Add(core);
            }
        }

        return cores;
    }

    /// <summary>
    /// Three disjoint sets of processors for the sides, as taskset lists; null where the machine has
    /// fewer than three processors or no taskset, and the sides then share them all.
    /// </summary>
    public static (string Server, string Honest, string Attackers)? SplitCores(IReadOnlyList<int> cores)
    {
        if (cores.Count < 3 || !File.Exists("/usr/bin/taskset"))
        {
            return null;
        }

        var each = Math.Min(CoresPerSide, cores.Count / 3);
        string List(int side) => string.Join(',', cores.Skip(side * each).Take(each));
        return (List(0), List(1), List(2));
    }

    /// <summary>The 1, 5 and 15 minute load averages, as the kernel gives them.</summary>
    public static string Load()
    {
        if (!File.Exists("/proc/loadavg"))
        {
            return "?";
        }

        var fields = File.ReadAllText("/proc/loadavg").Split(' ');
        return fields.Length >= 3 ? $"{fields[0]}/{fields[1]}/{fields[2]}" : "?";
    }

    /// <summary>The 1 minute load average alone, for a row's column.</summary>
    public static string OneMinuteLoad() => Load().Split('/')[0];
}
