using Vesk.App.View;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Journal.Views;

/// <summary>A row of a journal list (a letter, a tome): its icon, name and progress, lit while selected.</summary>
public abstract class JournalRowView<T> : VeskView<T>
    where T : VeskPresenter
{
    public Label Progress { get; set; } = null!;

    public Image Icon { get; set; } = null!;

    public Button Button { get; set; } = null!;

    public Color SelectedIconColor { get; set; } = new(1f, 0.75f, 0.36f, 1f);

    public Color SelectedTextColor { get; set; } = new(1f, 0.75f, 0.36f, 1f);

    public Color SelectedNumColor { get; set; } = new(0.85f, 0.73f, 0.53f, 1f);

    public Color DeselectedIconColor { get; set; } = new(1f, 0.92f, 0.8f, 1f);

    public Color DeselectedTextColor { get; set; } = new(0.85f, 0.73f, 0.53f, 1f);

    public Color DeselectedNumColor { get; set; } = new(0.59f, 0.51f, 0.4f, 1f);

    /// <summary>Lights the row's name, progress and icon and shows its selection, or dims them.</summary>
    protected void Tint(Label name, Image selection, bool selected)
    {
        name.Color = selected ? SelectedTextColor : DeselectedTextColor;
        Progress.Color = selected ? SelectedNumColor : DeselectedNumColor;
        Icon.Color = selected ? SelectedIconColor : DeselectedIconColor;
        selection.Enabled = selected;
    }
}
