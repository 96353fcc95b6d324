/*
 * Runs the life of a draft, the preview structure that is placed before anything is built.
 * StartBuilding finds a free cell and calls CreateDraft, which makes an inert copy and passes it
 * to MoveDraft; each move or turn ends in ShowDraftValidity, which asks the model for a dry run
 * and recolours the draft. At most one draft is tracked, in _draftStructureController, and it
 * shares the pointer and the buttons with the selected structure, so one is cleared before the
 * other is shown.
 */
using System.Numerics;
using Vesk.Building.Objects;
using Vesk.Building.Panels;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Building;
using Vesk.Building.Model;

namespace Vesk.Building.Builder;

public sealed partial class BuilderController
{
    public const string NoFreeSpace = "Cannot build! No Free Space!";

    /// <summary>Whether the draft could be built where it stands, as its look last showed.</summary>
    public bool DraftValid { get; private set; }

    /// <summary>
    /// With firstTime the search starts from the screen's centre point; otherwise it starts from
    /// the cell that the last tap or first start left in _startCoords. When no free cell is found,
    /// an existing draft is left as it was and only a message is logged.
    /// </summary>
    public void StartBuilding(StructureView structureView, bool firstTime)
    {
        // Must come before CreateDraft, since deselecting hides the buttons that the draft is
        // about to show.
        DeselectStructure();
        if (firstTime)
        {
            var screen = new Vector2(Screen.Width * _screenCenter.X, Screen.Height * _screenCenter.Y);
            // Passing None as the raycast kind ignores structures under that point and looks only
            // at the ground grid.
            _startCoords = ScreenSelection(screen, structureView.StructureType, StructureType.None).FreeCoords;
        }

        if (_startCoords is { } start && GridOf(structureView.StructureType)?.GetFreeCellCoords(start) is { } cell)
        {
            // Stored before the draft is made, because the validity check at the end of MoveDraft
            // is passed no cell.
            _selectCoords = cell;
            DestroyDraft();
            CreateDraft(structureView, cell);
            return;
        }

        Log.Info(NoFreeSpace);
    }

    /// <summary>
    /// Overwrites the draft field without destroying what was in it, so callers must run
    /// DestroyDraft first.
    /// </summary>
    public void CreateDraft(StructureView structureView, BuilderCellCoords cell)
    {
        var draft = InstantiateStructure(structureView, BuilderContainer.DraftsTransform);
        _draftStructureController = draft;
        var container = draft.Container;
        container.MiniMapIconLive?.SceneObject.SetActive(false);

        // A draft stands in nobody's way: it neither blocks paths nor stops characters or shots.
        foreach (var obstacle in container.Obstacles)
        {
            obstacle.Enabled = false;
        }

        // The door's own obstacle is not part of Obstacles and needs its own step.
        if (container.HatchObstacle != null)
        {
            container.HatchObstacle.Enabled = false;
        }

        // This also disables the tap trigger, so the builder's rays pass through the draft.
        foreach (var collider in draft.SceneObject.GetComponentsInChildren<Engine.Physics.Collider>(true))
        {
            collider.Enabled = false;
        }

        if (container.InstantiateDefaultMaterial)
        {
            // The copy keeps later changes to this container's material from reaching structures
            // that share the default.
            container.DefaultMaterial = new Material(container.DefaultMaterial);
            foreach (var renderer in container.Renderers)
            {
                renderer.SharedMaterial = container.DefaultMaterial;
            }
        }

        // Comes after the material swap, because it ends by putting the valid or invalid material
        // on the same renderers.
        MoveDraft(cell);
        FollowPointer?.Follow(container.StructureTransform, true);
        // Furniture being moved from an old place gets ItemMove and new furniture ItemPlace; other
        // kinds get Build.
        var mode = structureView.StructureType == StructureType.Furniture
            ? _movedSourceStructureController != null ? Panels.BuildButtons.ItemMove : Panels.BuildButtons.ItemPlace
            : Panels.BuildButtons.Build;
        BuildButtons?.Show(draft, mode, false);
    }

    /// <summary>
    /// Does nothing without a draft or without a grid for its kind. The cell is not checked here:
    /// the draft goes there even if it is taken, and the colour then tells.
    /// </summary>
    public void MoveDraft(BuilderCellCoords cell)
    {
        if (_draftStructureController is not { } draft || GridOf(draft.StructureView.StructureType) is not { } grid)
        {
            return;
        }

        var container = draft.Container;
        var position = grid.GetGridCellPosition(cell);
        container.StructureTransform.Position = position;
        // Combines the cell's rotation with the structure's own and keeps only the yaw, which is
        // set at once so the draft does not visibly spin while being moved.
        var angle = EulerMath.ToEuler(grid.GetGridCellRotation(cell) * GetStructureRotation(container)).Y;
        container.RotatorController.SetRotation(angle, true, 5f);
        SetFollowPosition(position);
        ShowDraftValidity();
    }

    /// <summary>
    /// Does nothing without a draft. That early return matters, since stopping the pointer and
    /// hiding the buttons would otherwise take them from a selected structure.
    /// </summary>
    public void DestroyDraft()
    {
        if (_draftStructureController == null)
        {
            return;
        }

        FollowPointer?.Stop();
        BuildButtons?.Hide();
        _draftStructureController.DestroyObject(false);
        _draftStructureController = null;
    }

    public void CancelBuilding() => DestroyDraft();

    /// <summary>
    /// Turns whichever of the two is present with an eased rotation. Only a draft needs its
    /// validity shown again, and listeners are notified even if nothing turned.
    /// </summary>
    public void RotateBuilding()
    {
        if (_selectedStructureController != null)
        {
            TurnStructure(_selectedStructureController.Container, false);
        }

        if (_draftStructureController != null)
        {
            TurnStructure(_draftStructureController.Container, false);
            ShowDraftValidity();
        }

        Emit();
    }

    public void RotateDraft(int index)
    {
        if (_draftStructureController == null)
        {
            return;
        }

        RotateStructure(_draftStructureController.Container, index, true);
        ShowDraftValidity();
    }

    /// <summary>
    /// Steps to the next angle and wraps: with four angles, index 3 becomes 4 and then 0.
    /// </summary>
    public static void TurnStructure(BuilderStructureContainer container, bool instant)
    {
        container.RotationIndex++;
        if (container.RotationIndex >= container.Rotations.Count)
        {
            container.RotationIndex = 0;
        }

        container.RotatorController.SetRotation(GetStructureAngle(container, container.RotationIndex), instant, 5f);
    }

    /// <summary>
    /// Stores the index unchecked, so the caller must pass one that fits the container's Rotations.
    /// </summary>
    public static void RotateStructure(BuilderStructureContainer container, int index, bool instant)
    {
        container.RotationIndex = index;
        container.RotatorController.SetRotation(GetStructureAngle(container, index), instant, 5f);
    }

    /// <summary>Colours the draft by whether its check-only build passes where it stands.</summary>
    public void ShowDraftValidity()
    {
        if (_draftStructureController is not { } draft)
        {
            return;
        }

        var view = draft.StructureView;
        var rotation = draft.Container.RotationIndex;
        // The true argument makes these calls checks only. Moved furniture is tested before the
        // general furniture case, because the first matching arm wins; kinds without an arm are
        // invalid.
        DraftValid = view.StructureType switch
        {
            StructureType.Foundation or StructureType.Wall => TryCompleteBuildingInModel(view, out _, true, null) == ECheckBuilding.OK,
            StructureType.Furniture when _movedSourceStructureController != null => TryCompleteFurnitureTranslateInModel(view, rotation, out _, true, null),
            StructureType.Furniture => TryCompleteFurnitureBuildingInModel(view, rotation, out _, true, null) == ECheckPlaceFurnitureState.OK,
            _ => false,
        };
        var material = DraftValid ? draft.Container.DraftAvailableMaterial : draft.Container.DraftUnavailableMaterial;
        foreach (var renderer in draft.Container.Renderers)
        {
            renderer.SharedMaterial = material;
        }
    }
}
