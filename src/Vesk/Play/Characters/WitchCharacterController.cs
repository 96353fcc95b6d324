namespace Vesk.Play.Characters;

/// <summary>A witch: a kind of its own, shown like any other character.</summary>
public sealed class WitchCharacterController : CharacterController
{
}
