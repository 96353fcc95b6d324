using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Store;

/// <summary>One tab of the store: its button, its look and the panel it shows.</summary>
public sealed class StoreTabButton
{
    /// <summary>The bank category the tab lists (empty for the storage).</summary>
    public string TabId { get; set; } = string.Empty;

    public SceneObject? Back { get; set; }

    public SceneObject? Root { get; set; }

    public Button Button { get; set; } = null!;

    public Image? Icon { get; set; }

    public Label? Label { get; set; }

    /// <summary>A <see cref="StorePanelView"/> or the <see cref="StoragePanelView"/>.</summary>
    public VeskView? Content { get; set; }

    public SceneObject? PanelGO { get; set; }

    public Label? Counter { get; set; }

    public SceneObject? CounterRoot { get; set; }
}
