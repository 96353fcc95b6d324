using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Pages;

/// <summary>The collection page's container, with the finished piece's picture.</summary>
public sealed class CollectionContainer : BaseCollectionContainer
{
    public Image? BlueprintIcon { get; set; }
}
