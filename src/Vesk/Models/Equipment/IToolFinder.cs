using Vesk.Foundation;
using Vesk.Models.Characters;

namespace Vesk.Models.Equipment;

/// <summary>How a resource node looks for a fitting tool on a character.</summary>
public interface IToolFinder : ITyped
{
    bool CheckTool(CharacterModel character);

    ITool GetTool(CharacterModel character);
}
