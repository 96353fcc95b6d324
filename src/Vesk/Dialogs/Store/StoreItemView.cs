/*
 * Fills a tile's controls from its presenter and keeps the availability look current. OnAttached
 * writes the values that stay fixed, then hands over to OnStateChanged for the parts that depend
 * on availability. OnStateChanged runs again on the item's signal, and from Update when the
 * presenter's answer differs from the cached flag.
 */
using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Store;

/// <summary>
/// Draws a tile: picture, name, one-line description, price and ribbon; the price gives way to a
/// state line while the offer is not available (a boost still running), checked every frame.
/// </summary>
public sealed class StoreItemView : VeskView<StoreItemPresenter>
{
    /// <summary>
    /// Availability as last drawn, which Update compares with the presenter to avoid rewriting the
    /// controls every frame.
    /// </summary>
    private bool _isAvailable;

    public SceneObject Root { get; set; } = null!;

    public Image Icon { get; set; } = null!;

    public Label Title { get; set; } = null!;

    public Label Description { get; set; } = null!;

    public Button Button { get; set; } = null!;

    public Label PriceCurrent { get; set; } = null!;

    public SceneObject? CoinCurrent { get; set; }

    public SceneObject? NewRibbon { get; set; }

    public SceneObject PriceBlock { get; set; } = null!;

    public SceneObject StateBlock { get; set; } = null!;

    public Label StateText { get; set; } = null!;

    public bool IsAvailable => _isAvailable;

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        Root.SetActive(presenter.IsVisible);
        // An empty place stops here, so no sprite is requested for it and no click or signal is
        // bound.
        if (!presenter.IsVisible)
        {
            return;
        }

        Icon.Sprite = Sprites.GetSprite(presenter.Icon);
        Title.Text = presenter.Title;
        Description.Text = presenter.Description;
        PriceCurrent.Text = presenter.PriceCurrent;
        CoinCurrent?.SetActive(presenter.IsCoinVisible);
        NewRibbon?.SetActive(presenter.IsNew);
        Button.Interactable = presenter.IsEnabled;
        Bind(Button.OnClick, presenter.OnClick);
        Bind(presenter.StateChangedSignal, OnStateChanged);
        // The first draw has to be made by hand: the flag starts as false, so Update would see no
        // difference for an item that is unavailable from the start. It also replaces the
        // Interactable value set above.
        OnStateChanged();
    }

    protected override void Update()
    {
        // IsAttached comes first because the presenter is read right after it. Empty tiles are
        // left out, as their setup was skipped.
        if (IsAttached && Presenter!.IsVisible && Presenter.IsItemAvailable != _isAvailable)
        {
            OnStateChanged();
        }
    }

    private void OnStateChanged()
    {
        if (!IsAttached)
        {
            return;
        }

        var presenter = Presenter!;
        _isAvailable = presenter.IsItemAvailable;
        // The two blocks get opposite values from one flag, so either the price or the state line
        // shows, not both.
        PriceBlock.SetActive(_isAvailable);
        StateBlock.SetActive(!_isAvailable);
        Button.Interactable = _isAvailable;
        StateText.Text = presenter.StateText;
    }
}
