/*
 * Holds the scene pieces of one slot as plain references; CollectionItemController writes its
 * count into AmountLabel, plays ScaleAnimation when one is set, and places notices at
 * RootTransform.
 */
using Vesk.App.View.Animation;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Pages;

/// <summary>The look of one collection slot.</summary>
public sealed class CollectionItemContainer : Component
{
    public SceneObject Root { get; set; } = null!;

    public RectTransform RootTransform { get; set; } = null!;

    public Image ItemIcon { get; set; } = null!;

    public Image Highlight { get; set; } = null!;

    public Label AmountLabel { get; set; } = null!;

    public ScaleAnimation? ScaleAnimation { get; set; }
}
