/*
 * Presents a character to the targeting code as something usable. The collider comes from the
 * marker's own container, while radius, tag, transform, model and usability are asked of the
 * character given to Init, which must run before they are read.
 */
using Vesk.Engine.Physics;
using Vesk.Engine.Scenes;
using Vesk.Location.Targets;
using Vesk.Models.Characters;
using Vesk.Play.Characters;

namespace Vesk.Play.Targeting;

/// <summary>The character as a usable target: a corpse to loot, a trader to trade with.</summary>
public sealed class UseMarckController : MarckController, IUseTargetController, ICharacterModelOwner
{
    private CharacterController _controller = null!;

    public Action<ITargetController>? OnDestroyObject { get; set; }

    public Collider? Collider => Container.ColliderUse;

    /// <summary>
    /// Half a unit stands in when the character's container has no use collider.
    /// </summary>
    public float Radius => _controller.CharacterContainer.UseCollider?.Radius ?? 0.5f;

    public string ControllerTag => _controller.GetUseControllerTag();

    Transform ITargetController.Transform => _controller.GetUseTransform();

    public CharacterModel CharacterModel => _controller.Model;

    public void Init(CharacterController controller)
    {
        _controller = controller;
        Init();
    }

    public bool CanUse() => _controller.CanUse();

    public override void Dispose()
    {
        base.Dispose();
        // Raised after the base teardown, with this marker as the argument.
        OnDestroyObject?.Invoke(this);
    }
}
