/*
 * Switches build mode on and off and turns touches into selection, draft moves and camera panning.
 * ChangeBuilderMode binds the gesture handlers; a tap goes through ScreenSelection, which casts a
 * ray at structures or the ground, and Tap then selects or moves the draft. Swipes only store
 * _swipeVector, which StepPan applies to _followPosition and passes to the camera rig. Selection
 * and draft exclude each other, because both use the same pointer and buttons.
 */
using System.Numerics;
using Vesk.Building.ViewGrids;
using Vesk.Building.Objects;
using Vesk.Building.Panels;
using Vesk.Engine.Core;
using Vesk.Engine.Physics;
using Vesk.Engine.Rendering;
using Vesk.Location.Building;
using Vesk.Play.Controls;

namespace Vesk.Building.Builder;

public sealed partial class BuilderController
{
    /// <summary>
    /// Kept in fields so that BindTouch removes the same delegates it added.
    /// </summary>
    private readonly Action<TouchControllerGesture> _onSwipe;
    private readonly Action<TouchControllerGesture> _onSwipeEnd;
    private readonly Action<TouchControllerGesture> _onSimpleTap;

    /// <summary>
    /// Runs in full even when the mode is unchanged; only the log line depends on a change, and
    /// BindTouch ignores a repeated request.
    /// </summary>
    public void ChangeBuilderMode(bool builderMode)
    {
        if (builderMode != BuilderMode)
        {
            Engine.Core.Log.Info(builderMode ? "Build mode on" : "Build mode off");
        }

        BuilderMode = builderMode;
        BattleController?.BattleUiController?.EnableUi(!builderMode);
        var rig = BattleController?.CameraSystemController;
        if (rig != null)
        {
            rig.FollowCharacter = !builderMode;
            rig.SetBuildMode(builderMode);
        }

        if (Minimap != null)
        {
            Minimap.FollowCharacter = !builderMode;
        }

        if (rig != null)
        {
            var at = rig.RigTransform.Position;
            // Panning starts from where the camera rig already stands, flattened to the ground, so
            // entering build mode does not make the view jump.
            _followPosition = new Vector3(at.X, 0, at.Z);
        }

        if (FoundationGridRenderer != null)
        {
            FoundationGridRenderer.Enabled = builderMode;
        }

        // Runs in both directions, so neither a move, a draft nor a selection survives a change of
        // mode.
        CancelMoving();
        DestroyDraft();
        DeselectStructure();
        // Gives null when there is no battle, no player character or no controller for that
        // character.
        var animator = BattleController?.PlayerCharacter is { } player && BattleController.Characters.TryGetValue(player, out var controller)
            ? controller.AnimatorController
            : null;
        if (builderMode)
        {
            ChangeCategorySelectable(true, false);
            BindTouch(true);
        }
        else
        {
            animator?.StopActionStance();
            ChangeCategorySelectable(true, true);
            BindTouch(false);
        }

        Emit();
    }

    /// <summary>
    /// A swipe over the interface clears the stored vector, so a pan does not carry on beneath a
    /// panel.
    /// </summary>
    public void OnSwipe(TouchControllerGesture gesture)
    {
        if (TouchController.IsFingerOverUIElement(gesture.FingerId))
        {
            _swipeVector = Vector2.Zero;
            return;
        }

        // Measured in screen heights to pan alike at different resolutions: 108 pixels on a 1080
        // pixel screen give 0.1. The lower bound of 1 avoids dividing by a zero height.
        _swipeVector = gesture.SwipeVector / Math.Max(1, Screen.Height);
    }

    public void OnSwipeEnd(TouchControllerGesture gesture) => _swipeVector = Vector2.Zero;

    public void OnSimpleTap(TouchControllerGesture gesture)
    {
        if (TouchController.IsFingerOverUIElement(gesture.FingerId))
        {
            return;
        }

        Tap(gesture.Position);
    }

    /// <summary>A tap at a screen point in build mode: selects a structure, or moves the draft, or remembers the ground cell.</summary>
    public void Tap(Vector2 screenPoint)
    {
        // With a draft in hand, structures are ignored and the tap goes to the ground grid;
        // otherwise structures of all kinds can be hit.
        var raycastType = HasDraft ? StructureType.None : StructureType.All;
        // The grid kind is read before DeselectStructure below clears the selection. With neither
        // a draft nor a selection it is None, so a tap on bare ground gives no cell and
        // _startCoords keeps its value.
        var selector = ScreenSelection(screenPoint, SelectionType(), raycastType);
        switch (selector.Type)
        {
            case StructureType.None:
                DeselectStructure();
                if (selector.DirectCoords is { } cell)
                {
                    _startCoords = cell;
                    if (HasDraft)
                    {
                        // Set before MoveDraft, whose validity check is not given the cell.
                        _selectCoords = cell;
                        MoveDraft(cell);
                    }
                }

                break;
            case StructureType.Foundation or StructureType.Wall or StructureType.Furniture:
                if (selector.DirectCoords is { } direct)
                {
                    _selectCoords = direct;
                    SelectStructure(direct, _grids[selector.Type]);
                    SetFollowPosition(direct, _grids[selector.Type]);
                }

                break;
        }
    }

    /// <summary>The kind a selection stands for: the draft's, else the selected structure's, else none.</summary>
    public StructureType SelectionType() =>
        _draftStructureController?.StructureView.StructureType ?? _selectedStructureController?.StructureView.StructureType ?? StructureType.None;

    /// <summary>
    /// A result with a real type means that a structure was hit. Type None with coordinates means
    /// ground, and None with null coordinates means there was no camera, no grid kind or no ground
    /// under the point.
    /// </summary>
    public BuilderSelector ScreenSelection(Vector2 screenPoint, StructureType gridType, StructureType raycastType)
    {
        var camera = SelectionCamera ?? BattleController?.LocationCamera ?? BattleController?.CameraSystemController?.LocationCamera;
        if (camera == null)
        {
            return new BuilderSelector(StructureType.None, null, null);
        }

        var ray = camera.ScreenPointToRay(screenPoint);
        if (raycastType != StructureType.None && RaycastStructure(ray, raycastType) is { } hit)
        {
            var type = hit.StructureView.StructureType;
            var grid = _grids[type];
            // Uses the structure's own position, not the point hit, so tapping high on a wall
            // still finds the wall's cell.
            var cell = grid.GetGridCellCoords(hit.Container.StructureTransform.Position);
            return new BuilderSelector(type, grid.GetDirectCellCoords(cell, false, null), grid.GetFreeCellCoords(cell));
        }

        if (gridType is StructureType.Foundation or StructureType.Wall or StructureType.Furniture && GroundPoint(ray) is { } point)
        {
            var grid = _grids[gridType];
            var cell = grid.GetGridCellCoords(point);
            // The cell a moved structure came from is passed along for the direct lookup.
            return new BuilderSelector(StructureType.None, grid.GetDirectCellCoords(cell, true, _movedSourceCoords), grid.GetFreeCellCoords(cell));
        }

        return new BuilderSelector(StructureType.None, null, null);
    }

    /// <summary>
    /// Clears the old selection first, so a cell without a structure leaves nothing selected.
    /// </summary>
    public void SelectStructure(BuilderCellCoords cell, BuilderGrid grid)
    {
        DeselectStructure();
        _selectedStructureController = grid.GetBuilderStructure(cell);
        if (_selectedStructureController == null)
        {
            return;
        }

        _selectedStructureController.Container.SelectorObject.SetActive(true);
        // Goes before the pointer and buttons are set, since destroying a draft stops the one and
        // hides the other.
        DestroyDraft();
        FollowPointer?.Follow(_selectedStructureController.Container.StructureTransform, true);
        BuildButtons?.Show(_selectedStructureController, ModeOf(_selectedStructureController, false), false);
    }

    /// <summary>
    /// Returns early when nothing is selected, which keeps a draft's pointer and buttons in place
    /// when the ground is tapped.
    /// </summary>
    public void DeselectStructure()
    {
        if (_selectedStructureController == null)
        {
            return;
        }

        FollowPointer?.Stop();
        BuildButtons?.Hide();
        // A destroyed structure's marker must not be touched, but the field is still cleared.
        if (!_selectedStructureController.IsDestroyedObject)
        {
            _selectedStructureController.Container.SelectorObject.SetActive(false);
        }

        _selectedStructureController = null;
    }

    public void SetFollowPosition(BuilderCellCoords cell, BuilderGrid grid) => SetFollowPosition(grid.GetGridCellPosition(cell));

    /// <summary>
    /// Places the follow point 0.75 back on x and z: (4, 0, 6) becomes (3.25, 0, 5.25). StepPan
    /// clamps it on its next run.
    /// </summary>
    public void SetFollowPosition(Vector3 position) => _followPosition = position - new Vector3(0.75f, 0, 0.75f);

    /// <summary>Sets the pan input directly, as a swipe would (in screen heights per frame).</summary>
    public void SetSwipe(Vector2 swipeVector) => _swipeVector = swipeVector;

    private static BuildButtons ModeOf(BuilderStructureControllerBase structure, bool draft) =>
        structure.StructureView.StructureType == StructureType.Furniture
            ? draft ? Panels.BuildButtons.ItemPlace : Panels.BuildButtons.ItemEdit
            : draft ? Panels.BuildButtons.Build : Panels.BuildButtons.BuildingEdit;

    private void StepPan()
    {
        var x = _swipeVector.X * CameraScrollSpeed.X;
        var z = _swipeVector.Y * CameraScrollSpeed.Y;
        // Rotates the swipe by 45 degrees into world axes: x = 1, z = 0 becomes about (0.71, 0,
        // -0.71). Dividing by the root of 2 keeps the length, and subtracting it moves the view
        // against the finger, so the ground seems dragged along.
        var turned = new Vector3((x + z) / MathF.Sqrt(2), 0, (z - x) / MathF.Sqrt(2));
        _followPosition -= turned;
        // Keeps the point within half the grid's size of the origin: a width of 40 allows x from
        // -20 to 20.
        _followPosition = new Vector3(
            Math.Clamp(_followPosition.X, -_gridScale.X / 2, _gridScale.X / 2),
            0,
            Math.Clamp(_followPosition.Z, -_gridScale.Y / 2, _gridScale.Y / 2));
        var rig = BattleController?.CameraSystemController;
        if (rig != null)
        {
            rig.FollowPosition = _followPosition;
            if (Minimap != null)
            {
                Minimap.FollowPosition = rig.RigTransform.Position;
            }
        }
    }

    /// <summary>
    /// Compares distances itself, so the nearest match wins whatever order the hits come in.
    /// Colliders without a BuilderCollider and structures already destroyed are passed over.
    /// </summary>
    private BuilderStructureControllerBase? RaycastStructure(Ray ray, StructureType raycastType)
    {
        BuilderStructureControllerBase? best = null;
        var bestDistance = float.MaxValue;
        foreach (var hit in Physics.RaycastAll(ray, float.PositiveInfinity, _builderLayerMask))
        {
            if (hit.Collider.GetComponent<BuilderCollider>() is not { } builderCollider)
            {
                continue;
            }

            var type = builderCollider.Controller.StructureView.StructureType;
            if ((raycastType == StructureType.All || type == raycastType) && hit.Distance < bestDistance && !builderCollider.Controller.IsDestroyedObject)
            {
                bestDistance = hit.Distance;
                best = builderCollider.Controller;
            }
        }

        return best;
    }

    /// <summary>
    /// Intersects the ray with the plane y = 0. From height 10 with a downward direction of -0.5, t
    /// is 20. A nearly level ray gives null, which avoids dividing by almost zero, and so does a
    /// negative t, where the plane lies behind the camera.
    /// </summary>
    private static Vector3? GroundPoint(Ray ray)
    {
        if (MathF.Abs(ray.Direction.Y) < 1e-6f)
        {
            return null;
        }

        var t = -ray.Origin.Y / ray.Direction.Y;
        return t < 0 ? null : ray.GetPoint(t);
    }

    private void BindTouch(bool bind)
    {
        // Without this guard, entering build mode twice would subscribe twice and handle each
        // gesture double.
        if (bind == _touchBound)
        {
            return;
        }

        _touchBound = bind;
        if (bind)
        {
            TouchController.OnSwipe += _onSwipe;
            TouchController.OnSwipeEnd += _onSwipeEnd;
            TouchController.OnSimpleTap += _onSimpleTap;
        }
        else
        {
            TouchController.OnSwipe -= _onSwipe;
            TouchController.OnSwipeEnd -= _onSwipeEnd;
            TouchController.OnSimpleTap -= _onSimpleTap;
        }
    }
}
