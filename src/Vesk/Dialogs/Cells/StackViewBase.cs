using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Core;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Events;

namespace Vesk.Dialogs.Cells;

/// <summary>
/// Draws an item cell: the stack's picture and count. A press held for a moment shows the stack's
/// tooltip, which goes when the press ends; a short tap shows none. The mouse resting on the cell shows
/// the same tooltip until it leaves.
/// </summary>
public class StackViewBase<T> : VeskView<T>, IStackView, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
    where T : StackPresenter
{
    public const float TooltipDelay = 0.2f;

    private readonly HoverTooltip _hover = new();
    private float _pressedFor = -1f;

    public Image ItemImage { get; set; } = null!;

    public Label? ItemCount { get; set; }

    /// <summary>Whether the picture keeps the size the layout gave it rather than the sprite's own.</summary>
    public bool KeepImageSize { get; set; } = true;

    public virtual void OnStackChanged()
    {
        if (!IsAttached)
        {
            return;
        }

        var presenter = Presenter!;
        var visible = presenter.IsStackVisible;
        ItemImage.Enabled = visible;
        if (visible)
        {
            ItemImage.Sprite = Sprites.GetSprite(presenter.Sprite);
            if (!KeepImageSize)
            {
                ItemImage.SetNativeSize();
            }
        }

        if (ItemCount != null)
        {
            if (visible)
            {
                ItemCount.Text = presenter.Count;
            }

            ItemCount.SceneObject.SetActive(presenter.IsCountVisible);
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _pressedFor = 0f;
        _hover.Restart();
    }

    /// <summary>The mouse came over the cell: resting there shows the stack's tooltip after a moment.</summary>
    public void OnPointerEnter(PointerEventData eventData) => _hover.Enter();

    public void OnPointerExit(PointerEventData eventData)
    {
        if (_hover.Exit() && IsAttached)
        {
            Presenter!.HideTooltip();
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _pressedFor = -1f;
        _hover.Restart();
        if (IsAttached)
        {
            Presenter!.HideTooltip();
        }
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        Presenter!.StackView = this;
        OnStackChanged();
    }

    protected override void OnDetached()
    {
        base.OnDetached();
        _pressedFor = -1f;
        if (BasePresenter is T presenter && presenter.StackView == this)
        {
            presenter.StackView = null;
        }
    }

    protected override void Update()
    {
        if (_hover.Step(Time.DeltaTime) && _pressedFor < 0f && IsAttached)
        {
            ShowTooltip();
        }

        if (_pressedFor < 0f)
        {
            return;
        }

        _pressedFor += Time.DeltaTime;
        if (_pressedFor >= TooltipDelay)
        {
            _pressedFor = -1f;
            if (IsAttached)
            {
                ShowTooltip();
            }
        }
    }

    private void ShowTooltip()
    {
        var position = UiObjects.RectOf(SceneObject).Position;
        Presenter!.ShowTooltip(new Vector3(position.X, position.Y, position.Z));
    }
}
