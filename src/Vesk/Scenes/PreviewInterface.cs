/*
 * Builds a sample interface in code on one canvas: two animated bars, a shade and a dialog whose
 * button dismisses both. Build sets the order of creation, and the private helpers below it make
 * the pieces: Bar for a stat bar, Sliced for a stretched background, Text for a label and Place
 * for anchors with offsets. The bars then run by themselves, since BarSwing looks up the fill and
 * the number by object name every frame.
 */
using System.Globalization;
using System.Numerics;
using Vesk.Engine.Assets;
using Vesk.Engine.Audio;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Animation;
using Vesk.Engine.Ui.Controls;
using Vesk.Engine.Ui.Events;

namespace Vesk.Scenes;

/// <summary>
/// The preview's interface: two stat bars at the top left and a small dialog over a shade, with a
/// header, wrapped text and a button, so the interface toolkit can be seen working in the window.
/// </summary>
internal static class PreviewInterface
{
    private static readonly Color Parchment = Color.FromBytes(0xE1, 0xD9, 0xC5);

    public static void Build(Scene scene)
    {
        new SceneObject("EventSystem", scene).AddComponent<EventSystem>();
        var canvas = UiObjects.CreateCanvas("Canvas", scene);
        var root = canvas.RectTransform;
        var sound = canvas.SceneObject.AddComponent<AudioSource>();

        // Both bars hang from the top left corner, 70 apart with a height of 52, which leaves a
        // gap of 18. The second gets a phase so that the two do not swing in step.
        Bar(root, "Health", "heart-plus", Color.FromBytes(0xC8, 0x3A, 0x32), new Vector2(40, -70)).AddComponent<BarSwing>();
        Bar(root, "Hunger", "meat", Color.FromBytes(0xD8, 0x9A, 0x3A), new Vector2(40, -140)).AddComponent<BarSwing>().Phase = 1.7f;

        // Created after the bars and before the dialog, so the shade dims the bars but not the
        // dialog.
        var shade = UiObjects.Create("Shade", root);
        shade.Stretch();
        shade.SceneObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.45f);

        var dialog = UiObjects.Create("Dialog", root, new Vector2(760, 440));
        Sliced(dialog.SceneObject, "VeskUI/ui_panel", Color.White);
        var animator = dialog.SceneObject.AddComponent<UiAnimator>();
        // Both clips are added before the first Play, because the animator picks them by name:
        // "Show" here and "Hide" in the click handler.
        animator.AddClip(UiAnimationClip.PopIn());
        animator.AddClip(UiAnimationClip.PopOut());
        animator.Play("Show");

        var header = Text(dialog, "Header", "The End Is Nigh", 44, UiAlignment.MiddleCenter, new Color(1f, 0.86f, 0.55f));
        // Anchored along the top edge: 30 in from each side, from 24 to 100 below the top, so 76
        // high.
        Place(header, new Vector2(0, 1), new Vector2(1, 1), new Vector2(30, -100), new Vector2(-30, -24));

        var body = Text(dialog, "Body", "Winter comes early this year. Gather <color=#F2C46BFF>wood</color> and <color=#9FC7E8FF>stone</color>, "
            + "build walls before the night, and keep your fire burning. Coins saved: 12<space=0.5em>500.", 30, UiAlignment.UpperLeft, Parchment);
        // Stretched over the whole dialog with insets. In a dialog of 760 by 440 this leaves 664
        // by 190, starting 20 below the header and ending 130 above the bottom to make room for
        // the button.
        Place(body, new Vector2(0, 0), new Vector2(1, 1), new Vector2(48, 130), new Vector2(-48, -120));

        var button = UiObjects.Create("OK Button", dialog, new Vector2(280, 84), new Vector2(0, 70));
        // Hangs the button from the middle of the bottom edge, so its position of 70 counts
        // upwards from there.
        button.AnchorMin = button.AnchorMax = new Vector2(0.5f, 0);
        Sliced(button.SceneObject, "VeskUI/ui_button", Color.White);
        var click = button.SceneObject.AddComponent<Button>();
        var caption = Text(button, "Label", "<u>Onwards</u>", 34, UiAlignment.MiddleCenter, Color.FromBytes(0x3A, 0x22, 0x0A));
        caption.RectTransform.Stretch();
        // The handler keeps the sound source, animator and shade in its closure. The dialog is
        // left active so that its closing clip can play, while the shade is switched off at once.
        click.OnClick.AddListener(() =>
        {
            sound.Clip = AudioClips.Load("interface_click");
            sound.Play();
            animator.Play("Hide");
            shade.SceneObject.SetActive(false);
        });
    }

    private static SceneObject Bar(RectTransform root, string name, string icon, Color fill, Vector2 topLeft)
    {
        var bar = UiObjects.Create(name, root, new Vector2(360, 52), topLeft);
        // With anchors and pivot all at the top left, the position is that of the bar's own
        // corner, and a negative y moves it down.
        bar.AnchorMin = bar.AnchorMax = bar.Pivot = new Vector2(0, 1);
        Sliced(bar.SceneObject, "VeskUI/ui_bar_bg", Color.White);

        var inner = UiObjects.Create("Fill", bar);
        // Left inset 58 clears the icon, which is 64 wide and centred 26 in, so it ends at 26 + 32
        // = 58. The fill is then 294 by 36 in a bar of 360 by 52.
        Place(inner, Vector2.Zero, Vector2.One, new Vector2(58, 8), new Vector2(-8, -8));
        var image = inner.SceneObject.AddComponent<Image>();
        image.Sprite = SpriteAssets.Get("VeskUI/ui_bar_fill");
        image.Type = ImageType.Filled;
        image.Color = fill;
        // Only a starting value: BarSwing overwrites it on its first update.
        image.FillAmount = 0.7f;

        var picture = UiObjects.Create("Icon", bar, new Vector2(64, 64), new Vector2(26, 0));
        picture.AnchorMin = picture.AnchorMax = new Vector2(0, 0.5f);
        var iconImage = picture.SceneObject.AddComponent<Image>();
        iconImage.Sprite = SpriteAssets.Get("VeskUI/" + icon);
        iconImage.Color = fill * 1.25f;

        var value = Text(bar, "Value", string.Empty, 26, UiAlignment.MiddleCenter, Color.White);
        // Starts at the same 58 as the fill, so the number is centred over the coloured part and
        // not over the whole bar.
        Place(value.RectTransform, Vector2.Zero, Vector2.One, new Vector2(58, 0), Vector2.Zero);
        return bar.SceneObject;
    }

    private static void Sliced(SceneObject obj, string key, Color color)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = SpriteAssets.Get(key);
        image.Type = ImageType.Sliced;
        image.Color = color;
    }

    private static Label Text(RectTransform parent, string name, string text, float size, UiAlignment alignment, Color color)
    {
        var label = UiObjects.Create(name, parent).SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = color;
        // Labels let the pointer through, so a caption does not catch clicks meant for the button
        // under it.
        label.RaycastTarget = false;
        return label;
    }

    private static void Place(Label label, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax) =>
        Place(label.RectTransform, anchorMin, anchorMax, offsetMin, offsetMax);

    private static void Place(RectTransform rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
    }

    /// <summary>Lets a bar breathe so the fill can be seen changing.</summary>
    private sealed class BarSwing : Component
    {
        public float Phase { get; set; }

        protected override void Update()
        {
            // The names must match those given in Bar. If either child or its component is
            // missing, the bar stays still instead of throwing.
            var fill = SceneObject.Transform.Find("Fill")?.SceneObject.GetComponent<Image>();
            var label = SceneObject.Transform.Find("Value")?.SceneObject.GetComponent<Label>();
            if (fill == null || label == null)
            {
                return;
            }

            // Swings between 0.25 and 0.85, one round taking about 7.9 seconds. At time 0, phase 0
            // gives 0.55 and the text "55 / 100"; phase 1.7 gives about 0.85 and "85 / 100".
            fill.FillAmount = 0.55f + (0.3f * MathF.Sin(((float)Time.TimeSinceStartup * 0.8f) + Phase));
            label.Text = string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(fill.FillAmount * 100)} / 100");
        }
    }
}
