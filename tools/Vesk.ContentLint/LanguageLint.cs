/*
 * Compares the language tables with the English one and returns the differences as problems. Find
 * first loads the tables that exist, reporting each absent file, and then checks the loaded ones
 * for missing, extra and blank terms. Codes and FileOf also tell ReachLint which tables to read
 * and how to name them.
 */
using Vesk.Content.Raw;

namespace Vesk.ContentLint;

/// <summary>The seven language tables have the same terms as the English one and no empty text.</summary>
public static class LanguageLint
{
    public static IReadOnlyList<string> Codes { get; } = ["En", "Ru", "Ge", "Sp", "Po", "It", "Fr"];

    public static string FileOf(string code) => $"{ContentSet.LanguagesFolder}/Lang{code}.json";

    /// <summary>The findings over the set's language folder; a set without one (a test fixture) has none.</summary>
    public static List<ContentProblem> Find(ContentSet content)
    {
        var problems = new List<ContentProblem>();
        if (!Directory.Exists(Path.Combine(content.Root, ContentSet.LanguagesFolder)))
        {
            return problems;
        }

        var tables = new Dictionary<string, Dictionary<string, object?>>(StringComparer.Ordinal);
        foreach (var code in Codes)
        {
            var path = Path.Combine(content.Root, FileOf(code));
            if (File.Exists(path))
            {
                tables[code] = RawJson.ParseObject(File.ReadAllText(path));
            }
            else
            {
                problems.Add(new ContentProblem(FileOf(code), "(file)", "the language table is missing"));
            }
        }

        // Without an English table this is empty, so the terms of the other tables are all
        // reported as not in LangEn.json, besides the missing file itself.
        var english = tables.GetValueOrDefault("En") ?? [];
        foreach (var (code, texts) in tables)
        {
            var file = FileOf(code);
            problems.AddRange(english.Keys.Except(texts.Keys).Select(term => new ContentProblem(file, term, "no text (LangEn.json has it)")));
            problems.AddRange(texts.Keys.Except(english.Keys).Select(term => new ContentProblem(file, term, "the term is not in LangEn.json")));
            // A value that is not a string becomes null in the cast and so counts as empty too.
            problems.AddRange(texts.Where(pair => string.IsNullOrWhiteSpace(pair.Value as string)).Select(pair => new ContentProblem(file, pair.Key, "the text is empty")));
        }

        return problems;
    }
}
