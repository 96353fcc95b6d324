/*
 * Completes the shared collection page with its container, its dialog id and a picture of the
 * finished piece, which is set after the base class has read the collection.
 */
using Vesk.Dialogs.Stacks;

namespace Vesk.Dialogs.Pages;

/// <summary>The collection page (dialog id "collection"), with the finished piece's picture.</summary>
public sealed class CollectionDialog : BaseCollectionDialog
{
    public const string Id = "collection";

    protected override BaseCollectionContainer PageContainer => InventoryUiController.Container.CollectionContainer;

    public override void OnInit()
    {
        base.OnInit();
        DialogId = Id;
    }

    public override void OnShow()
    {
        base.OnShow();
        // Collection is null until base.OnShow has run; with no icon or no sprite, the picture is
        // left as it was.
        if (InventoryUiController.Container.CollectionContainer.BlueprintIcon is { } icon && Collection?.Sprite is { } sprite)
        {
            icon.Sprite = StackIcons.Sprite(sprite);
            icon.PreserveAspect = true;
        }
    }
}
