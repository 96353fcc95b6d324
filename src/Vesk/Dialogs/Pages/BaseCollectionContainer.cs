using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Pages;

/// <summary>A collection page's pieces: title, Finalize button and the item slots in layout order.</summary>
public class BaseCollectionContainer : Component
{
    public SceneObject Root { get; set; } = null!;

    public Label TitleLabel { get; set; } = null!;

    public VeskButton FinalizeButton { get; set; } = null!;

    public List<CollectionItemController> Items { get; } = [];
}
