using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;

namespace Vesk.Play.Hud;

/// <summary>
/// The minimap's place on the HUD: a framed square under the coins counter, left of the journal and
/// auto-use column, showing the minimap camera's texture. It sits in the main HUD, so it hides with it
/// (build mode, death).
/// </summary>
public static class MinimapHud
{
    /// <summary>The square's side: small enough to leave the world at the top right in view.</summary>
    public const float Side = 176;

    /// <summary>Distance of the square's top-right corner from the canvas's top-right corner (1920 x 1080 reference).</summary>
    public static readonly Vector2 Offset = new(-180, -150);

    public static RawImage Build(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = HudKit.At(parent, "MiniMap", Vector2.One, new Vector2(Side, Side), Offset);
        HudKit.Sprite(HudKit.Cover(root, "Back", 4), null, new Color(0.11f, 0.13f, 0.1f, 0.86f));
        var radar = HudKit.Cover(root, "Radar", 9).SceneObject.AddComponent<RawImage>();
        radar.Color = Color.White;
        radar.RaycastTarget = false;
        radar.Enabled = false;
        HudKit.Sprite(HudKit.Cover(root, "Frame"), "VeskUI/ui_frame", Color.FromBytes(0xB8, 0x94, 0x5C));
        return radar;
    }
}
