/*
 * Presents a character as a target by forwarding size, tag, transform and usability to its
 * CharacterController, so these follow the character's current state. Init must run before they
 * are read.
 */
using Vesk.Engine.Physics;
using Vesk.Engine.Scenes;
using Vesk.Location.Targets;
using Vesk.Models.Characters;
using Vesk.Play.Characters;

namespace Vesk.Play.Targeting;

/// <summary>The character as an enemy target, and for the player the sensor of its enemy finder.</summary>
public sealed class EnemyMarckController : MarckController, IEnemyTargetController
{
    private CharacterController _controller = null!;

    public Action<ITargetController>? OnDestroyObject { get; set; }

    public CharacterModel CharacterModel => _controller.Model;

    public Collider? Collider => Container.ColliderUse;

    public float Radius => _controller.AgentRadius;

    public string ControllerTag => _controller.AvatarView?.AttackControllerTag ?? string.Empty;

    Transform ITargetController.Transform => _controller.GetUseTransform();

    /// <summary>
    /// The controller is stored before the base Init starts contact forwarding, so listeners find
    /// the target's properties readable.
    /// </summary>
    public void Init(CharacterController controller)
    {
        _controller = controller;
        Init();
    }

    public bool CanUse() => _controller.CanBeAttacked();

    public override void Dispose()
    {
        // Contacts stop first; then finders holding this target are told to drop it.
        base.Dispose();
        OnDestroyObject?.Invoke(this);
    }
}
