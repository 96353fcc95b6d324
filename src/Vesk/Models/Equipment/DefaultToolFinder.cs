using Vesk.Models.Characters;

namespace Vesk.Models.Equipment;

/// <summary>Any character can gather with its bare hands.</summary>
public class DefaultToolFinder : ToolFinder
{
    public DefaultToolFinder(Dictionary<string, object?>? node)
    {
    }

    public override bool CheckTool(CharacterModel character) => true;

    public override ITool GetTool(CharacterModel character) => new DefaultTool(character.DefaultToolDescription);
}
