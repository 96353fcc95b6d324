/*
 * Shows the progress of a building collection on its scene object and offers that object as a use
 * target. OnInit hides the items, then OnAttach binds the furniture's collection, subscribes to
 * its events and draws the first state; from then on each item change runs UpdateView. Dispose
 * ends the subscriptions, and OnDestroySceneObject then tells whoever set OnDestroyObject.
 */
using Vesk.Engine.Physics;
using Vesk.Foundation;
using Vesk.Engine.Scenes;
using Vesk.Location.Targets;
using Vesk.Play.Interactions;

namespace Vesk.Building.Objects;

/// <summary>A collection piece (the raven cage): a "collection" use target at home that shows each item once it is complete.</summary>
public class CollectionStructureController : BuilderStructureControllerBase, ICollectionTarget, ICollectionEffects
{
    public const string Tag = "collection";

    /// <summary>
    /// Both handlers are held in fields because unsubscribing needs the same delegate that was
    /// added; a fresh lambda in Dispose would remove nothing.
    /// </summary>
    private readonly BuildingCollectionChangeHandler _onItemChanged;
    private readonly BuildingCollectionHandler _onCompleted;
    private IBuildingCollection? _buildingCollection;
    private CollectionStructureContainer _container = null!;
    private CollectionView? _collectionView;

    public CollectionStructureController()
    {
        _onItemChanged = (_, _, _, _) => UpdateView();
        // Goes through the virtual method, so a subclass can react to completion by overriding it,
        // without subscribing again.
        _onCompleted = _ => OnCollectionIsCompleted();
    }

    public Action<ITargetController>? OnDestroyObject { get; set; }

    public CollectionFurnitureBuilding? CollectionFurniture { get; private set; }

    public Collider? Collider => Container.Collider;

    public float Radius => Container.UseCollider?.Radius ?? 0f;

    public string ControllerTag => Tag;

    Transform ITargetController.Transform => Container.UseTransform;

    public virtual bool CanUse() => BuilderPlace.IsInsideHomeLocation(BuilderController);

    /// <summary>
    /// Throws before OnAttach, while IsCompleted, DialogId and BuildingId fall back to false or an
    /// empty string.
    /// </summary>
    public object Collection => _buildingCollection ?? throw new InvalidOperationException("The collection piece is not attached to its furniture");

    public bool IsCompleted => _buildingCollection?.IsCompleted ?? false;

    public string DialogId => _collectionView?.DialogID ?? string.Empty;

    public string BuildingId => CollectionFurniture?.Id ?? string.Empty;

    public override void OnInit()
    {
        _container = (CollectionStructureContainer)Container;
        foreach (var item in _container.CollectionObjects)
        {
            // A draft is initialised but not attached, so this is what keeps its items hidden.
            item.SetActive(false);
        }
    }

    public override void OnAttach()
    {
        CollectionFurniture = (CollectionFurnitureBuilding)Building!;
        _buildingCollection = CollectionFurniture.Collection;
        _buildingCollection.CollectionItemChanged += _onItemChanged;
        _buildingCollection.Completed += _onCompleted;
        _collectionView = _buildingCollection.Description.View;
        // The events report only later changes, so progress already in the collection has to be
        // drawn here.
        UpdateView();
    }

    public virtual void UpdateView()
    {
        if (_buildingCollection == null)
        {
            return;
        }

        var built = _buildingCollection.IsBuilt;
        foreach (var item in _container.ConstructionObjects)
        {
            item.SetSafeActive(!built);
        }

        // Sets all items to one state first: everything shown once built, everything hidden
        // before, with the loop below turning single items back on.
        foreach (var item in _container.CollectionObjects)
        {
            item.SetSafeActive(built);
        }

        // A built piece already shows all its items, and without a view there is no map from item
        // id to object.
        if (built || _collectionView == null)
        {
            return;
        }

        foreach (var (id, required) in _buildingCollection.Description.Collections)
        {
            // An id with no index in the view, or one outside the object list, is skipped, so that
            // item simply has no object to show.
            if (_collectionView.Collections.TryGetValue(id, out var index) && index >= 0 && index < _container.CollectionObjects.Count)
            {
                // Partial progress stays invisible: with 5 required, an amount of 4 keeps the
                // object hidden and 5 shows it.
                _container.CollectionObjects[index].SetSafeActive(_buildingCollection.GetAmount(id) == required);
            }
        }
    }

    public virtual void OnCollectionIsCompleted()
    {
    }

    /// <summary>Told the items completed while the collection page was open; this piece shows nothing extra.</summary>
    public virtual void CompleteFx(IReadOnlyList<string> itemIds)
    {
    }

    public override void Dispose()
    {
        // Null on a piece that was never attached, which has no subscriptions to end.
        if (_buildingCollection != null)
        {
            _buildingCollection.CollectionItemChanged -= _onItemChanged;
            _buildingCollection.Completed -= _onCompleted;
        }
    }

    /// <summary>
    /// DestroyObject calls Dispose before this, so collection events no longer reach the piece when
    /// the listener is told.
    /// </summary>
    public override void OnDestroySceneObject() => OnDestroyObject?.Invoke(this);
}
