using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Play.Animation;

/// <summary>The parts of a weapon model that the animator driver moves, shows and lights.</summary>
public sealed class WeaponContainer : Component
{
    /// <summary>Objects whose layer follows where the model is shown (the world or a preview).</summary>
    public List<SceneObject> ChangeLayerObjects { get; } = [];

    public Transform? LeftHand0TargetIK { get; set; }

    public Transform? LeftHand1TargetIK { get; set; }

    public SceneObject? WeaponObject { get; set; }

    public WeaponAttackAnimation AttackAnimation { get; set; } = WeaponAttackAnimation.OneHand;

    public WeaponMovementAnimation MovementAnimation { get; set; } = WeaponMovementAnimation.OneHand;

    public WeaponMovementAnimation SneakAnimation { get; set; } = WeaponMovementAnimation.SneakFree;

    public bool UseTargetBloodSfx { get; set; }

    /// <summary>The swing's trail; off unless an attack clip or the tuner turns it on.</summary>
    public SceneObject? Trail { get; set; }

    public Light? WeaponLight { get; set; }
}
