using System.Text.RegularExpressions;
using Vesk.Content.Raw;
using Vesk.Tests.Content;

namespace Vesk.Tests.App.View;

/// <summary>
/// The dialogs the application code opens by term (server messages and confirms, the quit question,
/// button captions) read their texts from the language files; a term missing there shows the player
/// the bare key.
/// </summary>
public sealed partial class DialogTermTests
{
    private static readonly string[] _languages = ["En", "Ru", "Ge", "Sp", "Po", "It", "Fr"];

    [GeneratedRegex("\"(ui\\.(?:server|confirm|popup)(?:\\.[a-z_]+)+|ui\\.popup_confirm_quit)\"")]
    private static partial Regex DialogTerm();

    [Fact]
    public void Every_dialog_term_the_application_code_names_has_its_texts_in_every_language()
    {
        var source = Path.Combine(Path.GetDirectoryName(ContentFiles.Root)!, "src", "Vesk", "App");
        var terms = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => DialogTerm().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value))
            .ToHashSet(StringComparer.Ordinal);
        Assert.Contains("ui.confirm.overwrite", terms);

        var missing = new List<string>();
        foreach (var language in _languages)
        {
            var texts = RawJson.ParseObject(File.ReadAllText(Path.Combine(ContentFiles.Root, "Langs", $"Lang{language}.json")));
            bool Has(string term) => !string.IsNullOrWhiteSpace(texts.GetString(term));

            // A dialog prefix reads its ".title" and ".text"; a plain message or caption reads the term itself.
            missing.AddRange(terms
                .Where(term => !Has(term) && !(Has(term + ".title") && Has(term + ".text")))
                .Select(term => $"{term} in {language}"));
        }

        Assert.Empty(missing);
    }
}
