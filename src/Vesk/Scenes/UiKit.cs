using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;

namespace Vesk.Scenes;

/// <summary>The scenes' layout helpers: the shared kit and what only the scenes' panels use.</summary>
internal abstract class UiKit : ViewKit
{
    /// <summary>A darkening from the bottom edge up to a share of the parent's height, with a soft top edge.</summary>
    public static void BottomShade(RectTransform parent, float height, float alpha)
    {
        // The soft shadow's sliced border makes the fade; the rest of it hangs below the screen.
        var band = Node(parent, "Shade", Vector2.Zero, new Vector2(1, height), new Vector2(-300, -400), new Vector2(300, 0));
        var image = Sliced(band, "VeskUI/ui_shadow", new Color(0, 0, 0, alpha));
        image.PixelsPerUnitMultiplier = 0.12f;
    }
}
