/*
 * Builds the main HUD's element tree in code and wires it to its components. Build makes the root,
 * hangs the plate, the bars, the journal button and the connection icon under it, and stores them
 * in a MainUIContainer that the returned MainUIController reads. HealthBar serves both the player
 * and the enemy, while the experience parts live on the player's plate. Elements are pinned by an
 * anchor that is also their pivot, with y pointing up, so offsets down from the top are negative.
 * The caller still has to call the controller's Init.
 */
using System.Numerics;
using Vesk.Engine.Animation;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Play.Hud;

/// <summary>Lays out the main HUD: the player's plate at the top left, the enemy's bar at the top centre, the journal at the right under the top row.</summary>
public static class MainHudBuilder
{
    private static readonly Color _plate = new(0.09f, 0.075f, 0.065f, 0.82f);
    private static readonly Color _mark = new(0.06f, 0.04f, 0.03f, 0.75f);
    private static readonly Color _xp = Color.FromBytes(0xE8, 0xB8, 0x4A);

    public static MainUIController Build(RectTransform parent)
    {
        var root = HudKit.Cover(parent, "MainUI");
        var group = HudKit.Group(root, 1);
        // The journal button and the player's control buttons sit under this group, so it has to
        // accept input and raycasts.
        group.Interactable = true;
        group.BlocksRaycasts = true;
        var container = root.SceneObject.AddComponent<MainUIContainer>();
        container.RootGo = root.SceneObject;
        container.MainUiCanvasGroup = group;
        // Siblings draw in the order they are created, so the buttons layer made first lies under
        // the plate and the bars.
        container.ButtonsRoot = HudKit.Cover(root, "Buttons");

        var plate = HudKit.At(root, "PlayerPlate", new Vector2(0, 1), new Vector2(700, 150), new Vector2(28, -24));
        var backing = HudKit.At(plate, "Backing", new Vector2(0, 1), new Vector2(700, 130), new Vector2(40, -10));
        HudKit.Sprite(backing, "VeskUI/ui_shadow", new Color(0, 0, 0, 0.55f)).PixelsPerUnitMultiplier = 0.5f;
        // The x offset of 138 clears the level disc, which takes 0 to 118 on the plate, and leaves
        // a gap of 20.
        container.HealthController = HealthBar(plate, "PlayerHealth", new Vector2(0, 1), new Vector2(138, -50), true, 12);
        // The curve runs from 420 at 100 to 560 at 400, so 250 gives 490. Its lowest value equals
        // the frame width that HealthBar builds.
        container.HealthController.Container.BarLength = AnimationCurve.Linear(100, 420, 400, 560);
        container.ExperienceController = Experience(plate);

        container.EnemyHealthController = HealthBar(root, "EnemyHealth", new Vector2(0.5f, 1), new Vector2(0, -66), false, 12);
        // The enemy's curve starts lower and shorter: 300 at 25 up to 520 at 400, so 100 gives
        // 344.
        container.EnemyHealthController.Container.BarLength = AnimationCurve.Linear(25, 300, 400, 520);

        container.JournalButton = Journal(root);
        var offline = HudKit.At(root, "Connection", new Vector2(1, 1), new Vector2(64, 64), new Vector2(-170, -52));
        HudKit.Sprite(HudKit.Cover(offline, "Disc"), "VeskUI/ui_circle", new Color(0.45f, 0.1f, 0.08f, 0.9f), ImageType.Simple);
        HudKit.Sprite(HudKit.Cover(offline, "Icon", 12), "VeskUI/unplugged", HudKit.Parchment, ImageType.Simple);
        container.ConnectionIcon = offline.SceneObject;
        // Starts hidden; MainUIController.Update then sets it from the network state.
        offline.SceneObject.SetActive(false);

        var main = root.SceneObject.AddComponent<MainUIController>();
        // The controller's Update and Init both read Container, so it has to be set before either
        // runs.
        main.Container = container;
        return main;
    }

    /// <summary>A health bar: a name over a framed two-layer fill with division marks and the amount on it.</summary>
    public static HealthController HealthBar(RectTransform parent, string name, Vector2 anchor, Vector2 position, bool withAmount, int marks)
    {
        var root = HudKit.At(parent, name, anchor, new Vector2(560, 84), position);
        var container = root.SceneObject.AddComponent<HealthContainer>();
        container.RootGo = root.SceneObject;
        // Keeps the caller's horizontal anchor but pins the frame to the bottom edge. The 40 high
        // frame and the 40 high name at the top fit the 84 high root with 4 between them. If the
        // frame's width changes, an anchor of 0 holds its left edge and 0.5 holds its centre.
        var barAnchor = new Vector2(anchor.X, 0);
        var frame = HudKit.At(root, "Frame", barAnchor, new Vector2(420, 40), Vector2.Zero);
        container.WrapperRect = frame;
        HudKit.Sprite(frame, "VeskUI/ui_bar_bg", Color.White);
        var fills = HudKit.Cover(frame, "Fills", 5);
        // The back layer comes before the front one so that the front draws over it.
        container.BarBack = FillImage(fills, "Back", HudKit.Blood);
        container.Bar = FillImage(fills, "Front", HudKit.Blood);
        var gloss = HudKit.Cover(fills, "Gloss");
        // Raising the lower anchor to 0.55 limits the shine to the upper 45% of the fill.
        gloss.AnchorMin = new Vector2(0, 0.55f);
        HudKit.Sprite(gloss, "VeskUI/ui_white", new Color(1, 1, 1, 0.12f), ImageType.Simple);
        var markList = new SceneObject[marks];
        for (var i = 0; i < marks; i++)
        {
            var mark = UiObjects.Create("Mark" + i, fills);
            // Both x anchors are 0, so the marks all start at the left edge; nothing here spaces
            // them. The height comes from the y anchors, 76% of the fill, which is why SizeDelta's
            // y is 0.
            mark.AnchorMin = new Vector2(0, 0.12f);
            mark.AnchorMax = new Vector2(0, 0.88f);
            mark.SizeDelta = new Vector2(3, 0);
            HudKit.Sprite(mark, "VeskUI/ui_white", _mark, ImageType.Simple);
            markList[i] = mark.SceneObject;
        }

        container.Marks = markList;
        HudKit.Sprite(HudKit.Cover(frame, "Rim"), "VeskUI/ui_frame", new Color(1, 1, 1, 0.85f)).PixelsPerUnitMultiplier = 2.4f;
        // Without an amount the label stays unset in the container, as it does for the enemy's
        // bar.
        if (withAmount)
        {
            container.HealthAmountLabel = HudKit.Shadowed(frame, "Amount", 26, UiAlignment.MiddleCenter, HudKit.Parchment);
        }

        var nameRect = HudKit.At(root, "Name", new Vector2(anchor.X, 1), new Vector2(560, 40), Vector2.Zero);
        // A bar anchored at x 0 gets a left-aligned name; one at 0.5, like the enemy's, gets a
        // centred name.
        var alignment = anchor.X < 0.25f ? UiAlignment.MiddleLeft : UiAlignment.MiddleCenter;
        container.CharacterNameLabel = HudKit.Shadowed(nameRect, "Text", 30, alignment, HudKit.Gold);
        var health = root.SceneObject.AddComponent<HealthController>();
        health.Container = container;
        // The bar is returned inactive, and nothing in this builder turns it on.
        root.SceneObject.SetActive(false);
        return health;
    }

    /// <summary>
    /// Gives health and experience layers the same fill sprite, so they differ only by colour.
    /// </summary>
    private static Image FillImage(RectTransform parent, string name, Color color)
    {
        var rect = HudKit.Cover(parent, name);
        return HudKit.Sprite(rect, "VeskUI/ui_bar_fill", color);
    }

    /// <summary>
    /// Puts the container and the controller on the plate itself, beside the health bar's own root,
    /// and returns the controller for MainUIContainer.
    /// </summary>
    private static ExperienceController Experience(RectTransform plate)
    {
        var disc = HudKit.At(plate, "LevelDisc", new Vector2(0, 1), new Vector2(118, 118), new Vector2(0, -14));
        HudKit.Sprite(HudKit.Cover(disc, "Ring"), "VeskUI/ui_circle", Color.FromBytes(0x9A, 0x7D, 0x52), ImageType.Simple);
        // The plate colour is translucent, so alpha is forced to 1 here to keep the ring's disc
        // from showing through the face.
        HudKit.Sprite(HudKit.Cover(disc, "Face", 7), "VeskUI/ui_circle", _plate with { A = 1 }, ImageType.Simple);
        var container = plate.SceneObject.AddComponent<ExperienceContainer>();
        container.LevelLabel = HudKit.Shadowed(HudKit.Cover(disc, "Level", 10), "Text", 52, UiAlignment.MiddleCenter, HudKit.Gold, 3);

        // The health bar's root spans 50 to 134 below the plate's top, so this bar at 146 starts
        // 12 under it, on the same left edge of 138.
        var bar = HudKit.At(plate, "Experience", new Vector2(0, 1), new Vector2(420, 20), new Vector2(138, -146));
        HudKit.Sprite(bar, "VeskUI/ui_bar_bg", Color.White);
        var fills = HudKit.Cover(bar, "Fills", 4);
        var back = FillImage(fills, "Back", Color.White);
        container.Bar = FillImage(fills, "Front", _xp);
        var animation = bar.SceneObject.AddComponent<BarAnimation>();
        animation.Bar = container.Bar;
        animation.BarBack = back;
        animation.IncColor = Color.FromBytes(0xFF, 0xF0, 0xB8);
        animation.DecColor = Color.FromBytes(0x7A, 0x5E, 0x3A);
        container.BarAnimation = animation;

        // The caption box spans 2 to 62 past the bar's right end, and the gain box below spans 70
        // to 270, so the two don't overlap.
        var percent = HudKit.At(bar, "Caption", new Vector2(1, 0.5f), new Vector2(60, 30), new Vector2(62, 0));
        container.PercentLabel = HudKit.Shadowed(percent, "Text", 22, UiAlignment.MiddleLeft, _xp);
        container.PercentLabel.Text = "XP";
        // The gain's left edge starts past the "XP" caption (the box hangs from its right edge).
        var gain = HudKit.At(bar, "Gain", new Vector2(1, 0.5f), new Vector2(200, 36), new Vector2(270, 0));
        // Alpha 0 keeps the gain text invisible until its animation, which is handed this group,
        // raises it.
        var gainGroup = HudKit.Group(gain, 0);
        container.ExpLabel = HudKit.Shadowed(gain, "Text", 28, UiAlignment.MiddleLeft, _xp);
        container.ExpAnimation = gain.SceneObject.AddComponent<GainLabelAnimation>();
        container.ExpAnimation.Group = gainGroup;
        var experience = plate.SceneObject.AddComponent<ExperienceController>();
        experience.Container = container;
        return experience;
    }

    private static Button Journal(RectTransform root)
    {
        var rect = HudKit.At(root, "Journal", new Vector2(1, 1), new Vector2(96, 96), new Vector2(-36, -150));
        var frame = HudKit.Sprite(HudKit.Cover(rect, "Frame"), "VeskUI/ui_circle", new Color(0.16f, 0.13f, 0.1f, 0.92f), ImageType.Simple);
        // The frame is the largest of the three circles and the button's target graphic, so it is
        // the one made to catch the pointer.
        frame.RaycastTarget = true;
        HudKit.Sprite(HudKit.Cover(rect, "Disc", 6), "VeskUI/ui_circle", Color.FromBytes(0x5A, 0x44, 0x2A), ImageType.Simple);
        HudKit.Sprite(HudKit.Cover(rect, "Icon", 24), "VeskUI/open-book", HudKit.Parchment, ImageType.Simple);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = frame;
        Controls.ActionButtonParts.KeyHint(rect.SceneObject, Controls.DesktopKey.Journal);
        return button;
    }
}
