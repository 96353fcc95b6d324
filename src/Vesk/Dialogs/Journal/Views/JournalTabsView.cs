/*
 * Switches the journal between its tabs. Clicking a tab's button only passes its key to the
 * presenter; the view redraws when TabSelectedSignal comes back, reading SelectedTabKey for the
 * result. The presenter therefore decides which tab is selected, and the view keeps no selection
 * of its own.
 */
using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;
using Vesk.Engine.Rendering;

namespace Vesk.Dialogs.Journal.Views;

/// <summary>The journal's tab strip: each tab shows its own panels while it is selected.</summary>
public sealed class JournalTabsView : VeskView<JournalPanelPresenter>
{
    /// <summary>One tab of the strip, laid out by the scene.</summary>
    public sealed record JournalTab(string TabKey, Image TabImage, Button TabButton, Label? Caption, IReadOnlyList<SceneObject> Panels);

    public Sprite? SelectedTabSprite { get; set; }

    public Sprite? DeselectedTabSprite { get; set; }

    public Color SelectedCaptionColor { get; set; } = Color.White;

    public Color DeselectedCaptionColor { get; set; } = Color.White;

    public List<JournalTab> Tabs { get; } = [];

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        foreach (var tab in Tabs)
        {
            // The handler captures this tab's key, so each button reports its own tab.
            var key = tab.TabKey;
            Bind(tab.TabButton.OnClick, () => presenter.OnTabClicked(key));
        }

        Bind(presenter.TabSelectedSignal, OnTabSelected);
    }

    public void OnTabSelected()
    {
        var selectedKey = Presenter!.SelectedTabKey;
        // Every tab is visited, so the former one is switched off in the same pass. If no key
        // matches, all panels go dark; a panel listed under two tabs ends in the state the later
        // tab gives it.
        foreach (var tab in Tabs)
        {
            var selected = string.Equals(tab.TabKey, selectedKey, StringComparison.Ordinal);
            foreach (var panel in tab.Panels)
            {
                panel.SetActive(selected);
            }

            tab.TabImage.Sprite = selected ? SelectedTabSprite : DeselectedTabSprite;
            if (tab.Caption != null)
            {
                tab.Caption.Color = selected ? SelectedCaptionColor : DeselectedCaptionColor;
            }
        }
    }
}
