/*
 * Turns a template path into a freshly built structure, and makes the parent nodes and the grid
 * overlay that the builder works with. Instantiate picks a routine by path prefix for foundations,
 * walls, doors and roofs, and by exact path for furniture. Foundations, walls and doors follow the
 * sequence Frame, Visual, Selector, Finish, with WallBody and UseSphere where something must block
 * or be used. The roof is the exception: it fills its own container and gets no controller here.
 */
using System.Numerics;
using Vesk.Building.Objects;
using Vesk.Engine.Navigation;
using Vesk.Engine.Physics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Generation;

namespace Vesk.Building.Art;

/// <summary>
/// The structure templates of the base, made in code by the path a view names ("Builder/Wall/Stone"). Each
/// template carries its container of parts and the controller class that its kind needs.
/// </summary>
public static partial class BuilderTemplates
{
    public const string RoofWood = "Builder/Roof/Wood";
    public const string RoofStone = "Builder/Roof/Stone";

    /// <summary>
    /// Builds a new object on each call; nothing is cached. An unknown path throws, while a null
    /// parent leaves the object without one.
    /// </summary>
    public static SceneObject Instantiate(string path, Transform? parent)
    {
        // Matching is ordinal, so case counts. "Builder/Wall/Stone" gives Wall(true), and a wall
        // path with another ending gives Wall(false), so a misspelt material under a known prefix
        // yields wood and no exception.
        var stone = path.EndsWith("/Stone", StringComparison.Ordinal) || path.Contains("StoneChest", StringComparison.Ordinal);
        var obj = path switch
        {
            _ when path.StartsWith("Builder/Foundation/", StringComparison.Ordinal) => Foundation(stone),
            _ when path.StartsWith("Builder/Wall/", StringComparison.Ordinal) => Wall(stone),
            _ when path.StartsWith("Builder/Door/", StringComparison.Ordinal) => Door(stone),
            _ when path.StartsWith("Builder/Roof/", StringComparison.Ordinal) => Roof(stone),
            "Builder/Furniture/StorageBox" => Chest(false),
            "Builder/Furniture/StoneChest" => Chest(true),
            "Builder/Furniture/Campfire" => Campfire(),
            "Builder/Furniture/Workbench" => Workbench(),
            "Builder/Furniture/GardenBed" => GardenBed(),
            "Builder/Furniture/SpikeTrap" => SpikeTrap(),
            "Builder/Furniture/RavenCage" => RavenCage(),
            "Builder/Furniture/SpawnPoint" => SpawnPoint(),
            _ => throw new KeyNotFoundException($"No base template '{path}'"),
        };
        if (parent != null)
        {
            obj.Transform.SetParent(parent, false);
        }

        return obj;
    }

    /// <summary>The scene's parent nodes and materials of the base, made under the given node.</summary>
    public static BuilderContainer CreateContainer(Scene scene, Transform? parent)
    {
        // Each node is made directly under the given parent in the given scene, which keeps
        // drafts, foundations, walls, furniture and roof apart as sibling groups.
        Transform Node(string name)
        {
            var node = new SceneObject(name, scene, parent);
            return node.Transform;
        }

        // The materials are the same shared instances that Frame gives to the structures.
        return new BuilderContainer
        {
            DraftsTransform = Node("Drafts"),
            FoundationsTransform = Node("Foundations"),
            FoundationsDefaultMaterial = BuilderMaterials.Default,
            FoundationsDisabledMaterial = BuilderMaterials.Disabled,
            WallsTransform = Node("Walls"),
            WallsDefaultMaterial = BuilderMaterials.Default,
            WallsDisabledMaterial = BuilderMaterials.Disabled,
            FurnitureTransform = Node("Furniture"),
            FurnitureDefaultMaterial = BuilderMaterials.Default,
            FurnitureDisabledMaterial = BuilderMaterials.Disabled,
            RoofTransform = Node("Roof"),
            RoofDefaultMaterial = BuilderMaterials.Default,
            RoofTemplate = RoofWood,
        };
    }

    /// <summary>
    /// The cell grid drawn on the ground in build mode: a unit square of lines in its own x-y plane, laid flat;
    /// the builder scales its node to the buildable area, one square per cell.
    /// </summary>
    public static MeshRenderer CreateGridOverlay(Transform parent, int cellsX, int cellsZ)
    {
        var obj = new SceneObject("FoundationGrid", parent);
        // Lifted slightly so the lines do not flicker against ground at height zero.
        obj.Transform.LocalPosition = new Vector3(0, 0.03f, 0);
        // The square is built in x and y; a quarter turn about x lays it on the ground, so its y
        // axis runs along the world's z.
        obj.Transform.LocalRotation = EulerMath.FromEuler(90f, 0f, 0f);
        var b = new MeshBuilder();
        var line = new Color(1f, 0.97f, 0.85f, 0.32f);
        // Line width as a fraction of one cell, not of the whole square.
        var width = 0.05f;
        // The bound is inclusive because n cells need n + 1 lines. Both cell counts must be above
        // zero, since they are divisors.
        for (var i = 0; i <= cellsX; i++)
        {
            // With 10 cells, x runs from -0.5 to 0.5 in steps of 0.1 and w is 0.0025. Scaled up to
            // 10 cells, each line is 0.05 of a cell wide, whatever the count.
            var x = -0.5f + ((float)i / cellsX);
            var w = width / (2f * cellsX);
            b.AddQuad(new Vector3(x - w, -0.5f, 0), new Vector3(x - w, 0.5f, 0), new Vector3(x + w, 0.5f, 0), new Vector3(x + w, -0.5f, 0), line);
        }

        for (var j = 0; j <= cellsZ; j++)
        {
            var y = -0.5f + ((float)j / cellsZ);
            var h = width / (2f * cellsZ);
            // Corners go round in the same direction as in the loop above, so both sets of lines
            // face the same way.
            b.AddQuad(new Vector3(-0.5f, y + h, 0), new Vector3(0.5f, y + h, 0), new Vector3(0.5f, y - h, 0), new Vector3(-0.5f, y - h, 0), line);
        }

        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build("build grid");
        renderer.SharedMaterial = BuilderMaterials.Overlay;
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        return renderer;
    }

    /// <summary>
    /// Only a floor mesh and a thin tap trigger: with no body or obstacle, characters and paths
    /// cross it freely.
    /// </summary>
    private static SceneObject Foundation(bool stone)
    {
        var (root, container, turned) = Frame<BuilderStructureContainer>(stone ? "FoundationStone" : "FoundationWood", new Vector2(2f, 2f));
        Visual(container, turned, "Floor", BuilderMeshes.Floor(stone));
        Selector(container, turned, new Vector3(2f, 0.3f, 2f), new Vector3(0, 0.1f, 0));
        container.Rotations.AddRange([0, 90]);
        return Finish(root, container, root.AddComponent<BuildingStructureController>());
    }

    /// <summary>
    /// The tap trigger is 0.4 thick against the body's 0.3, so it encloses the wall on both faces.
    /// Passing true to WallBody makes this one span both the Collider and the AttackCollider.
    /// </summary>
    private static SceneObject Wall(bool stone)
    {
        var (root, container, turned) = Frame<BuilderStructureContainer>(stone ? "WallStone" : "WallWood", new Vector2(2.1f, 0.7f));
        Visual(container, turned, "Wall", BuilderMeshes.Wall(stone));
        Selector(container, turned, new Vector3(2f, BuilderMeshes.WallHeight, 0.4f), new Vector3(0, BuilderMeshes.WallHeight / 2, 0));
        WallBody(container, turned, Vector3.Zero, new Vector3(2f, BuilderMeshes.WallHeight, 0.3f), true);
        UseSphere(container, root, 1.6f);
        return Finish(root, container, root.AddComponent<WallStructureController>());
    }

    /// <summary>
    /// A door is two fixed posts plus a leaf that swings on a hinge node. It uses the wall's
    /// controller, and the opening behaviour comes from the hatch controller on the trigger.
    /// </summary>
    private static SceneObject Door(bool stone)
    {
        var (root, container, turned) = Frame<BuilderStructureContainer>(stone ? "DoorStone" : "DoorWood", new Vector2(2.1f, 0.7f));
        Visual(container, turned, "Frame", BuilderMeshes.DoorFrame(stone));
        Selector(container, turned, new Vector3(2f, BuilderMeshes.WallHeight, 0.4f), new Vector3(0, BuilderMeshes.WallHeight / 2, 0));
        // Each post is 0.28 wide, so the pair covers x from -1 to -0.72 and from 0.72 to 1. That
        // matches the ends of a two unit wall and leaves a gap of 1.44.
        WallBody(container, turned, new Vector3(-0.86f, 0, 0), new Vector3(0.28f, BuilderMeshes.WallHeight, 0.3f), false);
        WallBody(container, turned, new Vector3(0.86f, 0, 0), new Vector3(0.28f, BuilderMeshes.WallHeight, 0.3f), false);
        UseSphere(container, root, 1.6f);

        var hinge = new SceneObject("Leaf", turned);
        // The node sits at the leaf's edge, not its middle, so rotating it swings the door. The
        // leaf's boxes are therefore centred at x = 0.5 and span -0.5 to 0.5 of the doorway when
        // closed.
        hinge.Transform.LocalPosition = new Vector3(-0.5f, 0.02f, 0);
        var leaf = Visual(container, hinge.Transform, "LeafMesh", BuilderMeshes.DoorLeaf(stone));
        // The leaf moves by itself, so it is tagged to stay out of combined meshes.
        leaf.SceneObject.Tag = ProceduralHelper.IgnoreMeshCombine;
        container.HatchTransform = hinge.Transform;
        var block = new SceneObject("LeafBlock", hinge.Transform);
        var blockCollider = block.AddComponent<BoxCollider>();
        blockCollider.Size = new Vector3(1f, 2f, 0.12f);
        blockCollider.Center = new Vector3(0.5f, 1f, 0);
        container.HatchCollider = blockCollider;
        // Under the hinge like the blocking box, so the area that takes shots swings with the
        // leaf.
        var attack = new SceneObject("LeafAttack", hinge.Transform) { Layer = Layers.AttackCollider };
        var attackCollider = attack.AddComponent<BoxCollider>();
        attackCollider.Size = new Vector3(1f, 2f, 0.12f);
        attackCollider.Center = new Vector3(0.5f, 1f, 0);
        container.AttackCollider = attackCollider;
        // Hangs under the turned node and not the hinge, so it stays across the doorway while the
        // leaf swings. It is kept in HatchObstacle and not in Obstacles, so that paths through the
        // door can be switched separately from the posts.
        var opening = new SceneObject("Opening", turned);
        var obstacle = opening.AddComponent<NavigationObstacle>();
        obstacle.Center = new Vector3(0, 1f, 0);
        obstacle.Size = new Vector3(1.5f, 2f, 0.3f);
        container.HatchObstacle = obstacle;

        var trigger = new SceneObject("DoorTrigger", turned);
        var triggerCollider = trigger.AddComponent<BoxCollider>();
        triggerCollider.IsTrigger = true;
        // Reaches 1.7 units to each side of the door, so an approach from front or back is
        // noticed.
        triggerCollider.Size = new Vector3(1.6f, 2f, 3.4f);
        triggerCollider.Center = new Vector3(0, 1f, 0);
        var hatch = trigger.AddComponent<BuilderHatchController>();
        hatch.Container = container;
        // The turned node is the frame of reference for front and back, so the two sides follow
        // the door's own rotation.
        hatch.Reference = turned;
        hatch.ClosedRotation = Vector3.Zero;
        // Opposite angles for the two sides let the leaf swing either way from its closed
        // rotation.
        hatch.OpenedFrontRotation = new Vector3(0, -100f, 0);
        hatch.OpenedBackRotation = new Vector3(0, 100f, 0);
        hatch.Speed = 5f;
        container.HatchController = hatch;
        return Finish(root, container, root.AddComponent<WallStructureController>());
    }

    /// <summary>
    /// Skips Frame and Finish, so there is no rotator, marker, tap trigger or controller; only the
    /// root, the transform, the renderers and the quarters are filled in.
    /// </summary>
    private static SceneObject Roof(bool stone)
    {
        var root = new SceneObject(stone ? "RoofStone" : "RoofWood");
        var container = root.AddComponent<RoofStructureContainer>();
        container.RootObject = root;
        container.StructureTransform = root.Transform;
        for (var q = 0; q < 4; q++)
        {
            var quarter = new RoofQuaterContainer();
            var parts = new SceneObject[4];
            for (var kind = 0; kind < 4; kind++)
            {
                // The part index chooses the slot and RoofKind the mesh. Part 2 uses mesh kind 2
                // in quarters 0 and 2 but kind 3 in quarters 1 and 3, and part 3 is the reverse.
                parts[kind] = Visual(container, root.Transform, $"Q{q}Part{kind}", BuilderMeshes.RoofPart(stone, q, RoofKind(q, kind))).SceneObject;
            }

            // Slot order must match RoofKind: 0 is the top, 1 the corner, 2 and 3 the sides.
            quarter.Top = parts[0];
            quarter.Corner = parts[1];
            quarter.Side1 = parts[2];
            quarter.Side2 = parts[3];
            container.Quaters.Add(quarter);
        }

        return root;
    }

    /// <summary>The mesh kind of a quarter's part: Side1 and Side2 face z or x depending on the quarter.</summary>
    private static int RoofKind(int quarter, int part) => part switch
    {
        0 => 0,
        1 => 1,
        2 => quarter is 0 or 2 ? 2 : 3,
        _ => quarter is 0 or 2 ? 3 : 2,
    };
}
