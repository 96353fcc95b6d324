using Vesk.App.View;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Journal.Views;

/// <summary>One tome's row: its name and how many of its pages are read, lit while selected.</summary>
public sealed class TomeView : VeskView<TomePresenter>
{
    public Label TomeName { get; set; } = null!;

    public Label Progress { get; set; } = null!;

    public Image Selection { get; set; } = null!;

    public Button Button { get; set; } = null!;

    public Image Icon { get; set; } = null!;

    public Color SelectedIconColor { get; set; } = new(1f, 0.75f, 0.36f, 1f);

    public Color SelectedTextColor { get; set; } = new(1f, 0.75f, 0.36f, 1f);

    public Color SelectedNumColor { get; set; } = new(0.85f, 0.73f, 0.53f, 1f);

    public Color DeselectedIconColor { get; set; } = new(1f, 0.92f, 0.8f, 1f);

    public Color DeselectedTextColor { get; set; } = new(0.85f, 0.73f, 0.53f, 1f);

    public Color DeselectedNumColor { get; set; } = new(0.59f, 0.51f, 0.4f, 1f);

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        Bind(presenter.ChangedSignal, UpdateState);
        Bind(presenter.SelectionChangedSignal, UpdateSelection);
        Bind(Button.OnClick, presenter.OnClick);
        // Hidden at once rather than on the next tick, so an empty row never flashes.
        if (!presenter.IsVisible)
        {
            SceneObject.SetActive(false);
        }
    }

    public void UpdateState()
    {
        var presenter = Presenter!;
        SceneObject.SetActive(presenter.IsVisible);
        if (presenter.IsVisible)
        {
            TomeName.Text = presenter.Name;
            Progress.Text = presenter.Progress;
        }
    }

    public void UpdateSelection()
    {
        var selected = Presenter!.IsSelected;
        Selection.Enabled = selected;
        TomeName.Color = selected ? SelectedTextColor : DeselectedTextColor;
        Progress.Color = selected ? SelectedNumColor : DeselectedNumColor;
        Icon.Color = selected ? SelectedIconColor : DeselectedIconColor;
    }
}
