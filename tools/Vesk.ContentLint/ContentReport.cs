namespace Vesk.ContentLint;

/// <summary>What the lint found, and the records set apart because they need a pending keyword ("section/record").</summary>
public sealed record ContentReport(IReadOnlyList<ContentProblem> Problems, IReadOnlySet<string> WaitingRecords);
