namespace Vesk.ContentLint;

/// <summary>
/// Every check of content against content, in one pass: the references between records and
/// their scripts, keys written twice, what a player can reach, and the language tables.
/// </summary>
public static class ContentChecks
{
    public static ContentReport Run(ContentSet content, LintOptions options)
    {
        var references = new ReferenceLint(content, options);
        references.Run();
        var reach = new ReachLint(content, options);
        reach.Run();
        var problems = references.Problems.Concat(reach.Problems).Concat(LanguageLint.Find(content)).ToList();
        return new ContentReport(problems, references.WaitingRecords);
    }
}
