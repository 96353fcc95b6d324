/*
 * Builds the settings dialog's object tree and returns a view with its controls filled in. Build
 * goes down a panel of 1180 by 980: header and close button, four rows of choices, the language
 * list as a fifth row, three link buttons and Confirm. The rows share one grid, captions left and
 * choices right, each row 118 below the last. Small helpers make the boxes, pictures, labels and
 * buttons, and Localized keeps captions in step with the language. No click handlers are attached
 * here.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Content.Localisation;
using Vesk.Engine.Assets;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Settings;

/// <summary>Lays out the settings dialog in code, with every part its view expects.</summary>
public static class SettingsDialogBuilder
{
    private static readonly Color _gold = Color.FromBytes(0xF4, 0xD3, 0x8A);
    private static readonly Color _parchment = Color.FromBytes(0xE9, 0xE0, 0xCB);
    private static readonly Color _ink = Color.FromBytes(0x3A, 0x22, 0x0A);

    public static SettingsDialogView Build(RectTransform root)
    {
        var (view, panel, _) = DialogShell.Create<SettingsDialogView>(root, "SettingsDialog", new Vector2(1180, 980), 0.66f);
        view.HeaderLabel = Text(Box(panel, "Header", new Vector2(0.5f, 1), new Vector2(1000, 90), new Vector2(0, -30)), string.Empty, 50, _gold);
        var (close, closeCaption) = CaptionButton(panel, "CloseButton", "VeskUI/ui_button_dark", new Vector2(1, 1), new Vector2(84, 84), new Vector2(-30, -30), _parchment);
        closeCaption.Text = "X";
        view.CloseButton = close;

        // The order of the terms is the order of the buttons and of Toggles, so off sits at index
        // 0 and on at 1.
        view.SoundToggle = Row(panel, 0, "ui.popup_settings.sound", ["ui_settings_dialog_toggle_off", "ui_settings_dialog_toggle_on"]);
        view.MusicToggle = Row(panel, 1, "ui.popup_settings.music", ["ui_settings_dialog_toggle_off", "ui_settings_dialog_toggle_on"]);
        view.QualityToggle = Row(panel, 2, "ui.popup_settings.quality", ["ui_settings_dialog_graphics_low", "ui_settings_dialog_graphics_high", "ui_settings_dialog_graphics_ultra"]);

        view.FullScreenToggle = Row(panel, 3, "ui.popup_settings.full_screen", ["ui_settings_dialog_toggle_off", "ui_settings_dialog_toggle_on"]);

        RowCaption(panel, 4, "ui.popup_settings.language");
        // Repeats the geometry of Row for row 4, giving y = -160 - 4 * 118 = -632. A change to the
        // row spacing has to be made here, in Row and in RowCaption alike.
        var drop = Box(panel, "Language", new Vector2(0, 1), new Vector2(560, 84), new Vector2(520, -160 - (4 * 118)));
        var dropImage = Picture(drop, "VeskUI/ui_toggle_bg", Color.White, ImageType.Sliced);
        // Picture turns raycasts off, so the face of the list needs them back to be clickable.
        dropImage.RaycastTarget = true;
        view.LangDropdown = drop.SceneObject.AddComponent<Dropdown>();
        view.LangDropdown.TargetGraphic = dropImage;
        view.LangDropdown.CaptionText = Text(Stretch(UiObjects.Create("Caption", drop)), string.Empty, 34, _parchment);
        // The open list covers the rows under it whole: a see-through list reads as two layers of text.
        view.LangDropdown.ListSprite = SpriteAssets.Get("VeskUI/ui_panel");
        view.LangDropdown.ListColor = Color.White;

        // With centres at -380, 0 and 380 and a width of 350, the three link buttons stand 30
        // apart.
        view.BlogButton = Linked(panel, "BlogButton", "ui.popup_settings.blog", new Vector2(-380, 150), out var blogIcon);
        view.BlogSprite = blogIcon;
        view.RulesButton = Linked(panel, "RulesButton", "ui.popup_settings.rules", new Vector2(0, 150), out var rulesIcon);
        view.GameServiceButton = Linked(panel, "AccountButton", "ui.popup_settings.link_button", new Vector2(380, 150), out var accountIcon);
        // Linked makes its icons without a sprite; only the blog's is handed to the view, so the
        // other two are switched off.
        rulesIcon.Enabled = false;
        accountIcon.Enabled = false;
        // Finds the caption made by CaptionButton, the only label under this button.
        view.GameServiceButtonLabel = view.GameServiceButton.ButtonRoot.GetComponentInChildren<Label>()!;

        var (confirm, confirmCaption) = CaptionButton(panel, "ConfirmButton", "VeskUI/ui_button", new Vector2(0.5f, 0), new Vector2(360, 96), new Vector2(0, 36), _ink);
        Localized(confirmCaption, "ui.popup_settings.confirm");
        view.ConfirmButton = confirm;
        return view;
    }

    private static SettingsToggleButton Row(RectTransform panel, int row, string captionTerm, string[] terms)
    {
        RowCaption(panel, row, captionTerm);
        var strip = Box(panel, "Choices" + row, new Vector2(0, 1), new Vector2(560, 84), new Vector2(520, -160 - (row * 118)));
        var toggle = strip.SceneObject.AddComponent<SettingsToggleButton>();
        // Splits the strip evenly: two terms get 280 each, three about 186.7. Each button is 8
        // narrower than its share, which leaves the gap to the next.
        var width = 560f / terms.Length;
        var elems = new SettingsToggleButton.ToggleElem[terms.Length];
        for (var i = 0; i < terms.Length; i++)
        {
            var (button, caption) = CaptionButton(strip, terms[i], "VeskUI/ui_toggle_bg", new Vector2(0, 0.5f), new Vector2(width - 8, 84), new Vector2(i * width, 0), _parchment);
            Localized(caption, terms[i]);
            // The cast holds because CaptionButton sets an Image as the target graphic. Sprites
            // and colours are passed in matching order: ui_button goes with ink, ui_toggle_bg with
            // parchment.
            elems[i] = new SettingsToggleButton.ToggleElem(button, (Image)button.TargetGraphic!, SpriteAssets.Get("VeskUI/ui_button"), SpriteAssets.Get("VeskUI/ui_toggle_bg"), _ink, _parchment, caption);
        }

        toggle.Toggles = elems;
        return toggle;
    }

    private static void RowCaption(RectTransform panel, int row, string term)
    {
        // Spans x from 80 to 500, which leaves 20 before the choices at 520.
        var caption = Text(Box(panel, "Caption" + row, new Vector2(0, 1), new Vector2(420, 84), new Vector2(80, -160 - (row * 118))), string.Empty, 38, _parchment);
        caption.Alignment = UiAlignment.MiddleLeft;
        Localized(caption, term);
    }

    private static VeskButton Linked(RectTransform panel, string name, string term, Vector2 position, out Image icon)
    {
        var (button, caption) = CaptionButton(panel, name, "VeskUI/ui_button_dark", new Vector2(0.5f, 0), new Vector2(350, 84), position, _parchment);
        caption.FontSize = 28;
        Localized(caption, term);
        icon = Picture(Box(button.RectTransform, "Icon", new Vector2(0, 0.5f), new Vector2(48, 48), new Vector2(14, 0)), null, _gold);
        // A newly added VeskButton knows nothing of the button beside it, so its button, root and
        // canvas group are set by hand.
        var vesk = button.SceneObject.AddComponent<VeskButton>();
        vesk.Button = button;
        vesk.ButtonRoot = button.SceneObject;
        vesk.CanvasGroup = button.SceneObject.AddComponent<CanvasGroup>();
        return vesk;
    }

    /// <summary>
    /// Sets the text now and again at each LocalizeEvent. The handler can outlive the dialog, so it
    /// checks that the label's object still exists before writing.
    /// </summary>
    private static void Localized(Label label, string term)
    {
        label.Text = Localization.GetTermTranslation(term);
        Localization.LocalizeEvent += () =>
        {
            if (!label.SceneObject.IsDestroyed)
            {
                label.Text = Localization.GetTermTranslation(term);
            }
        };
    }

    private static RectTransform Stretch(RectTransform rect)
    {
        rect.Stretch();
        return rect;
    }

    private static RectTransform Box(RectTransform parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var rect = UiObjects.Create(name, parent, size, position);
        // One point serves as both anchors and pivot, so position is the offset between the same
        // point of box and parent: with (0, 1), (520, -160) puts the top left corner 520 right of
        // and 160 below the parent's.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        return rect;
    }

    private static Image Picture(RectTransform rect, string? key, Color color, ImageType type = ImageType.Simple)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = key == null ? null : SpriteAssets.Get(key);
        image.Type = type;
        image.Color = color;
        // Off by default, so that icons don't catch clicks meant for the button under them;
        // callers turn it on for clickable faces.
        image.RaycastTarget = false;
        return image;
    }

    private static Label Text(RectTransform rect, string text, float size, Color color)
    {
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = UiAlignment.MiddleCenter;
        label.Color = color;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Returns the caption empty; each caller fills it, through Localized or directly.
    /// </summary>
    private static (Button Button, Label Caption) CaptionButton(RectTransform parent, string name, string sprite, Vector2 anchor, Vector2 size, Vector2 position, Color color)
    {
        var rect = Box(parent, name, anchor, size, position);
        var image = Picture(rect, sprite, Color.White, ImageType.Sliced);
        image.RaycastTarget = true;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return (button, Text(Stretch(UiObjects.Create("Caption", rect)), string.Empty, 34, color));
    }
}
