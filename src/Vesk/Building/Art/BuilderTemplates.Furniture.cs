/*
 * Assembles the furniture pieces as scene object trees and holds the helpers that the other
 * templates share. A piece starts with Frame, which makes the root, its container and the turned
 * node, then gains meshes through Visual and colliders through Furnish or Selector, and ends with
 * Finish, which ties controller and container together. The container is the shared state: helpers
 * store colliders, obstacles and renderers in it, and the builder reads them from there. Order
 * matters, since Furnish moves a use node that Frame made and Finish needs the collider that
 * Selector stored.
 */
using System.Numerics;
using Vesk.Building.Objects;
using Vesk.Engine.Navigation;
using Vesk.Engine.Physics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Art;

namespace Vesk.Building.Art;

public static partial class BuilderTemplates
{
    /// <summary>
    /// One routine makes both chests; the stone one is scaled by 1.4 and shifted one unit along x,
    /// so it reaches to one side of the root instead of standing over it.
    /// </summary>
    private static SceneObject Chest(bool stone)
    {
        var (root, container, turned) = Frame<BuilderStructureContainer>(stone ? "StoneChest" : "StorageBox", new Vector2(stone ? 3.6f : 1.7f, 1.7f));
        var (body, lid) = stone ? WorldMeshes.Strongbox(0) : WorldMeshes.Crate(0);
        var offset = stone ? new Vector3(1f, 0, 0) : Vector3.Zero;
        var scale = stone ? 1.4f : 1f;
        var bodyRenderer = Visual(container, turned, "Body", body);
        bodyRenderer.Transform.LocalPosition = offset;
        bodyRenderer.Transform.LocalScale = new Vector3(scale);
        var lidRenderer = Visual(container, turned, "Lid", lid);
        // The lid has its own node so it can move apart from the body. Its local position is
        // scaled by hand, because LocalScale does not affect a node's own position: the stone lid
        // lands at (1, 0.98, -0.49), the wooden one at (0, 0.8, -0.4).
        lidRenderer.Transform.LocalPosition = offset + (new Vector3(0, stone ? 0.7f : 0.8f, -(stone ? 0.35f : 0.4f)) * scale);
        lidRenderer.Transform.LocalScale = new Vector3(scale);
        // Collider sizes are given in final units and are not multiplied by the mesh scale.
        Furnish(container, root, turned, offset, new Vector3(stone ? 1.5f : 1.2f, 0.9f, 1f), 1.3f);
        return Finish(root, container, root.AddComponent<FurnitureStructureController>());
    }

    /// <summary>
    /// The flames and the light are handed over through WorkEffects and WorkLight, so whoever runs
    /// the container can switch them without searching the tree.
    /// </summary>
    private static SceneObject Campfire()
    {
        var (root, container, turned) = Frame<WorkbenchStructureContainer>("Campfire", new Vector2(1.7f, 1.7f));
        Visual(container, turned, "Fire ring", BuilderMeshes.Campfire());
        var fire = new SceneObject("Fire", turned);
        fire.Transform.LocalPosition = new Vector3(0, 0.15f, 0);
        var particles = fire.AddComponent<ParticleSystem>();
        particles.Settings = ParticleEffects.SettingsOf(ParticleEffectKind.Fire);
        // The fire node starts inactive, so a newly made campfire, or a draft of one, shows no
        // flames.
        fire.SetActive(false);
        container.WorkEffects.Add(particles);
        var glow = new SceneObject("Glow", turned);
        glow.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        var light = glow.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = Palette.Flame;
        light.Range = 4.5f;
        container.WorkLight = light;
        Furnish(container, root, turned, Vector3.Zero, new Vector3(1.2f, 0.4f, 1.2f), 1.4f);
        return Finish(root, container, root.AddComponent<FuelWorkbenchStructureController>());
    }

    /// <summary>
    /// The table is centred one unit along x while the rotator stays at the root, so the piece
    /// turns about a point off its middle. Before turning, its body spans x from -0.6 to 2.6. Mesh
    /// and body must use the same offset or taps and collisions drift from what is drawn.
    /// </summary>
    private static SceneObject Workbench()
    {
        var (root, container, turned) = Frame<WorkbenchStructureContainer>("Workbench", new Vector2(3.6f, 1.7f));
        var table = Visual(container, turned, "Table", BuilderMeshes.Workbench());
        table.Transform.LocalPosition = new Vector3(1f, 0, 0);
        Furnish(container, root, turned, new Vector3(1f, 0, 0), new Vector3(3.2f, 1f, 1.1f), 1.8f);
        return Finish(root, container, root.AddComponent<WorkbenchStructureController>());
    }

    /// <summary>
    /// The bed is centred at (1, 0, 1), so its 3.4 unit body runs from -0.7 to 2.7 on both axes.
    /// </summary>
    private static SceneObject GardenBed()
    {
        var (root, container, turned) = Frame<WorkbenchProductionContainer>("GardenBed", new Vector2(3.7f, 3.7f));
        var centre = new Vector3(1f, 0, 1f);
        Visual(container, turned, "Bed", BuilderMeshes.GardenBed()).Transform.LocalPosition = centre;
        // Crops hang under the turned node, so they rotate together with the bed.
        var crops = new SceneObject("Crops", turned);
        crops.Transform.LocalPosition = Vector3.Zero;
        container.ParentObject = crops;
        container.ParentTransform = crops.Transform;
        container.SlotsCount = 9;
        container.RandomRotation = new Vector2(0, 360);
        container.RandomShift = 0.3f;
        // The states are kept in list order and differ only in the flag and the last vector: false
        // with one, true with 0.55, true with one. Reordering them changes what each index stands
        // for.
        container.RawMaterialsStates.Add(new WorkbenchRawMaterialState(false, Vector3.Zero, Vector3.Zero, Vector3.One));
        container.RawMaterialsStates.Add(new WorkbenchRawMaterialState(true, Vector3.Zero, Vector3.Zero, new Vector3(0.55f)));
        container.RawMaterialsStates.Add(new WorkbenchRawMaterialState(true, Vector3.Zero, Vector3.Zero, Vector3.One));
        // The template is a factory: each call makes a new crop node under the parent it is given.
        // The renderer is added directly and not through Visual, so it does not enter
        // container.Renderers and the draft colouring, which walks that list, leaves it alone.
        container.RawMaterialTemplates.Add(new RawMaterialTemplate("berries", parent =>
        {
            var crop = new SceneObject("Crop", parent);
            crop.AddComponent<MeshRenderer>().Mesh = BuilderMeshes.Sprout(true);
            crop.GetComponent<MeshRenderer>()!.SharedMaterial = BuilderMaterials.Default;
            return crop;
        }));
        for (var i = 0; i < 3; i++)
        {
            var bed = new SceneObject($"Bed{i}", turned);
            // Spaces three rows evenly about the centre: with centre.X at 1 they lie at x = -0.05,
            // 1 and 2.05, each 0.3 above the ground.
            bed.Transform.LocalPosition = centre + new Vector3(-1.05f + (i * 1.05f), 0.3f, 0);
            container.GardenBeds.Add(new WorkbenchGardenBed { Transform = bed.Transform, Length = 2.7f });
        }

        Furnish(container, root, turned, centre, new Vector3(3.4f, 0.4f, 3.4f), 2.4f);
        return Finish(root, container, root.AddComponent<WorkbenchProductionController>());
    }

    /// <summary>
    /// Furnish is not used here because it would add a solid body and a path obstacle; the trap has
    /// triggers only, so characters can step onto it.
    /// </summary>
    private static SceneObject SpikeTrap()
    {
        var (root, container, turned) = Frame<TrapStructureContainer>("SpikeTrap", new Vector2(1.7f, 1.7f));
        Visual(container, turned, "Spikes", BuilderMeshes.SpikeTrap());
        var trigger = new SceneObject("TrapTrigger", turned);
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.4f, 1f, 1.4f);
        // Half the height as centre puts the box's bottom on the ground, covering y from 0 to 1.
        box.Center = new Vector3(0, 0.5f, 0);
        container.TrapDamageController = trigger.AddComponent<TrapDamageController>();
        // Frame left the use node 1.1 units in front; without Furnish or UseSphere it has to be
        // brought back to the centre here.
        container.UseTransform.LocalPosition = Vector3.Zero;
        Selector(container, turned, new Vector3(1.6f, 0.6f, 1.6f), new Vector3(0, 0.3f, 0));
        return Finish(root, container, root.AddComponent<TrapStructureController>());
    }

    /// <summary>
    /// The scaffold and the collected items are whole scene objects put in separate lists, so each
    /// group can be shown or hidden alone. They still pass through Visual, which also registers
    /// their renderers for the draft colours.
    /// </summary>
    private static SceneObject RavenCage()
    {
        var (root, container, turned) = Frame<CollectionStructureContainer>("RavenCage", new Vector2(1.7f, 1.7f));
        Visual(container, turned, "Cage", BuilderMeshes.RavenCage());
        var scaffold = Visual(container, turned, "Scaffold", BuilderMeshes.Scaffold()).SceneObject;
        container.ConstructionObjects.Add(scaffold);
        // List order is raven, meat, flint; code that picks an item by index depends on it.
        container.CollectionObjects.Add(Visual(container, turned, "Raven", BuilderMeshes.Raven()).SceneObject);
        var meat = new LowPolyBuilder();
        meat.Blob(new Vector3(0.3f, 0.62f, 0.1f), new Vector3(0.12f, 0.08f, 0.1f), 2, 5, Palette.Berry, new Foundation.QoRandom(3), 0.1f);
        container.CollectionObjects.Add(Visual(container, turned, "Meat", meat.Build("cage_meat")).SceneObject);
        var flint = new LowPolyBuilder();
        flint.Blob(new Vector3(-0.3f, 0.6f, -0.1f), new Vector3(0.1f, 0.07f, 0.08f), 2, 4, Palette.StoneDark, new Foundation.QoRandom(4), 0.2f);
        container.CollectionObjects.Add(Visual(container, turned, "Flint", flint.Build("cage_flint")).SceneObject);
        var anchor = new SceneObject("Anchor", turned);
        // Sits 0.2 above the top of the two unit high body.
        anchor.Transform.LocalPosition = new Vector3(0, 2.2f, 0);
        container.Anchor = anchor.Transform;
        Furnish(container, root, turned, Vector3.Zero, new Vector3(1.1f, 2f, 1.1f), 1.5f);
        return Finish(root, container, root.AddComponent<CollectionStructureController>());
    }

    /// <summary>
    /// Has a tap trigger but no body or obstacle, so the bedroll can be walked over. The use node
    /// keeps the place in front that Frame gave it.
    /// </summary>
    private static SceneObject SpawnPoint()
    {
        var (root, container, turned) = Frame<BuilderStructureContainer>("SpawnPoint", new Vector2(1.7f, 1.7f));
        Visual(container, turned, "Bedroll", BuilderMeshes.Bedroll());
        Selector(container, turned, new Vector3(1.2f, 0.5f, 2f), new Vector3(0, 0.25f, 0));
        return Finish(root, container, root.AddComponent<DecorationStructureController>());
    }

    /// <summary>The root, its container, the turned node, the marker, the dust and the default materials.</summary>
    private static (SceneObject Root, T Container, Transform Turned) Frame<T>(string name, Vector2 markerSize)
        where T : BuilderStructureContainer, new()
    {
        // Position and rotation are split between two nodes: the builder moves the root and the
        // rotator turns what hangs under it. Parts that must follow the structure's facing
        // therefore go under the returned Turned transform, not under the root.
        var root = new SceneObject(name);
        var container = root.AddComponent<T>();
        container.RootObject = root;
        container.StructureTransform = root.Transform;
        var rotator = new SceneObject("Rotator", root.Transform);
        var rotation = rotator.AddComponent<BuilderRotationController>();
        rotation.Turned = rotator.Transform;
        container.RotatorController = rotation;
        var use = new SceneObject("Use", rotator.Transform);
        // A default place in front; Furnish and UseSphere overwrite it.
        use.Transform.LocalPosition = new Vector3(0, 0, 1.1f);
        container.UseTransform = use.Transform;
        // These materials are shared by the structures, so changing one in place would recolour
        // them together; CreateDraft swaps in a copy when a container asks for its own.
        container.DefaultMaterial = BuilderMaterials.Default;
        container.DraftAvailableMaterial = BuilderMaterials.DraftAvailable;
        container.DraftUnavailableMaterial = BuilderMaterials.DraftUnavailable;
        container.DisabledMaterial = BuilderMaterials.Disabled;
        // Angles in degrees, addressed by RotationIndex. TurnStructure steps through them in this
        // order and wraps to the first.
        container.Rotations.AddRange([0, 90, 180, 270]);

        var marker = new SceneObject("Selector", rotator.Transform);
        marker.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        var selector = marker.AddComponent<BuilderSelectorController>();
        selector.Marker = marker.Transform;
        selector.Size = markerSize;
        selector.CornerMeshesAmplitude = 0.08f;
        selector.CornerMeshesSpeed = 4f;
        for (var i = 0; i < 4; i++)
        {
            // Two nodes per corner: the outer one goes to Corners and the inner one to
            // CornersMeshes, so a corner can be placed while its mesh moves on its own with the
            // amplitude and speed set above.
            var corner = new SceneObject($"Corner{i}", marker.Transform);
            var bob = new SceneObject("Bob", corner.Transform);
            var renderer = bob.AddComponent<MeshRenderer>();
            renderer.Mesh = BuilderMeshes.MarkerCorner();
            renderer.SharedMaterial = BuilderMaterials.Default;
            renderer.CastShadows = false;
            // The tag marks this moving mesh to be left out of mesh combining, as on the door's
            // leaf. The corner renderers are not added to container.Renderers either, so the
            // marker keeps its material when a draft is coloured.
            bob.Tag = Location.Generation.ProceduralHelper.IgnoreMeshCombine;
            selector.Corners.Add(corner.Transform);
            selector.CornersMeshes.Add(bob.Transform);
        }

        container.SelectorObject = marker;
        // Dust hangs under the root and stays inactive until SfxDestroy is used.
        var dust = new SceneObject("Dust", root.Transform);
        dust.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        dust.AddComponent<BuilderDustEffect>();
        dust.SetActive(false);
        container.SfxDestroy = dust;
        return (root, container, rotator.Transform);
    }

    /// <summary>
    /// Closes the links in both directions: the controller gets its parts, and the tap collider
    /// gets the controller that RaycastStructure reads from it. Call it after Selector or Furnish,
    /// because SelectorCollider is dereferenced here.
    /// </summary>
    private static SceneObject Finish(SceneObject root, BuilderStructureContainer container, BuilderStructureControllerBase controller)
    {
        controller.Container = container;
        container.SelectorCollider.Controller = controller;
        return root;
    }

    /// <summary>
    /// Registers the renderer in container.Renderers, which is what CreateDraft and
    /// ShowDraftValidity walk to change materials. A mesh added without this helper keeps its own
    /// look in a draft.
    /// </summary>
    private static MeshRenderer Visual(BuilderStructureContainer container, Transform parent, string name, Mesh mesh)
    {
        var obj = new SceneObject(name, parent);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = BuilderMaterials.Default;
        container.Renderers.Add(renderer);
        return renderer;
    }

    /// <summary>The trigger that taps hit in build mode.</summary>
    private static void Selector(BuilderStructureContainer container, Transform turned, Vector3 size, Vector3 centre)
    {
        // Lies on its own layer so that the builder's ray can look for tap triggers apart from
        // bodies and attack colliders.
        var obj = new SceneObject("SelectorCollider", turned) { Layer = Layers.BuilderCollider };
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = centre;
        var selector = obj.AddComponent<BuilderCollider>();
        selector.TriggerCollider = box;
        container.SelectorCollider = selector;
    }

    /// <summary>A wall span's body: it stops characters, paths, shots and sight lines.</summary>
    private static void WallBody(BuilderStructureContainer container, Transform turned, Vector3 at, Vector3 size, bool main)
    {
        var obj = new SceneObject("Body", turned);
        obj.Transform.LocalPosition = at;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        // Raising the centre by half the height makes "at" the foot of the body, so callers pass
        // ground positions.
        box.Center = new Vector3(0, size.Y / 2, 0);
        // A main span takes the Collider slot outright; otherwise the first span fills it. For a
        // door's two posts, the left one is stored and the right one is not, though both still
        // block.
        if (main || container.Collider == null)
        {
            container.Collider = box;
        }

        var obstacle = obj.AddComponent<NavigationObstacle>();
        obstacle.Size = size;
        obstacle.Center = new Vector3(0, size.Y / 2, 0);
        container.Obstacles.Add(obstacle);
        // A second box of the same shape on the attack layer, so shots are tested against it
        // separately from movement.
        var attack = new SceneObject("Attack", turned) { Layer = Layers.AttackCollider };
        attack.Transform.LocalPosition = at;
        var attackBox = attack.AddComponent<BoxCollider>();
        attackBox.Size = size;
        attackBox.Center = new Vector3(0, size.Y / 2, 0);
        // Posts leave AttackCollider empty, and Door then assigns the leaf's box to it.
        if (main)
        {
            container.AttackCollider = attackBox;
        }
    }

    /// <summary>
    /// Puts the use trigger on the root and moves the use node to the same centre, so a wall or
    /// door can be used from both sides.
    /// </summary>
    private static void UseSphere(BuilderStructureContainer container, SceneObject root, float radius)
    {
        var sphere = root.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = radius;
        container.UseCollider = sphere;
        container.UseTransform.LocalPosition = Vector3.Zero;
    }

    /// <summary>A furniture piece's body, obstacle, use sphere and tap trigger around its footprint.</summary>
    private static void Furnish(BuilderStructureContainer container, SceneObject root, Transform turned, Vector3 centre, Vector3 size, float useRadius)
    {
        var body = new SceneObject("Body", turned);
        body.Transform.LocalPosition = centre;
        var box = body.AddComponent<BoxCollider>();
        box.Size = size;
        // The body's node stands on the ground and the box is lifted by half its height; the
        // obstacle below repeats the same numbers so paths avoid exactly what blocks.
        box.Center = new Vector3(0, size.Y / 2, 0);
        container.Collider = box;
        var obstacle = body.AddComponent<NavigationObstacle>();
        obstacle.Size = size;
        obstacle.Center = new Vector3(0, size.Y / 2, 0);
        container.Obstacles.Add(obstacle);
        var sphere = root.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = useRadius;
        sphere.Center = centre;

        container.UseCollider = sphere;

        // The use ring lies under the piece, where its use trigger is, not in front of it.
        container.UseTransform.LocalPosition = centre;
        // The tap trigger is a little larger than the body to be easier to hit. For the workbench,
        // (3.2, 1, 1.1) grows to (3.4, 1.4, 1.3) centred at height 0.5, so it spans y from -0.2 to
        // 1.2.
        Selector(container, turned, size + new Vector3(0.2f, 0.4f, 0.2f), centre + new Vector3(0, size.Y / 2, 0));
    }
}
