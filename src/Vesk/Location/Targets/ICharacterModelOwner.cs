using Vesk.Models.Characters;

namespace Vesk.Location.Targets;

/// <summary>A character's scene object as world objects find it through a collider: it names its model.</summary>
public interface ICharacterModelOwner
{
    CharacterModel CharacterModel { get; }
}
