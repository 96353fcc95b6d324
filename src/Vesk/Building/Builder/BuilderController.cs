/*
 * Init creates the grids, replays the model's saved structures through CompleteBuilding and then
 * sizes the roof. After that, Update runs Step for roof, camera pan and queued merges, and
 * LateUpdate merges the roof meshes. Selection, draft and move live in fields that the operations
 * share: _selectCoords is the cell being worked on, and the _movedSource fields hold the origin of
 * a move. Dispose releases the grids, the roof, the touch binding and the player subscription.
 */
using System.Numerics;
using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.Building.Art;
using Vesk.Building.ViewGrids;
using Vesk.Building.Objects;
using Vesk.Building.Panels;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Location.Building;
using Vesk.Location.Minimap;
using Vesk.Models.Characters;
using Vesk.Play.Stage;
using Vesk.World.Locations;
using Vesk.Building.Model;

namespace Vesk.Building.Builder;

/// <summary>
/// The builder of the location scene: turns the location's saved base into structure objects, owns the
/// floor, wall and furniture grids and the roof, and runs build mode (camera pan over the base, taps that
/// select or place, drafts that show whether they could be built where they stand).
/// </summary>
public sealed partial class BuilderController : ControllerBase, IBuilderController
{
    private readonly QoSignalEmitter _changedSignal = new(false);
    /// <summary>
    /// Filled by Init, one grid per structure type; until then GridOf returns null and
    /// CompleteBuilding does nothing.
    /// </summary>
    private readonly Dictionary<StructureType, BuilderGrid> _grids = [];
    /// <summary>
    /// Kept in a field so that Init and Dispose add and remove the same delegate.
    /// </summary>
    private readonly Action<Vector3, Vector3, bool> _onPlayerMoved;
    private ILocationModel _locationModel = null!;
    private LocationController? _locationController;
    private Vector3 _followPosition;
    private Vector2 _swipeVector;
    private Vector2 _gridScale;
    private int _builderLayerMask;
    private BuilderCellCoords? _startCoords;
    private BuilderCellCoords _selectCoords;
    /// <summary>
    /// Origin of a move: set by PrepareMoving, cleared by CompleteMoving and CancelMoving, and
    /// required by TryCompleteFurnitureTranslateInModel.
    /// </summary>
    private BuilderCellCoords? _movedSourceCoords;
    private BuilderStructureControllerBase? _selectedStructureController;
    private BuilderStructureControllerBase? _movedSourceStructureController;
    private readonly Vector2 _screenCenter = new(0.5f, 0.6f);
    private BuilderStructureControllerBase? _draftStructureController;
    private BuilderGridFoundation? _builderGridFoundation;
    /// <summary>
    /// Set in Init once the foundation grid exists; ContainsFoundationAtPoint relies on that order.
    /// </summary>
    private bool _inited;
    private BuilderGridFurniture? _builderGridFurniture;
    private BuilderGridWall? _builderGridWall;
    private CharacterModel? _positionSource;
    private bool _touchBound;

    public BuilderController()
    {
        // The handlers are bound here because a field initialiser cannot refer to instance
        // methods.
        _onPlayerMoved = OnPlayerMoved;
        _onSwipe = OnSwipe;
        _onSwipeEnd = OnSwipeEnd;
        _onSimpleTap = OnSimpleTap;
    }

    /// <summary>
    /// May be assigned before Init; if it is still null there, Init creates one from the templates.
    /// </summary>
    public BuilderContainer BuilderContainer { get; set; } = null!;

    /// <summary>The cell-grid overlay on the ground, drawn only in build mode.</summary>
    public MeshRenderer? FoundationGridRenderer { get; set; }

    public Transform? FoundationGridTransform { get; set; }

    public Vector2 CameraScrollSpeed { get; set; } = new(7, 10);

    public bool BuilderMode { get; private set; }

    public QoSignal ChangedSignal => _changedSignal;

    public BattleController? BattleController { get; private set; }

    public bool HasDraft => _draftStructureController != null;

    /// <summary>The build-mode context buttons of the HUD; none until the HUD is set up.</summary>
    public BuildButtonsController? BuildButtons { get; set; }

    /// <summary>The build-mode panel of the HUD; the context buttons reset its tab through it.</summary>
    public BuilderUiController? BuilderUi { get; set; }

    /// <summary>The HUD's edge pointer at the structure being worked on; none where the HUD has none.</summary>
    public FollowPointer? FollowPointer { get; set; }

    public MiniMapRenderer? Minimap { get; set; }

    /// <summary>Who pays and receives: the game's player unless a scene gives another.</summary>
    public Func<IEntity?> PlayerEntity { get; set; } = () => QoInjector.Inject<VeskAppCore>(false)?.Player;

    /// <summary>The camera whose rays select: the scene's location camera unless given.</summary>
    public Camera? SelectionCamera { get; set; }

    public ILocationModel LocationModel => _locationModel;

    /// <summary>
    /// Needs Init to have set the location model, and throws if that model's builder model does not
    /// implement IBuilderModel.
    /// </summary>
    public IBuilderModel BuilderModel => (IBuilderModel)_locationModel.BuilderModel;

    public BuilderGridFoundation? FoundationGrid => _builderGridFoundation;

    public BuilderGridWall? WallGrid => _builderGridWall;

    public BuilderGridFurniture? FurnitureGrid => _builderGridFurniture;

    public BuilderStructureControllerBase? SelectedStructure => _selectedStructureController;

    public BuilderStructureControllerBase? DraftStructure => _draftStructureController;

    public BuilderStructureControllerBase? MovedSourceStructure => _movedSourceStructureController;

    /// <summary>The cell of the selection or the draft: where the model operations work without a cell of their own.</summary>
    public BuilderCellCoords SelectCoords
    {
        get => _selectCoords;
        set => _selectCoords = value;
    }

    public BuilderCellCoords? StartCoords => _startCoords;

    public Vector3 FollowPosition => _followPosition;

    public Vector2 GridScale => _gridScale;

    public bool IsInited => _inited;

    public IReadOnlyDictionary<StructureType, BuilderGrid> Grids => _grids;

    /// <summary>Set-up when the scene builds its controllers; without a generated location (a plain clearing) nothing is blocked.</summary>
    public void Init(BattleController? battleController, ILocationModel location, LocationController? locationController)
    {
        BattleController = battleController;
        _locationModel = location;
        _locationController = locationController;
        if (BuilderContainer == null)
        {
            BuilderContainer = BuilderTemplates.CreateContainer(SceneObject.Scene, Transform);
        }

        // The foundation grid comes first because the wall and furniture grids receive it in their
        // own Init, and because the overlay takes its size from it.
        _builderGridFoundation = new BuilderGridFoundation();
        _builderGridFoundation.Init(this, location, locationController, null);
        _grids[StructureType.Foundation] = _builderGridFoundation;
        if (FoundationGridRenderer == null)
        {
            FoundationGridRenderer = BuilderTemplates.CreateGridOverlay(Transform, _builderGridFoundation.GridSizeX - 2, _builderGridFoundation.GridSizeZ - 2);
            FoundationGridTransform = FoundationGridRenderer.Transform;
        }

        PrepareGridOverlay();
        _inited = true;
        _builderGridWall = new BuilderGridWall();
        _builderGridWall.Init(this, location, locationController, _builderGridFoundation);
        _grids[StructureType.Wall] = _builderGridWall;
        _builderGridFurniture = new BuilderGridFurniture();
        _builderGridFurniture.Init(this, location, locationController, _builderGridFoundation);
        _grids[StructureType.Furniture] = _builderGridFurniture;
        // A mask has one bit per layer, so the layer number becomes a shift: layer 3, for
        // instance, would give 8.
        _builderLayerMask = 1 << Layers.BuilderCollider;
        // The three grids must be registered by now, since CompleteBuilding drops a structure
        // whose type has no grid. Loaded walls just request a roof; it is generated at the first
        // Step, when InitRoof below has already given the roof grid its size.
        LoadSavedBuildings();
        locationController?.InitBuilderBlockedSlots(_builderGridFoundation.CellSize, _builderGridFoundation.GridSizeX, _builderGridFoundation.GridSizeZ);
        InitRoof();
        // Without a battle controller there is no character to follow, and no subscription is
        // made.
        _positionSource = battleController?.PlayerCharacter;
        if (_positionSource != null)
        {
            _positionSource.OnChangePosition += _onPlayerMoved;
        }
    }

    public override void Dispose()
    {
        foreach (var grid in _grids.Values)
        {
            grid.Dispose();
        }

        DisposeRoof();
        BindTouch(false);
        if (_positionSource != null)
        {
            _positionSource.OnChangePosition -= _onPlayerMoved;
            // Clearing the source keeps a second Dispose from unsubscribing again and makes
            // OnPlayerMoved do nothing.
            _positionSource = null;
        }
    }

    /// <summary>Makes a structure object from its view's template under the parent, ready but not attached.</summary>
    public BuilderStructureControllerBase InstantiateStructure(StructureView structureView, Transform parent)
    {
        var obj = BuilderTemplates.Instantiate(structureView.Prefab, parent);
        // A template without a structure controller is an error in the content, so it fails here
        // with the template's name instead of later with a null reference.
        var structure = obj.GetComponent<BuilderStructureControllerBase>()
            ?? throw new InvalidOperationException($"The template '{structureView.Prefab}' has no structure controller");
        // The view and the builder are assigned before OnInit, so that OnInit can use them.
        structure.StructureView = structureView;
        structure.BuilderController = this;
        structure.OnInit();
        structure.Container.SelectorObject.SetActive(false);
        return structure;
    }

    public static Quaternion GetStructureRotation(BuilderStructureContainer container) => GetStructureRotation(container, container.RotationIndex);

    public static Quaternion GetStructureRotation(BuilderStructureContainer container, int rotationIndex) =>
        EulerMath.FromEuler(0f, GetStructureAngle(container, rotationIndex), 0f);

    /// <summary>
    /// An index outside the container's list gives 0 instead of throwing. With rotations 0, 90, 180
    /// and 270, index 2 gives 180, while -1 and 4 give 0.
    /// </summary>
    public static float GetStructureAngle(BuilderStructureContainer container, int rotationIndex) =>
        rotationIndex >= 0 && rotationIndex < container.Rotations.Count ? container.Rotations[rotationIndex] : 0f;

    public bool ContainsFoundationAtPoint(float x, float z) => _inited && _builderGridFoundation!.GridContainsFoundationAtPoint(x, z);

    /// <summary>
    /// Searches the placed furniture and returns the first match. The result is null before Init,
    /// when no such furniture stands, or when the match has a container of another type.
    /// </summary>
    public CollectionStructureContainer? GetRavenCageContainer()
    {
        if (_builderGridFurniture == null)
        {
            return null;
        }

        foreach (var structure in _builderGridFurniture.Structures)
        {
            if (structure is CollectionStructureController collection && collection.CollectionFurniture?.Description.Id == "ravencage")
            {
                return collection.Container as CollectionStructureContainer;
            }
        }

        return null;
    }

    /// <summary>
    /// Foundations and walls share one switch and furniture has the other. Before Init the grids
    /// are null and the call has no effect.
    /// </summary>
    public void ChangeCategorySelectable(bool structureSelectable, bool furnitureSelectable)
    {
        _builderGridFoundation?.Selectable(structureSelectable);
        _builderGridWall?.Selectable(structureSelectable);
        _builderGridFurniture?.Selectable(furnitureSelectable);
    }

    /// <summary>
    /// Category 0 makes foundations and walls selectable, 1 makes furniture selectable, and another
    /// number leaves neither. With changeEnabled false the current state stays as it is.
    /// </summary>
    public void ChangeStructureCategory(int structureCategory, bool changeEnabled)
    {
        if (!changeEnabled)
        {
            return;
        }

        ChangeCategorySelectable(structureCategory == 0, structureCategory == 1);
        // Selection and draft may belong to the category just switched off, so both are dropped.
        DeselectStructure();
        DestroyDraft();
    }

    /// <summary>The grid a structure view belongs to.</summary>
    public BuilderGrid? GridOf(StructureType type) => _grids.GetValueOrDefault(type);

    /// <summary>The builder's work of one frame: the roof, then the pan, then merges that waited a frame.</summary>
    public void Step()
    {
        // The roof is brought up to date first, so however many walls changed since the last Step,
        // it is generated once.
        ValidateRoof();
        if (BuilderMode)
        {
            StepPan();
        }

        StepRecombine();
    }

    protected override void Update() => Step();

    /// <summary>
    /// Runs apart from Step, so the pieces generated during Update are merged in the late phase.
    /// </summary>
    protected override void LateUpdate() => StepRoofMerge();

    private void Emit() => _changedSignal.Emit();

    private void PrepareGridOverlay()
    {
        var grid = _builderGridFoundation!;
        // The overlay is two cells smaller than the grid along both axes. A grid of 42 by 42 with
        // a cell size of 2 gives a scale of 80 by 80. The Y of this vector holds the extent along
        // Z.
        _gridScale = new Vector2(grid.CellSize * (grid.GridSizeX - 2), grid.CellSize * (grid.GridSizeZ - 2));
        if (FoundationGridRenderer != null)
        {
            FoundationGridRenderer.Enabled = false;
            if (FoundationGridRenderer.SharedMaterial is { } material && material.MainTexture != null)
            {
                // The texture repeats once per overlay cell, 40 times for a grid of 42, so its
                // lines fall on the cell borders.
                material.SetTextureScale(Material.MainTextureProperty, new Vector2(grid.GridSizeX - 2, grid.GridSizeZ - 2));
            }
        }

        if (FoundationGridTransform != null)
        {
            // The ground extent goes into X and Y of the local scale, as the overlay's surface
            // lies in its own XY plane.
            FoundationGridTransform.LocalScale = new Vector3(_gridScale.X, _gridScale.Y, 1f);
        }
    }

    /// <summary>
    /// Creates objects for what the model already holds, without checks or changes to the model.
    /// Model coordinates gain the grid margin: foundation or furniture (6, 3) goes to cell (7, 4),
    /// and so does wall (5, 2). The view of a foundation or wall is found by the id of its current
    /// grade, that of furniture by its own id. Furniture alone has a saved rotation; the rest load
    /// with index 0.
    /// </summary>
    private void LoadSavedBuildings()
    {
        var model = BuilderModel;
        var refs = BuildingServices.Refs;
        foreach (var foundament in model.Foundaments.ToList())
        {
            var view = refs.GradesViews.Get<StructureView>(((Content.Descriptions.Description)foundament.CurrentGradeDescription).Id)!;
            LoadBuilding(foundament, view, new BuilderCellCoords(foundament.X + 1, foundament.Y + 1), 0);
        }

        // One merge request for the whole grid replaces one per loaded structure. Like other
        // requests it waits for a later frame, so the structures can be drawn unmerged until then.
        RecombineGrid(_builderGridFoundation!, null);
        foreach (var wall in model.Walls.ToList())
        {
            var view = refs.GradesViews.Get<StructureView>(((Content.Descriptions.Description)wall.CurrentGradeDescription).Id)!;
            LoadBuilding(wall, view, new BuilderCellCoords(wall.X + 2, wall.Y + 2), 0);
        }

        RecombineGrid(_builderGridWall!, null);
        foreach (var furniture in model.Furnitures.ToList())
        {
            var view = refs.FurnitureViews.Get<StructureView>(furniture.Description.Id)!;
            LoadBuilding(furniture, view, new BuilderCellCoords(furniture.X + 1, furniture.Y + 1), furniture.Rotation);
        }

        RecombineGrid(_builderGridFurniture!, null);
    }

    /// <summary>
    /// CompleteBuilding places at _selectCoords, so the cell has to be stored there first. After
    /// loading, both coordinates are left at the last structure's cell.
    /// </summary>
    private void LoadBuilding(IBuilding building, StructureView view, BuilderCellCoords cell, int rotationIndex)
    {
        _startCoords = cell;
        _selectCoords = cell;
        CompleteBuilding(building, view, rotationIndex, false);
    }

    /// <summary>
    /// Updates the character's indoor flag from the roof at the new position. Until the first Step
    /// has generated a roof, the answer is false.
    /// </summary>
    private void OnPlayerMoved(Vector3 old, Vector3 position, bool sendEvent)
    {
        if (_positionSource != null)
        {
            _positionSource.IsInsideHome = ContainsRoofAtPoint(position.X, position.Z);
        }
    }
}
