using Vesk.Engine.Rendering;

namespace Vesk.Dialogs.Store;

/// <summary>The store's tab strip: the tabs and the colours of the chosen and the other tabs.</summary>
public sealed class StoreTabs
{
    public static readonly Color EngineYellow = new(1f, 0.92f, 0.016f, 1f);

    public Color ActiveIconColor { get; set; } = Color.White;

    public Color InactiveIconColor { get; set; } = EngineYellow;

    public Color ActiveLabelColor { get; set; } = Color.White;

    public Color InactiveLabelColor { get; set; } = EngineYellow;

    public List<StoreTabButton> Buttons { get; } = [];
}
