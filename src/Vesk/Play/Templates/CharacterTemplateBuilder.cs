/*
 * Assembles a character in one pass, starting with the root object and its CharacterContainer,
 * which collects the references the other components share. The body hangs below the root with
 * skeleton, animator and renderer, and optional bones decide which extras it gets. Marker then
 * builds the two sensor objects in the same way, differing only in controller type and in who
 * records the use sphere. The caller receives the controller, and through its scene object the
 * whole tree.
 */
using System.Numerics;
using Vesk.Engine.Animation;
using Vesk.Engine.Navigation;
using Vesk.Engine.Physics;
using Vesk.Engine.Scenes;
using Vesk.Play.Animation;
using Vesk.Play.Bodies;
using Vesk.Play.Characters;
using Vesk.Play.Targeting;

namespace Vesk.Play.Templates;

/// <summary>
/// Builds a character's object tree: the moving root with its controller, path agent and references; the
/// body with its skeleton, animator, driver and renderer; the two markers and the door trigger.
/// </summary>
public static class CharacterTemplateBuilder
{
    public static CharacterController Build(
        string name, Transform? parent, CharacterTemplateKind kind, SkeletonDefinition skeleton, AnimatorController controller,
        BodyMesh? body, float sensorRadius)
    {
        var root = new SceneObject(name, parent);
        var container = root.AddComponent<CharacterContainer>();
        // Plain, and any kind without an arm of its own, gets the base controller.
        CharacterController character = kind switch
        {
            CharacterTemplateKind.Bot => root.AddComponent<BotCharacterController>(),
            CharacterTemplateKind.Leper => root.AddComponent<LeperCharacterController>(),
            CharacterTemplateKind.Trader => root.AddComponent<TraderCharacterController>(),
            CharacterTemplateKind.Witch => root.AddComponent<WitchCharacterController>(),
            _ => root.AddComponent<CharacterController>(),
        };
        // Controller and container point at each other, so code that holds either one can reach
        // the other.
        character.CharacterContainer = container;
        container.Controller = character;
        container.Transfrom = root.Transform;
        container.Agent = root.AddComponent<NavigationAgent>();

        var bodyObject = new SceneObject("body", root.Transform);
        bodyObject.Layer = Layers.ShadowCasterDynamic;
        var bones = skeleton.Instantiate(bodyObject.Transform);
        var animator = bodyObject.AddComponent<Animator>();
        animator.Controller = controller;
        container.Animator = animator;
        var driver = bodyObject.AddComponent<CharacterAnimatorController>();
        driver.CharacterContainer = container;
        driver.Animator = animator;
        driver.SpineTransform = bones.Find("Spine");
        // A skeleton without a right hand uses its head bone here, and with neither bone the
        // transform stays null.
        driver.RightHandTransform = bones.Find("RightHand") ?? bones.Find("Head");
        container.AnimatorController = driver;
        bodyObject.AddComponent<CharacterAnimationEvents>().Container = container;
        var renderer = bodyObject.AddComponent<BodyRenderer>();
        renderer.Bones = bones.Bones;
        // Without a body the renderer is given no mesh here; the player, bot and leper templates
        // are built that way.
        if (body != null)
        {
            renderer.SharedMesh = body;
        }

        container.MeshRenderer = renderer;
        // Only a skeleton with both of these bones gets the left arm's IK chain and the vomit
        // hand, so the driver's VomitHandTransform is not set here for other bodies.
        if (bones.Find("LeftHand") != null && bones.Find("LeftUpperArm") != null)
        {
            animator.SetIKChain(AvatarIKGoal.LeftHand, Engine.Animation.Authoring.HumanoidSkeleton.LeftArm(bones));
            var vomit = new SceneObject("vomit hand", bones["Head"]);
            vomit.Transform.LocalPosition = new Vector3(0, 0.02f, 0.14f);
            driver.VomitHandTransform = vomit.Transform;
        }

        // A missing neck falls back to the first bone, which means the skeleton needs at least
        // one. The chest falls back to whatever was chosen as the neck.
        var neck = bones.Find("Neck") ?? bones.Bones[0];
        container.NeckTransform = neck;
        container.HitTransfrom = bones.Find("Chest") ?? neck;
        var death = new SceneObject("death point", root.Transform);
        death.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        container.DeathTransfrom = death.Transform;

        // Only this call passes the container, so UseCollider ends up as the use marker's sphere.
        // Passing it for the enemy marker as well would overwrite that reference with the second
        // sphere.
        container.UseMarckController = Marker<UseMarckController>(root, "use marker", sensorRadius, container);
        container.EnemyMarckController = Marker<EnemyMarckController>(root, "enemy marker", sensorRadius, container: null);
        // The door trigger is a small body of its own, so doors and traps meet the character's feet, not its sensors.
        var doorTrigger = new SceneObject("door trigger", root.Transform);
        var feet = doorTrigger.AddComponent<SphereCollider>();
        feet.IsTrigger = true;
        feet.Radius = 0.3f;
        // With radius 0.3 around height 0.4 the sphere spans 0.1 to 0.7 above its object's origin.
        feet.Center = new Vector3(0, 0.4f, 0);
        container.DoorTriggerController = doorTrigger.AddComponent<DoorTriggerController>();
        return character;
    }

    private static T Marker<T>(SceneObject root, string name, float sensorRadius, CharacterContainer? container)
        where T : MarckController, new()
    {
        var obj = new SceneObject(name, root.Transform) { Layer = Layers.IgnoreRaycast };
        obj.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        // The capsule takes the caller's reach, such as 2.5 for the player and 0.4 for others,
        // while the sphere below keeps a fixed radius of 0.5.
        var sensor = obj.AddComponent<CapsuleCollider>();
        sensor.IsTrigger = true;
        sensor.Radius = sensorRadius;
        sensor.Height = 2;
        var use = obj.AddComponent<SphereCollider>();
        use.IsTrigger = true;
        use.Radius = 0.5f;
        var checker = obj.AddComponent<TargetCheckerContainer>();
        checker.Collider = sensor;
        checker.ColliderUse = use;
        var marker = obj.AddComponent<T>();
        marker.Container = checker;
        if (container != null)
        {
            container.UseCollider = use;
        }

        return marker;
    }
}
