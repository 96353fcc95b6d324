using Vesk.Engine.Animation;
using Vesk.Engine.Navigation;
using Vesk.Engine.Physics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Play.Animation;
using Vesk.Play.Bodies;
using Vesk.Play.Targeting;

namespace Vesk.Play.Characters;

/// <summary>The references of a character's scene object, set where its template is built.</summary>
public sealed class CharacterContainer : Component
{
    private Animator? _animator;

    public CharacterAnimatorController? AnimatorController { get; set; }

    public ScreenText? TextName { get; set; }

    public Transform? NameTransform { get; set; }

    /// <summary>Where labels and speech bubbles hang.</summary>
    public Transform NeckTransform { get; set; } = null!;

    /// <summary>The root that moves and turns.</summary>
    public Transform Transfrom { get; set; } = null!;

    /// <summary>The corpse's use point.</summary>
    public Transform DeathTransfrom { get; set; } = null!;

    /// <summary>Where hits land.</summary>
    public Transform HitTransfrom { get; set; } = null!;

    public Animator? Animator
    {
        get => _animator;
        set
        {
            _animator = value;
            AnimatorController?.WakeFrame();
        }
    }

    public BodyRenderer? MeshRenderer { get; set; }

    public NavigationAgent? Agent { get; set; }

    public UseMarckController UseMarckController { get; set; } = null!;

    public EnemyMarckController EnemyMarckController { get; set; } = null!;

    public DoorTriggerController? DoorTriggerController { get; set; }

    public Transform? VomitSfxTransform { get; set; }

    public SceneObject? VomitSfx { get; set; }

    public SphereCollider? UseCollider { get; set; }

    public SceneObject? MiniMapIconLive { get; set; }

    public SceneObject? MiniMapIconLoot { get; set; }

    public SceneObject? MiniMapIconTombstone { get; set; }

    public SceneObject? BloodSfx { get; set; }

    /// <summary>The controller the template carries; the body's clip events reach it through this.</summary>
    public CharacterController? Controller { get; set; }
}
