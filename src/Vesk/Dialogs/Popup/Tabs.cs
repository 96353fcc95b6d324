using Vesk.Engine.Rendering;

namespace Vesk.Dialogs.Popup;

/// <summary>The popup's tab strip: four buttons indexed by <see cref="InventoryTab"/> and their icon colours.</summary>
public sealed class Tabs
{
    public Color ActiveIconColor { get; set; } = Color.White;

    public Color InactiveIconColor { get; set; } = new(1f, 0.92f, 0.016f, 1f);

    public TabButton[] Buttons { get; set; } = new TabButton[4];
}
