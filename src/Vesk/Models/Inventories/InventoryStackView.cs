/*
 * Turns the view record of one stack id into display data and composes its tooltip text. The
 * constructor reads the record once, with fallbacks derived from the id, while translations are
 * looked up each time a text is asked for. For a tooltip, the stats of the worn item with the same
 * equip tag are found first, then each stat row is formatted and marked as better or worse.
 */
using System.Globalization;
using System.Text;
using Vesk.Content;
using Vesk.Content.Descriptions;
using Vesk.Content.Localisation;
using Vesk.Content.Raw;
using Vesk.Foundation;
using Vesk.Models.Characters;

namespace Vesk.Models.Inventories;

/// <summary>The view record of a stack: names, icons, sounds and the tooltip, by stack id.</summary>
public sealed class InventoryStackView : Description
{
    private const string ValueOpen = "<#FBEAC6>";
    private const string ValueClose = "</color>";
    private const string UpMark = "<#BACE63> ▲</color>";
    private const string DownMark = "<#EA8078> ▼</color>";
    /// <summary>
    /// Two line breaks, the first at half height, set the rows apart from the description; the
    /// height then returns to 100% for the rows.
    /// </summary>
    private const string StatsSeparator = "<line-height=50%>\n<line-height=100%>\n";

    public InventoryStackView(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        // A null node acts as an empty record, so each field takes its fallback: id "fist" gets
        // the name term "item.fist.name" and the icon "VeskUI/icon_fist".
        var record = node ?? new Dictionary<string, object?>();
        NameTerm = record.GetString("name", "item." + id + ".name");
        DescTerm = record.GetString("desc", "item." + id + ".desc");
        EquipTag = record.GetString("equip_tag", string.Empty);
        Icon = record.GetString("icon", "VeskUI/icon_" + id);
        IconUI = record.GetString("icon_ui", "VeskUI/ui_" + id);
        UseBehaviour = record.GetString("use_behaviour", "none");
        UseBehaviourButtonText = record.GetString("use_behaviour_button_text", string.Empty);
        Bodypart = record.GetInt("bodypart", 0);
        IsBuilderItem = record.GetBool("is_builder_item", false);
        SoundUse = record.GetString("sound_use", string.Empty);
        var stats = new List<InventoryStackViewStat>();
        // Without a "stats" dictionary the list stays empty, and the tooltip is then the
        // description alone.
        if (record.TryGetValue("stats", out var value) && value is Dictionary<string, object?> statNodes)
        {
            foreach (var term in statNodes.Keys)
            {
                stats.Add(new InventoryStackViewStat(term, statNodes.GetNode(term)));
            }
        }

        Stats = stats;
    }

    public string NameTerm { get; }

    public string DescTerm { get; }

    public string EquipTag { get; }

    public IReadOnlyList<InventoryStackViewStat> Stats { get; }

    public string Icon { get; }

    public string Sprite => Icon;

    public string IconUI { get; }

    public string UseBehaviour { get; }

    public string UseBehaviourButtonText { get; }

    public int Bodypart { get; }

    public bool IsBuilderItem { get; }

    public string SoundUse { get; }

    /// <summary>
    /// An id starting with "tome" must have at least six characters and end in two digits, or the
    /// slicing or parsing throws. For "tome_a_07" the tome's name comes from "item.tome_a.name" and
    /// the page is 7; the translated text is the format string that receives both.
    /// </summary>
    public string LocalizedName
    {
        get
        {
            var text = Localization.GetTermTranslation(NameTerm);
            if (!Id.StartsWith("tome", StringComparison.Ordinal))
            {
                return text;
            }

            // A tome page: the tome's own name and the page number from the id's last two digits.
            var tomeName = Localization.GetTermTranslation("item." + Id[..6] + ".name");
            var page = int.Parse(Id[^2..], NumberStyles.None, CultureInfo.InvariantCulture);
            return string.Format(CultureInfo.InvariantCulture, text, tomeName, page);
        }
    }

    public string LocalizedDesc => Localization.GetTermTranslation(DescTerm);

    public string LocalizedTooltip => BuildTooltip(CompareStats());

    /// <summary>The tooltip against the stats of the item it would replace (none: no comparison).</summary>
    public string BuildTooltip(IReadOnlyList<InventoryStackViewStat>? compared)
    {
        var desc = LocalizedDesc;
        if (Stats.Count == 0)
        {
            return desc;
        }

        var rows = new List<string>();
        // The sort is stable, so stats with equal Order stay in record order.
        foreach (var stat in Stats.OrderBy(row => row.Order))
        {
            // Values fill the translated term's placeholders by position; a term with more
            // placeholders than the stat has values makes the format call throw.
            var values = stat.Values.Select(v => (object)(ValueOpen + v + ValueClose)).ToArray();
            var row = new StringBuilder(string.Format(CultureInfo.InvariantCulture, Localization.GetTermTranslation(stat.Term), values));
            // Stats are paired by term, and a missing partner or a null list counts as 0: 5
            // against nothing gets the up mark, 5 against 5 gets none. Stats found only on the
            // compared item add no row.
            var theirs = compared?.FirstOrDefault(other => other.Term == stat.Term)?.CompareValue ?? 0;
            if (theirs < stat.CompareValue)
            {
                row.Append(UpMark);
            }
            else if (stat.CompareValue < theirs)
            {
                row.Append(DownMark);
            }

            rows.Add(row.ToString());
        }

        return desc + StatsSeparator + string.Join("\n", rows);
    }

    private IReadOnlyList<InventoryStackViewStat>? CompareStats()
    {
        var refs = QoInjector.Require<References>();
        // With no game state or player the worn lookup is skipped and the fallback at the end
        // decides.
        if (QoInjector.Inject<IContentGameState>(false)?.PlayerCharacter is CharacterModel player)
        {
            var worn = player.Equip.GetStacks<IInventoryStack>(EquipTag).FirstOrDefault();
            if (worn != null)
            {
                return refs.InventoryStackViews.Get<InventoryStackView>(worn.Id)!.Stats;
            }
        }

        // Bare hands count as the "fist" item, so a weapon still has something to be measured
        // against; other equip tags give null.
        return EquipTag == "weapon" ? refs.InventoryStackViews.Get<InventoryStackView>("fist")!.Stats : null;
    }
}
