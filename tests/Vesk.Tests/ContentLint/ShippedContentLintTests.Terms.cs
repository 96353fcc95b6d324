/*
 * Gathers the text keys that the shipped records lead to and looks each up in the language files.
 * RecordTerms walks the built references, and the raw section for the bank, into a map from term
 * to the record that first named it. MissingTexts then goes through that map once per language.
 * The world must stay open while the terms are gathered, so both run inside the WithShippedWorld
 * callback.
 */
using System.Globalization;
using Vesk.Content.Raw;
using Vesk.ContentLint;
using Vesk.Models.Chests;
using Vesk.Models.Inventories;
using Vesk.Models.Progression;
using Vesk.Tests.Content;
using Vesk.World;
using Vesk.World.Map;
using Vesk.Models.Characters;

namespace Vesk.Tests.ContentLint;

/// <summary>Every term the records name, built the way the game builds them, has a text in all seven languages.</summary>
public partial class ShippedContentLintTests
{
    [Fact]
    public void Every_term_the_records_name_has_a_text_in_every_language()
    {
        var problems = new List<string>();
        WithShippedWorld(problems, world => MissingTexts(RecordTerms(world.References), problems));
        Assert.True(problems.Count == 0, Report("missing texts", problems));
    }

    /// <summary>
    /// A term is missing if its key is absent, its value is not a string, or the text is blank. One
    /// term missing in three languages gives three findings.
    /// </summary>
    private static void MissingTexts(Dictionary<string, string> terms, List<string> problems)
    {
        foreach (var code in LanguageLint.Codes)
        {
            var texts = LanguageFile(code);
            foreach (var (term, where) in terms.Where(pair => !texts.TryGetValue(pair.Key, out var text) || string.IsNullOrWhiteSpace(text as string)))
            {
                problems.Add($"{LanguageLint.FileOf(code)}: no text for '{term}' (named by {where})");
            }
        }
    }

    /// <summary>
    /// Reads and parses the file on each call, so callers fetch it once per language and not once
    /// per term.
    /// </summary>
    private static Dictionary<string, object?> LanguageFile(string code) =>
        RawJson.ParseObject(File.ReadAllText(Path.Combine(ContentFiles.Root, LanguageLint.FileOf(code))));

    /// <summary>Each term with the first record that names it, built the way the records and their views build them.</summary>
    private static Dictionary<string, string> RecordTerms(Vesk.Content.References refs)
    {
        var terms = new Dictionary<string, string>(StringComparer.Ordinal);
        // Empty terms are dropped, so a record may leave an optional one out. The first record to
        // name a term is kept, so a shared term is reported once per language.
        void Add(string term, string where)
        {
            if (!string.IsNullOrEmpty(term))
            {
                terms.TryAdd(term, where);
            }
        }

        foreach (var view in refs.InventoryStackViews.Values.Cast<InventoryStackView>())
        {
            var where = "inventory_stack_views.json: " + view.Id;
            Add(view.NameTerm, where);
            Add(view.DescTerm, where);
            Add(view.UseBehaviourButtonText, where);
            foreach (var stat in view.Stats)
            {
                Add(stat.Term, where + ".stats");
            }
        }

        foreach (var avatar in refs.Avatars.Values.Cast<AvatarDescription>())
        {
            Add(avatar.View.Name, "avatars.json: " + avatar.Id + ".view.name");
        }

        foreach (var chest in refs.Chests.Values.Cast<ChestDescription>())
        {
            Add(chest.View.Name, "chests.json: " + chest.Id + ".view.title_name");
        }

        // Only the map with the id the map model uses is read; if it is absent, the next line
        // throws.
        var map = refs.Maps.Get<MapDescription>(MapModel.MapId)!;
        foreach (var point in map.Points.Values)
        {
            Add(point.View.NameTerm, "maps.json: points." + point.Id);
            Add(point.View.LockTerm, "maps.json: points." + point.Id);
        }

        foreach (var mapEvent in map.Events.Values)
        {
            Add(mapEvent.Name, "maps.json: events." + mapEvent.Id + ".name");
        }

        foreach (var spot in refs.Spots.Values.Cast<SpotDescription>())
        {
            // Hints count from 1 with two digits: two hints on a spot "well" need
            // "spot.well.01.text" and "spot.well.02.text". A count of zero needs none.
            for (var i = 1; i <= spot.HintsCount; i++)
            {
                Add(string.Create(CultureInfo.InvariantCulture, $"spot.{spot.Id}.{i:00}.text"), "spots.json: " + spot.Id + ".hints");
            }
        }

        foreach (var task in refs.Tasks.Values.Cast<TaskDescription>())
        {
            foreach (var pattern in new[] { "task.{0}.name", "task.{0}.text", "task.{0}.goal" })
            {
                Add(string.Format(CultureInfo.InvariantCulture, pattern, task.Id), "tasks.json: " + task.Id);
            }

            // The fixed prefix means this key is not empty even without an author, so Add does not
            // drop it and a text is still asked for.
            Add(string.Format(CultureInfo.InvariantCulture, "task.author.{0}", task.Author), "tasks.json: " + task.Id + ".author");
        }

        foreach (var tome in refs.Tomes.Values.Cast<TomeDescription>())
        {
            Add(string.Format(CultureInfo.InvariantCulture, "item.{0}.name", tome.Id), "tomes.json: " + tome.Id);
            // Pages also count from 1, but join with an underscore: a size of 2 on "diary" asks
            // for "item.diary_page01.text" and "item.diary_page02.text".
            for (var page = 1; page <= tome.Size; page++)
            {
                Add(string.Format(CultureInfo.InvariantCulture, "item.{0}_page{1:00}.text", tome.Id, page), "tomes.json: " + tome.Id + ".size");
            }
        }

        foreach (var tip in refs.Tips.Keys)
        {
            Add(string.Format(CultureInfo.InvariantCulture, "tip.{0}.title", tip), "tips.json: " + tip);
            Add(string.Format(CultureInfo.InvariantCulture, "tip.{0}.text", tip), "tips.json: " + tip);
        }

        // Bank offers are read from the raw section, so their keys are put together here. A
        // category "gold" leads to two keys, "bank.success.gold" and "bank.gold.name"; only the
        // offer's "text" is already a full key.
        foreach (var (id, value) in _content.Value.Section("bank"))
        {
            var offer = (Dictionary<string, object?>)value!;
            Add("bank." + id + ".name", "bank.json: " + id);
            Add(offer.GetString("text"), "bank.json: " + id + ".text");
            Add("bank.success." + offer.GetString("category"), "bank.json: " + id + ".category");
            Add("bank." + offer.GetString("category") + ".name", "bank.json: " + id + ".category");
        }

        return terms;
    }
}
