/*
 * Makes the map's physical objects: the ground with its collider, an object for each map point,
 * the road's two lines and the player's figure. Build calls these helpers with one shared height
 * field, so the ground mesh, the collider and the points' heights agree. BuildRoad takes the
 * collider that BuildGround returns, so the ground has to come first. The helpers set references
 * and starting values; the behaviour lies in the components they attach.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.World.Map;

namespace Vesk.Scenes.Map;

public static partial class MapSceneBuilder
{
    private static MapGroundCollider BuildGround(Scene scene, MapHeightField field)
    {
        // One material serves all the chunks, so a change to it shows on the whole ground at once.
        var material = new Material(Color.White) { Name = "map ground" };
        var root = new SceneObject("MapGround", scene) { Layer = Layers.Ground };
        foreach (var (cx, cz, mesh) in MapGroundMesh.BuildChunks(field))
        {
            var chunk = new SceneObject($"Chunk {cx}x{cz}", root.Transform) { Layer = Layers.Ground };
            var renderer = chunk.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.SharedMaterial = material;
            renderer.CastShadows = false;
        }

        // Off until the scene's controller starts: nothing is dragged or laid before then.
        var colliderObject = new SceneObject("MapGroundCollider", scene);
        var collider = colliderObject.AddComponent<MapGroundCollider>();
        collider.Field = field;
        colliderObject.SetActive(false);
        // Returned while inactive: Build gives the component to the rig and the road, and its
        // scene object to the controller, whose Init switches it on.
        return collider;
    }

    private static MapPointCollection BuildPoints(Scene scene, MapDescription map, MapHeightField field, Camera camera)
    {
        var root = new SceneObject("MapPoints", scene);
        var collection = root.AddComponent<MapPointCollection>();
        var material = new Material(Color.White) { Name = "map points" };
        foreach (var point in map.Points.Values)
        {
            var holder = new SceneObject("Point " + point.Id, root.Transform);
            var view = holder.AddComponent<MapPointView>();
            view.Id = point.Id;
            var model = new SceneObject("Model", holder.Transform);

            // Behind the point's place, so the player's marker stands in front of it.
            model.Transform.LocalPosition = new Vector3(0, 0, 6);
            model.Transform.LocalScale = new Vector3(1.5f);
            var renderer = model.AddComponent<MeshRenderer>();
            renderer.Mesh = MapModels.ForIcon(point.MapIcon);
            renderer.SharedMaterial = material;
            var button = model.AddComponent<ColliderButton>();
            button.Camera = camera;
            view.RootGo = model;
            // The root transform is the holder, not the model, so a child of it such as the anchor
            // below does not inherit the model's scale of 1.5.
            view.RootTransform = holder.Transform;
            view.ColliderButton = button;

            // The marker floats above the model; placed now for the markers that are set up before the view attaches.
            var ground = field.SampleHeight(point.Position.X, point.Position.Y);
            // Map X and Y become world X and Z, and the point's own Z is a lower limit for the
            // height: ground 3 with Z 5 gives 5, ground 7 with Z 5 gives 7.
            holder.Transform.Position = new Vector3(point.Position.X, MathF.Max(ground, point.Position.Z), point.Position.Y);
            var anchor = new SceneObject("Anchor", holder.Transform);
            // The Z offset of 6 equals the model's, which puts the anchor straight over it, 13
            // units above the holder's place.
            anchor.Transform.LocalPosition = new Vector3(0, 13, 6);
            view.AnchorPointTransform = anchor.Transform;
            collection.Items.Add(view);
        }

        return collection;
    }

    private static MapRoadController BuildRoad(Scene scene, MapGroundCollider collider)
    {
        var root = new SceneObject("MapRoad", scene);
        var controller = root.AddComponent<MapRoadController>();
        controller.Collider = collider;
        controller.WalkLineRenderer = Line(root, "WalkLine", MapPalette.WalkRoad, 1.1f);
        controller.RunLineRenderer = Line(root, "RunLine", MapPalette.RunRoad, 1.5f);
        // Comes last, when the controller has its collider and both lines.
        controller.Clear();
        return controller;
    }

    /// <summary>
    /// Gives the line a child object of its own, and sets both ends to one colour so that it does
    /// not fade along its length.
    /// </summary>
    private static LineRenderer Line(SceneObject root, string name, Color color, float width)
    {
        var line = new SceneObject(name, root.Transform).AddComponent<LineRenderer>();
        line.Width = width;
        line.StartColor = color;
        line.EndColor = color;
        return line;
    }

    private static Transform BuildPlayerFigure(Scene scene)
    {
        var figure = new SceneObject("MapPlayer", scene);
        var renderer = figure.AddComponent<MeshRenderer>();
        renderer.Mesh = MapModels.Player();
        renderer.SharedMaterial = new Material(Color.White) { Name = "map player" };
        // The renderer shares the figure's transform, so the transform returned below carries this
        // scale.
        renderer.Transform.LocalScale = new Vector3(2.2f);
        return figure.Transform;
    }
}
