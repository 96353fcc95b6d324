using Vesk.App.View;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Settings;

/// <summary>Draws a choice row: the chosen element in its selected look, the others in the plain one.</summary>
public sealed class SettingsToggleButton : VeskView<SettingsToggleButtonPresenter>
{
    public ToggleElem[] Toggles { get; set; } = [];

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        for (var i = 0; i < Toggles.Length; i++)
        {
            var index = i;
            Bind(Toggles[i].Button.OnClick, () => presenter.OnToggleClick(index));
        }

        Bind(presenter.ChangedSignal, OnChanged);
        OnChanged();
    }

    private void OnChanged()
    {
        var selected = Presenter!.SelectedIndex;
        for (var i = 0; i < Toggles.Length; i++)
        {
            var toggle = Toggles[i];
            var isSelected = i == selected;
            toggle.Image.Sprite = isSelected ? toggle.SelectedSprite : toggle.DeselectedSprite;
            toggle.Text.Color = isSelected ? toggle.SelectedTextColor : toggle.DeselectedTextColor;
        }
    }

    /// <summary>One element of the row, laid out by the scene.</summary>
    public sealed record ToggleElem(Button Button, Image Image, Sprite? SelectedSprite, Sprite? DeselectedSprite, Color SelectedTextColor, Color DeselectedTextColor, Label Text);
}
