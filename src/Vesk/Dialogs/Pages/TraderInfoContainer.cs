using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Pages;

/// <summary>The look of a wanted or offered item of the trade page.</summary>
public sealed class TraderInfoContainer : Component
{
    public SceneObject RootGo { get; set; } = null!;

    public RectTransform RootTransform { get; set; } = null!;

    public Image SlotIcon { get; set; } = null!;

    public Label Amountlabel { get; set; } = null!;

    public CanvasGroup CanvasGroup { get; set; } = null!;

    /// <summary>How strongly the item shows: the wanted item is a ghost over the empty exchange cell.</summary>
    public float IconAlpha { get; set; } = 1f;
}
