/*
 * Turns each benchmark's mean time into a rate for the summary table. The mean is already per
 * save, because the benchmarks declare 50 operations per invocation, so no client count appears
 * here.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Vesk.Bench.Server;

/// <summary>Saves per second: the mean is the wall time per save with 50 clients uploading at once.</summary>
internal sealed class SavesPerSecondColumn : IColumn
{
    public string Id => nameof(SavesPerSecondColumn);

    public string ColumnName => "Saves/s";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    public int PriorityInCategory => 0;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => "Saves stored per second, 1 s / mean";

    /// <summary>
    /// BenchmarkDotNet keeps the mean in nanoseconds, hence 1e9: a mean of 250,000 ns gives
    /// "4,000". A case without a report or statistics, or with a mean of zero, gives "-", which
    /// also keeps the division away from zero.
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
        summary[benchmarkCase]?.ResultStatistics is { Mean: > 0 } statistics
            ? (1e9 / statistics.Mean).ToString("N0", CultureInfo.InvariantCulture)
            : "-";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
