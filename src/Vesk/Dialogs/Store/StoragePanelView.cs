using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Store;

/// <summary>
/// The storage tab's list: a row per delivery, newest on top, made from the row template and
/// pooled for the life of the panel, so reopening makes no new rows.
/// </summary>
public sealed class StoragePanelView : VeskView<StoragePanelPresenter>
{
    private readonly List<StorageItemView> _itemsPool = [];
    private readonly List<StorageItemView> _order = [];
    private int _poolCounter;
    private bool _layoutDirty;

    /// <summary>Makes one row under the container (the row template).</summary>
    public Func<RectTransform, StorageItemView> ItemTemplate { get; set; } = null!;

    public RectTransform Container { get; set; } = null!;

    public float RowHeight { get; set; } = 150f;

    public float RowSpacing { get; set; } = 12f;

    /// <summary>Shown while nothing waits.</summary>
    public Engine.Scenes.SceneObject? EmptyNote { get; set; }

    public IReadOnlyList<StorageItemView> ItemsPool => _itemsPool;

    public int PoolCounter => _poolCounter;

    /// <summary>The rows in use, top first.</summary>
    public IReadOnlyList<StorageItemView> Rows => _order;

    protected override void OnAttached()
    {
        base.OnAttached();
        foreach (var row in _itemsPool)
        {
            row.SetShown(false);
        }

        _order.Clear();
        _poolCounter = 0;
        foreach (var presenter in Presenter!.ItemPresenters)
        {
            OnItemAdded(presenter);
        }

        Bind(Presenter.ItemAddedSignal, OnItemAdded);
        Layout();
    }

    protected override void LateUpdate()
    {
        if (_layoutDirty)
        {
            Layout();
        }
    }

    private void OnItemAdded(StorageItemPresenter presenter)
    {
        StorageItemView row;
        if (_poolCounter < _itemsPool.Count)
        {
            row = _itemsPool[_poolCounter];
        }
        else
        {
            row = ItemTemplate(Container);
            row.VisibilityChanged = () => _layoutDirty = true;
            _itemsPool.Add(row);
        }

        _poolCounter++;
        _order.Insert(0, row);
        row.SetShown(true);
        Bind(row, presenter);
        _layoutDirty = true;
    }

    private void Layout()
    {
        _layoutDirty = false;
        var y = 0f;
        foreach (var row in _order)
        {
            if (!row.IsShown)
            {
                continue;
            }

            var rect = UiObjects.RectOf(row.SceneObject);
            rect.AnchoredPosition = new Vector2(0, -y);
            y += RowHeight + RowSpacing;
        }

        Container.SizeDelta = new Vector2(Container.SizeDelta.X, Math.Max(0, y - RowSpacing));
        EmptyNote?.SetActive(y <= 0);
    }
}
