/*
 * Records at Init which character this object belongs to and the tag its avatar view gives for
 * use, with an empty tag when there is no view.
 */
using Vesk.Engine.Scenes;
using Vesk.Models.Characters;
using Vesk.Play.Characters;

namespace Vesk.Play.Targeting;

/// <summary>The tag by which doors and traps know who walked into them.</summary>
public sealed class DoorTriggerController : Component
{
    public string ControllerTag { get; private set; } = string.Empty;

    public CharacterModel CharacterModel { get; private set; } = null!;

    public CharacterController CharacterController { get; private set; } = null!;

    public void Init(CharacterController controller)
    {
        CharacterController = controller;
        CharacterModel = controller.Model;
        // Read once, so a later change of the avatar view's tag is not seen until Init runs again.
        ControllerTag = controller.AvatarView?.UseControllerTag ?? string.Empty;
    }

    public void Dispose()
    {
    }
}
