using Vesk.Building;
using Vesk.Building.Builder;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Hosting;
using Vesk.Engine.Scenes;
using Vesk.Location.Building;
using Vesk.Play.Controls;

namespace Vesk.Tests.Building.Scene;

/// <summary>
/// A new game's home over a headless engine with the builder set up on it (no generated ground): the base is
/// laid in the model first, then the builder loads it; frames are stepped by the test.
/// </summary>
public abstract class BuilderSceneWorld : BuildingTestWorld
{
    protected BuilderSceneWorld()
    {
        Host = new EngineHost(new HeadlessBackend { ScreenWidth = 1280, ScreenHeight = 720 }, new EngineHostOptions { Width = 1280, Height = 720 });
        Host.Open();
        TouchController.ClearListeners();
    }

    protected EngineHost Host { get; }

    protected BuilderController Builder3D { get; private set; } = null!;

    public new void Dispose()
    {
        Builder3D?.Dispose();
        TouchController.ClearListeners();
        Host.Dispose();
        base.Dispose();
    }

    /// <summary>Sets the builder up on the home as the model now holds it.</summary>
    protected BuilderController Open()
    {
        var root = new SceneObject("Builder");
        Builder3D = root.AddComponent<BuilderController>();
        Builder3D.PlayerEntity = () => Player;
        Builder3D.Init(null, Home, null);
        return Builder3D;
    }

    protected void Frames(int count) => Host.RunFrames(count);

    /// <summary>Lays a floor at view cell (x, z) in the model, at its first grade and without price.</summary>
    protected void FloorAt(int x, int z) => Builder.SetFoundament(x - 1, z - 1, Floor, 0);

    /// <summary>Lays a wall on a side (0 +z, 1 +x, 2 -z, 3 -x) of the floor at view cell (x, z).</summary>
    protected void WallOn(int x, int z, int side, bool door = false)
    {
        var edge = Vesk.Building.ViewGrids.BuilderGridWall.GetWallCoords(new BuilderCellCoords(x, z), side);
        Builder.SetWall(edge.X - 2, edge.Z - 2, door ? Door : Wall, 0);
    }

    /// <summary>A closed ring of walls around the floors from (x0, z0) to (x1, z1), view cells.</summary>
    protected void Enclose(int x0, int z0, int x1, int z1, (int X, int Z, int Side)? door = null)
    {
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                FloorAt(x, z);
            }
        }

        for (var x = x0; x <= x1; x++)
        {
            WallOn(x, z0, 2, door == (x, z0, 2));
            WallOn(x, z1, 0, door == (x, z1, 0));
        }

        for (var z = z0; z <= z1; z++)
        {
            WallOn(x0, z, 3, door == (x0, z, 3));
            WallOn(x1, z, 1, door == (x1, z, 1));
        }
    }
}
