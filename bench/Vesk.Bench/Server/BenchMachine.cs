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

    /// <summary>Seconds of processor time a process has used so far (user and system), from the kernel's count.</summary>
    public static double ProcessorSeconds(int process)
    {
        var stat = $"/proc/{process}/stat";
        if (!File.Exists(stat))
        {
            return double.NaN;
        }

        // The command's name in parentheses may hold spaces; the fields counted from its end do not.
        var text = File.ReadAllText(stat);
        var fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
        const double ticksPerSecond = 100;
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / ticksPerSecond;
    }

    /// <summary>The median of a few figures (the mean of the middle two for an even count).</summary>
    public static double Median(IEnumerable<double> figures)
    {
        var sorted = figures.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>The 1 minute load average alone, for a row's column.</summary>
    public static string OneMinuteLoad() => Load().Split('/')[0];
}
