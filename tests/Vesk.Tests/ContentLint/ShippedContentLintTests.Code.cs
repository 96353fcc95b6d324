/*
 * Checks names written in the game code against the shipped data. The sound test takes its names
 * from constants, partly by reflection, and looks each up in the "audio_views" section and then
 * among the engine's clips. The term test instead scans the source text for quoted interface keys
 * and looks them up in each language file. Both gather their findings and assert once at the end.
 */
using System.Text.RegularExpressions;
using Vesk.App.Flow.Scenes;
using Vesk.App.View.Dialogs;
using Vesk.App.View.Sounds;
using Vesk.ContentLint;
using Vesk.Engine.Audio;
using Vesk.Tests.Content;

namespace Vesk.Tests.ContentLint;

/// <summary>
/// What the game code names in the data: a sound it plays by name is an "audio_views" record whose
/// clip the engine makes, and an interface term it names has a text (or a dialog's title and text)
/// in every language.
/// </summary>
public partial class ShippedContentLintTests
{
    [Fact]
    public void Every_sound_the_game_code_plays_is_in_audio_views_and_made_by_the_engine()
    {
        // IsLiteral keeps the const fields and leaves out static readonly ones, and the cast
        // expects each of them to be a string. The two constants declared outside Sound are
        // appended by hand; another such constant has to be added here to be checked.
        var named = typeof(Sound).GetFields()
            .Where(field => field.IsLiteral)
            .Select(field => ((string)field.GetRawConstantValue()!, $"Sound.{field.Name}"))
            .Append((VeskDialogPresenter.DialogOpenSound, "VeskDialogPresenter.DialogOpenSound"))
            .Append((SceneModel.IntroSound, "SceneModel.IntroSound"));
        var sounds = _content.Value.Section("audio_views");
        var file = _content.Value.FileOf("audio_views");
        var problems = new List<string>();
        foreach (var (id, where) in named)
        {
            // A missing id and a value that is not an object both count as no sound.
            if (sounds.GetValueOrDefault(id) is not Dictionary<string, object?> view)
            {
                problems.Add($"{file}: no sound '{id}' ({where} in the game code)");
            }
            else if (!AudioClips.Exists(view.GetValueOrDefault("path") as string ?? string.Empty))
            {
                problems.Add($"{file}: {id}.path: the engine makes no clip '{view.GetValueOrDefault("path")}' ({where} in the game code)");
            }
        }

        Assert.True(problems.Count == 0, Report("sounds the code plays that the data or the engine lacks", problems));
    }

    [Fact]
    public void Every_interface_term_the_game_code_names_has_a_text_in_every_language()
    {
        var source = Path.GetFullPath(Path.Combine(ContentFiles.Root, "..", "src"));
        var terms = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(source, path).Replace('\\', '/');
            // The separators were made uniform above, so this also works with Windows paths. Build
            // output such as "App/obj/x.cs" is skipped.
            if (relative.Contains("/obj/", StringComparison.Ordinal) || relative.Contains("/bin/", StringComparison.Ordinal))
            {
                continue;
            }

            // Matches whole literals that start with "ui." and do not end in a dot: "ui.bag.title"
            // is taken, while "ui.bag.", a prefix completed at run time, is not. Literals with
            // capitals or placeholders do not match either.
            foreach (Match match in Regex.Matches(File.ReadAllText(path), "\"(ui\\.[a-z0-9_.]*[a-z0-9_])\""))
            {
                terms.TryAdd(match.Groups[1].Value, relative);
            }
        }

        var problems = new List<string>();
        foreach (var code in LanguageLint.Codes)
        {
            var texts = LanguageFile(code);
            // A blank text counts as missing. For a term without a text of its own, say "ui.quit",
            // the loop below accepts "ui.quit.header" plus "ui.quit.text", but not a title or
            // header alone.
            bool Has(string term) => texts.GetValueOrDefault(term) is string text && !string.IsNullOrWhiteSpace(text);

            // A dialog's prefix stands for its title (or header) and its text.
            foreach (var (term, where) in terms.Where(pair => !Has(pair.Key) && !((Has(pair.Key + ".title") || Has(pair.Key + ".header")) && Has(pair.Key + ".text"))))
            {
                problems.Add($"{LanguageLint.FileOf(code)}: no text for '{term}' (named in src/{where})");
            }
        }

        Assert.True(problems.Count == 0, Report("interface terms without texts", problems));
    }
}
