/*
 * Looks through a character's stacks for a usable tool carrying the configured tag. CheckTool and
 * GetTool both run FindTool afresh and keep no result between them, so a tool found by the check
 * may be gone or worn out by the time it is fetched.
 */
using Vesk.Content;
using Vesk.Content.Raw;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.Models.Items;

namespace Vesk.Models.Equipment;

/// <summary>Needs a carried or worn tool item with its tag and durability above 0.</summary>
public class TagToolFinder : ToolFinder
{
    private readonly References _refs;
    private readonly string _tag;

    public TagToolFinder(Dictionary<string, object?>? node)
    {
        _refs = QoInjector.Require<References>();
        _tag = node?.GetString("tag", string.Empty) ?? string.Empty;
    }

    public override bool CheckTool(CharacterModel character) => FindTool(_tag, character) != null;

    public override ITool GetTool(CharacterModel character)
    {
        var found = FindTool(_tag, character);
        // With no match both arguments are null; the TagTool then counts as broken and its Use
        // does nothing.
        return new TagTool(found?.Description, found?.Stack);
    }

    /// <summary>Carried stacks first, then worn ones; the first with durability above 0 wins.</summary>
    public (ToolDescription Description, DurabilityInventoryStack Stack)? FindTool(string tag, CharacterModel character)
    {
        var candidates = character.Inventories.GetStacks<DurabilityInventoryStack>(tag)
            .Concat(character.Equip.GetStacks<DurabilityInventoryStack>(tag));
        foreach (var stack in candidates)
        {
            if (stack.Durability > 0)
            {
                // The stack's id has to resolve to a ToolItemDescription, since its
                // ToolDescription is read without a null check.
                return (_refs.Items.Get<ToolItemDescription>(stack.Id)!.ToolDescription, stack);
            }
        }

        return null;
    }
}
