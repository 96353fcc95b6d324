using Vesk.Models.Characters;

namespace Vesk.World.Behaviours;

/// <summary>
/// What the behaviour nodes ask of the open location scene beyond its navigation and walls; the
/// scene binds itself in the injector while it is open.
/// </summary>
public interface IBehaviourScene
{
    /// <summary>The player's character leaves the location; any other one is taken out of the scene and the location.</summary>
    void OnCharacterLeaveLocation(CharacterModel character);
}
