using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Store;

/// <summary>A storage row: the stack's picture, name and waiting count, the take button and the full mark.</summary>
public sealed class StorageItemView : VeskView<StorageItemPresenter>, IStorageItemView
{
    private bool _clickBound;

    public SceneObject Root { get; set; } = null!;

    public Image Icon { get; set; } = null!;

    public Label CountLabel { get; set; } = null!;

    public Label Title { get; set; } = null!;

    public VeskButton ButtonTake { get; set; } = null!;

    public SceneObject FullMark { get; set; } = null!;

    /// <summary>Whether the row is in use and its delivery still waits.</summary>
    public bool IsShown => Root.ActiveSelf;

    /// <summary>Told when the row shows or hides, so the panel can close the gap.</summary>
    public Action? VisibilityChanged { get; set; }

    public void OnChanged()
    {
        if (!IsAttached)
        {
            return;
        }

        var presenter = Presenter!;
        CountLabel.Text = presenter.Count;
        CountLabel.SceneObject.SetActive(presenter.IsCountVisible);
        FullMark.SetActive(presenter.IsFullMarkVisible);
        ButtonTake.IsEnabled = presenter.IsTakeEnabled;
        SetShown(presenter.IsItemVisible);
    }

    public void SetShown(bool shown)
    {
        if (Root.ActiveSelf != shown)
        {
            Root.SetActive(shown);
            VisibilityChanged?.Invoke();
        }
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        if (!_clickBound)
        {
            // Bound once for the row's life: pooled rows are attached again, never made again.
            _clickBound = true;
            ButtonTake.OnClick.AddListener(OnTakeClicked);
        }

        var presenter = Presenter!;
        presenter.View = this;
        Icon.Sprite = Sprites.GetSprite(presenter.Icon);
        Icon.RectTransform.AnchorMin = Icon.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        Title.Text = presenter.Title;
        OnChanged();
    }

    protected override void OnDetached()
    {
        if (Presenter is { } presenter && presenter.View == this)
        {
            presenter.View = null;
        }

        base.OnDetached();
    }

    protected override void OnDeleted()
    {
        ButtonTake.OnClick.RemoveListener(OnTakeClicked);
        base.OnDeleted();
    }

    private void OnTakeClicked()
    {
        if (IsAttached)
        {
            Presenter!.OnTakeClicked();
        }
    }
}
