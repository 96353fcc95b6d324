/*
 * Answers questions about the built location: which builder cells are blocked and which resource
 * node is nearest. InitBuilderBlockedSlots must run after Init has placed the world; it sets the
 * grid's size and counts obstacles into _builderBlockedSlots, which CheckBuilderBlockedSlots reads
 * and the release methods count down. Bounds become cells through ForCells and GetGridCellCoords.
 * FindNearResource works apart from the grid, on the saved nodes and their placed controllers.
 */
using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Physics;
using Vesk.Engine.Rendering;
using Vesk.Location.Generation;
using Vesk.Location.Objects;
using Vesk.Models.Characters;
using Vesk.Models.Nodes;

namespace Vesk.Location.Building;

public sealed partial class LocationController
{
    public const byte FoundResource = 0;
    public const byte NoResourceLeft = 1;
    public const byte NoToolForResource = 2;
    public const byte ResourceNotGatherable = 3;

    /// <summary>
    /// Number of obstacles over each cell; a cell without an entry is free. Counting lets one of
    /// two overlapping obstacles go while the other still blocks.
    /// </summary>
    private readonly Dictionary<BuilderCellCoords, int> _builderBlockedSlots = [];
    private int _builderCellSize = 1;
    private int _builderGridSizeX;
    private int _builderGridSizeZ;

    public void InitBuilderBlockedSlots(int cellSize, int gridSizeX, int gridSizeZ)
    {
        _builderCellSize = cellSize;
        _builderGridSizeX = gridSizeX;
        _builderGridSizeZ = gridSizeZ;
        _builderBlockedSlots.Clear();
        foreach (var node in _locationResources.Values)
        {
            if (node.IsBuildBlocked && NodeBox(node) is { } box)
            {
                BlockBuilderSlots(box);
            }
        }

        foreach (var chest in _locationLoots.Values)
        {
            if (chest.Container.UseCollider is { } collider)
            {
                BlockBuilderSlots(collider.Bounds);
            }
            else
            {
                Log.Warning("Invalid obstacle configuration!");
            }
        }

        // A decoration that stands in the way (a stump, a boulder) keeps floors off its cells: it would
        // poke through the boards and stop the hero on them.
        foreach (var decor in _locationDecors)
        {
            if (decor.SceneObject.GetComponent<Engine.Navigation.NavigationObstacle>() is { } obstacle)
            {
                // The round obstacle is blocked as its enclosing square: a radius of 0.5 gives a
                // box 1 unit wide.
                BlockBuilderSlots(new Bounds(decor.Transform.TransformPoint(obstacle.Center), new Vector3(2 * obstacle.Radius, 1, 2 * obstacle.Radius)));
            }
        }

        foreach (var spot in _locationSpotViews)
        {
            if (spot.IsBlockingBuild)
            {
                BlockBuilderSlots(spot.BuildObstacleBounds);
                spot.ListenDissolve(ReleaseBuilderSlots);
            }
        }
    }

    public bool CheckBuilderBlockedSlots(BuilderCellCoords cellCoords) =>
        _builderBlockedSlots.TryGetValue(cellCoords, out var count) && count > 0;

    /// <summary>
    /// NodeBox is worked out anew here, so call this while the node still stands where it was
    /// counted, or other cells are released.
    /// </summary>
    public void RemoveResourceFromBlockedSlots(LocationMineController locationMineController)
    {
        if (locationMineController.IsBuildBlocked && NodeBox(locationMineController) is { } box)
        {
            ReleaseBuilderSlots(box);
        }
    }

    public void BlockBuilderSlots(Bounds bounds) => ForCells(bounds, cell => _builderBlockedSlots[cell] = _builderBlockedSlots.GetValueOrDefault(cell) + 1);

    /// <summary>
    /// Undoes one BlockBuilderSlots with the same bounds: a count of 2 becomes 1, a count of 1
    /// removes the entry, and a cell with no entry is left alone.
    /// </summary>
    public void ReleaseBuilderSlots(Bounds bounds) => ForCells(bounds, cell =>
    {
        if (!_builderBlockedSlots.TryGetValue(cell, out var count))
        {
            return;
        }

        if (count - 1 <= 0)
        {
            _builderBlockedSlots.Remove(cell);
        }
        else
        {
            _builderBlockedSlots[cell] = count - 1;
        }
    });

    /// <summary>
    /// Cell centres map to whole numbers: with cell size 1 and 10 cells, x = 0.5 gives 0.5 + 5 -
    /// 0.5 = 5, and x = -4.5 gives cell 0. The result is not clamped, so points off the grid give
    /// negative or too large cells.
    /// </summary>
    public BuilderCellCoords GetGridCellCoords(Vector3 position) => new(
        GroundMath.RoundEven(position.X / _builderCellSize + _builderGridSizeX / 2f - 0.5f),
        GroundMath.RoundEven(position.Z / _builderCellSize + _builderGridSizeZ / 2f - 0.5f));

    public LocationMineController? FindNearResource(out byte findResult, IEnumerable<string> items, Vector3 position, CharacterModel character, IReadOnlyCollection<MineModel> ingnoreResource)
    {
        LocationMineController? nearest = null;
        findResult = FoundResource;
        try
        {
            // Candidates passing each stage: a has something left and is not ignored, b also
            // passes the character's tool check, c can also be gathered and has a controller.
            int a = 0, b = 0, c = 0;
            var best = float.MaxValue;
            foreach (var id in items)
            {
                foreach (var mine in _locationModel.Mines.Where(mine => mine.Id == id))
                {
                    if (mine.Amount <= 0 || ingnoreResource.Contains(mine))
                    {
                        continue;
                    }

                    a++;
                    if (!mine.Description.ToolFinder.CheckTool(character))
                    {
                        continue;
                    }

                    b++;
                    if (!mine.CanBeGathered() || !_locationResources.TryGetValue(mine, out var controller))
                    {
                        continue;
                    }

                    c++;
                    var d = Vector3.DistanceSquared(controller.Container.Root.Position, position);
                    if (d < best)
                    {
                        best = d;
                        nearest = controller;
                    }
                }
            }

            // The first stage that nobody passed gives the reason: a = 3, b = 1, c = 0 gives
            // ResourceNotGatherable.
            findResult = a == 0 ? NoResourceLeft : b == 0 ? NoToolForResource : c == 0 ? ResourceNotGatherable : FoundResource;
        }
        catch (Exception exception)
        {
            Log.Error($"FindNearResource error: {exception}");
            findResult = FoundResource;
        }

        return nearest;
    }

    public void FlexGrass(GroundRect flexZone, bool flex, float heightModifier) => _locationGenerator.FlexGrass(flexZone, flex, heightModifier);

    /// <summary>
    /// The first obstacle wins over the use collider; with neither, the node blocks no cells.
    /// </summary>
    private static Bounds? NodeBox(LocationMineController node)
    {
        var container = node.Container;
        if (container.Obstacles.FirstOrDefault() is { } obstacle)
        {
            return new Bounds(container.Root.TransformPoint(obstacle.Center), obstacle.Size);
        }

        if (container.UseCollider is { } collider)
        {
            return collider.Bounds;
        }

        Log.Warning("Invalid obstacle configuration!");
        return null;
    }

    /// <summary>
    /// Both end cells are included, so a cell that the box only partly covers counts too.
    /// </summary>
    private void ForCells(Bounds bounds, Action<BuilderCellCoords> action)
    {
        var min = GetGridCellCoords(bounds.Min);
        var max = GetGridCellCoords(bounds.Max);
        for (var x = min.X; x <= max.X; x++)
        {
            for (var z = min.Z; z <= max.Z; z++)
            {
                action(new BuilderCellCoords(x, z));
            }
        }
    }
}
