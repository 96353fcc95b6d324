/*
 * Turns a benchmark's median frame time into a multiple of real time for the results table. One
 * class serves two columns, chosen by againstGoal: the plain multiple, and that multiple divided
 * by the goal.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Vesk.Bench.Location;

/// <summary>
/// How many times faster than real time a frame runs at the game's fixed step (1/30 s over the median),
/// and that against the goal the benchmark is held to.
/// </summary>
internal sealed class RealTimeColumn(double goal, bool againstGoal) : IColumn
{
    /// <summary>
    /// The two variants can stand in one table, so each needs an id of its own.
    /// </summary>
    public string Id => nameof(RealTimeColumn) + (againstGoal ? "Goal" : string.Empty);

    public string ColumnName => againstGoal ? $"of {goal:N0}x" : "x real time";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => againstGoal ? 1 : 0;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => againstGoal
        ? $"Times real time over the goal of {goal:N0}x (1 or more meets it)"
        : "Seconds of game per second of frames: (1/30 s) / median frame time";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
    {
        // The pattern also fails on missing statistics, so a benchmark without results shows a
        // dash, and the division below never meets a zero median.
        if (summary[benchmarkCase]?.ResultStatistics is not { Median: > 0 } statistics)
        {
            return "-";
        }

        // The median is in nanoseconds and the step in seconds, hence 1e9. With a step of 1/30 s,
        // a median of 100,000 ns gives 333 times real time, or 1.111 against a goal of 300.
        var times = LocationCrowdRig.Step * 1e9 / statistics.Median;
        return againstGoal ? (times / goal).ToString("F3", CultureInfo.InvariantCulture) : times.ToString("N0", CultureInfo.InvariantCulture);
    }

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
