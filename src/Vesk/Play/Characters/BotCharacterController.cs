/*
 * Keeps a body-part index for each tag and regenerates the bot's mesh from them. Init fills the
 * indices from the equipment, drops those a dead bot no longer carries, generates the body and
 * then subscribes to changes. Later changes go through RecheckParts, which tests each tag with
 * SetPartItem before generating again. Which signal counts depends on state: equipment while the
 * bot lives, inventories once its items were dropped.
 */
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.Play.Bodies;
using Vesk.Play.Stage;

namespace Vesk.Play.Characters;

/// <summary>A humanoid bot: its body parts follow what it wears, and what it carried once it was looted.</summary>
public sealed class BotCharacterController : CharacterController
{
    /// <summary>Equipment tags of a bot's body, in the order the generator takes them.</summary>
    public static readonly IReadOnlyList<string> PartTags = ["head", "chest", "hands", "pants", "boots", "backpack", "quick"];

    /// <summary>
    /// Cell ids in the "character_equip" view; they follow a different order from PartTags, so look
    /// them up by tag, not by position.
    /// </summary>
    private static readonly Dictionary<string, string> _cellsByTag = new(StringComparer.Ordinal)
    {
        ["backpack"] = "1", ["head"] = "2", ["chest"] = "3", ["hands"] = "4", ["pants"] = "5", ["boots"] = "6", ["quick"] = "7",
    };

    private readonly List<BodyRenderer> _rendererList = [];
    private readonly Dictionary<string, int> _bodyPartId = new(StringComparer.Ordinal);
    /// <summary>
    /// Set by the drop event, or in Init for a bot that is already dead; until then inventory
    /// changes leave the body alone.
    /// </summary>
    private bool _itemsDropped;
    /// <summary>
    /// Both handlers are kept in fields so that Dispose tears the very delegates that Init bound.
    /// </summary>
    private Action? _onInventories;
    private Action? _onEquipment;

    public IReadOnlyDictionary<string, int> BodyPartIds => _bodyPartId;

    public override void Init(BattleController battleController, CharacterModel model)
    {
        base.Init(battleController, model);
        if (CharacterContainer.MeshRenderer != null)
        {
            _rendererList.Add(CharacterContainer.MeshRenderer);
        }

        foreach (var tag in PartTags)
        {
            _bodyPartId[tag] = ModelView != null && ModelView.Equip.ContainsKey(tag) ? ModelView.GetBodypartId(tag) : DefaultPart(tag);
        }

        // A bot that starts out dead may already be looted: the worn parts set above are tested
        // against what its inventories still hold.
        if (IsDead)
        {
            _itemsDropped = true;
            foreach (var tag in PartTags)
            {
                SetPartItem(tag);
            }
        }

        GenerateBody();
        _onInventories = OnInventoriesChanged;
        model.Inventories.ChangedSignal.Bind(_onInventories);
        _onEquipment = OnEquipmentChanged;
        model.Equip.ChangedSignal.Bind(_onEquipment);
        model.OnMakeDrop += OnMakeDrop;
    }

    public override void Dispose()
    {
        _rendererList.Clear();
        if (_onInventories != null)
        {
            Model.Inventories.ChangedSignal.Tear(_onInventories);
        }

        if (_onEquipment != null)
        {
            Model.Equip.ChangedSignal.Tear(_onEquipment);
        }

        Model.OnMakeDrop -= OnMakeDrop;
        base.Dispose();
    }

    /// <summary>Keeps a part while a carried (or, alive, worn) stack still shows it; else the cell's own default.</summary>
    public void SetPartItem(string tag)
    {
        // The test only keeps or resets the current index; it does not take over the index of a
        // newly added stack. A missing entry reads as -1.
        var current = _bodyPartId.GetValueOrDefault(tag, -1);
        var views = References?.InventoryStackViews;
        var stacks = Model.Inventories.AllCells().Where(c => !c.IsEmpty()).Select(c => c.Stack!);
        // Worn stacks count only while alive. If the chest shows 4, a living bot keeps it with a
        // matching stack in either place, a dead one only with a match in its inventories.
        if (!IsDead)
        {
            stacks = stacks.Concat(Model.Equip.AllCells().Where(c => !c.IsEmpty()).Select(c => c.Stack!));
        }

        var kept = stacks.Any(s => views?.Get<InventoryStackView>(s.Id) is { } view && view.EquipTag == tag && view.Bodypart == current);
        if (!kept)
        {
            _bodyPartId[tag] = DefaultPart(tag);
        }
    }

    /// <summary>
    /// The look of the empty cell: "head" leads to cell "2" and its Bodypart. A missing view or
    /// cell gives 0.
    /// </summary>
    private int DefaultPart(string tag)
    {
        var view = References?.InventoryViews.Get<InventoryView>("character_equip");
        return view != null && _cellsByTag.TryGetValue(tag, out var cell) && view.Cells.TryGetValue(cell, out var cellView) ? cellView.Bodypart : 0;
    }

    private void GenerateBody()
    {
        var generator = BattleController.PlayerGenerationController?.CharacterGeneration;
        if (generator == null || _rendererList.Count == 0)
        {
            return;
        }

        // The indices go out in PartTags order, and the lookup throws for a tag without an entry,
        // so Init fills them all first.
        generator.GenerateBody(_rendererList, PartTags.Select(t => _bodyPartId[t]).ToArray(), true, true);
    }

    private void OnInventoriesChanged()
    {
        if (_itemsDropped)
        {
            RecheckParts();
        }
    }

    /// <summary>
    /// Ignored after death, so emptying the equipment then does not undress the body; the
    /// inventories decide from there.
    /// </summary>
    private void OnEquipmentChanged()
    {
        if (!IsDead)
        {
            RecheckParts();
        }
    }

    private void OnMakeDrop(CharacterModel model) => _itemsDropped = true;

    private void RecheckParts()
    {
        foreach (var tag in PartTags)
        {
            SetPartItem(tag);
        }

        GenerateBody();
    }
}
