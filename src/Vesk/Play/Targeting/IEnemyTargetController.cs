using Vesk.Models.Characters;

namespace Vesk.Play.Targeting;

/// <summary>An enemy the player may attack.</summary>
public interface IEnemyTargetController : ITargetController
{
    CharacterModel CharacterModel { get; }
}
