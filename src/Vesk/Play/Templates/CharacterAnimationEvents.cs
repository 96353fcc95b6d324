using Vesk.Engine.Scenes;
using Vesk.Play.Characters;

namespace Vesk.Play.Templates;

/// <summary>Sits next to a body's animator and passes the clips' footfall and action-sound events to the character.</summary>
public sealed class CharacterAnimationEvents : Component
{
    public CharacterContainer? Container { get; set; }

    public void PlaySoundStep() => Container?.Controller?.PlaySoundStep();

    public void PlayActionSound() => Container?.Controller?.PlayActionSound();
}
