/*
 * Shows, in the benchmark summary, the 99th percentile that the benchmark's own process left in a
 * file through SaveLatencies.Publish. Nothing is taken from the summary's statistics: the workload
 * method's name is the only key, so it must equal the name given to Publish.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Vesk.Bench.Server;

/// <summary>The 99th percentile of one upload's round trip, as the benchmark's process measured it.</summary>
internal sealed class SaveLatencyP99Column : IColumn
{
    public string Id => nameof(SaveLatencyP99Column);

    public string ColumnName => "p99";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Custom;

    /// <summary>
    /// One above the Saves/s column's 0, so within the custom category this column comes after it.
    /// </summary>
    public int PriorityInCategory => 1;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Dimensionless;

    public string Legend => "99th percentile of an upload's round trip over the measured iterations";

    /// <summary>
    /// A missing or unparsable file gives "-"; a stored 12.345 gives "12.3 ms".
    /// </summary>
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
        SaveLatencies.Read(benchmarkCase.Descriptor.WorkloadMethod.Name) is { } p99
            ? p99.ToString("0.0", CultureInfo.InvariantCulture) + " ms"
            : "-";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
