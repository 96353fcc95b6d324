/*
 * Holds the scene references through which a cell's controllers draw it; it has no logic of its
 * own, and its nullable parts are optional for a given cell layout.
 */
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Grid;

/// <summary>The look of one cell: its images, sprites and labels, set by the scene's builder.</summary>
public sealed class InventoryCellContainer : Component
{
    public SceneObject Root { get; set; } = null!;

    public RectTransform Transform2D { get; set; } = null!;

    public Image Icon { get; set; } = null!;

    public Image Background { get; set; } = null!;

    /// <summary>
    /// When null, InventoryCellController marks a drag target by giving Background the
    /// HighlightSprite instead.
    /// </summary>
    public Image? Highlight { get; set; }

    public Sprite? IconDefaultSprite { get; set; }

    public Label? DefaultLabel { get; set; }

    public Sprite? ActiveSprite { get; set; }

    public Sprite? InactiveSprite { get; set; }

    public Sprite? InactiveSpecialSprite { get; set; }

    public Sprite? HighlightSprite { get; set; }

    public Image? DurabilityBar { get; set; }

    public SceneObject? DurabilityGo { get; set; }

    public Label? CountLabel { get; set; }
}
