/*
 * Sets up the image that shows the figure and the area that turns it. The image sits in the placer
 * while HeroPicture, HeroRotation and the touch area sit on the stage, so a drag may begin beside
 * the figure.
 */
using System.Numerics;
using Vesk.App.View.Animation;
using Vesk.Dialogs.Pages;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Layout;

/// <summary>Builds the stats page's hero: the picture the 3D figure is filmed into, turned by dragging across the stage.</summary>
internal static class HeroBuilder
{
    public static HeroPicture Build(RectTransform placer, RectTransform stage)
    {
        var figure = DialogKit.Box(placer, "Figure", new Vector2(0.5f, 0.5f), new Vector2(HeroPicture.TextureWidth, HeroPicture.TextureHeight), Vector2.Zero);
        var raw = figure.SceneObject.AddComponent<RawImage>();
        raw.Color = Color.White;
        raw.RaycastTarget = false;
        // Starts disabled, as no texture is assigned here.
        raw.Enabled = false;
        // Fully transparent, there only to give the stage something that takes touches.
        var hit = DialogKit.Picture(DialogKit.Fill(stage, "Hit"), null, new Color(0, 0, 0, 0));
        hit.RaycastTarget = true;
        var picture = stage.SceneObject.AddComponent<HeroPicture>();
        picture.Picture = raw;
        picture.Rotation = stage.SceneObject.AddComponent<HeroRotation>();
        return picture;
    }
}
