/*
 * Gives finders their settable Type and leaves both the check and the fetch to subclasses.
 */
using Vesk.Models.Characters;

namespace Vesk.Models.Equipment;

/// <summary>The base of the finders.</summary>
public abstract class ToolFinder : IToolFinder
{
    public string Type { get; set; } = string.Empty;

    public abstract bool CheckTool(CharacterModel character);

    public abstract ITool GetTool(CharacterModel character);
}
