/*
 * Creates the location HUD's scene objects and connects their components, leaving the link to game
 * data to a later step. Build adds a HudButtonsController under the given root and fills its
 * properties from one helper per button or panel. Most helpers draw the shapes first, then add a
 * container component that refers to them, then a controller that is given the container. The
 * controllers come back uninitialised: HudButtonsController.Init starts them for this HUD, and
 * another scene that calls BuildCurrency, BuildStore or the public BuildCraft must make that call
 * itself. The class keeps no state but its colours, so each call builds a separate set of objects.
 */
using System.Numerics;
using Vesk.Dialogs.Hud.Buttons;
using Vesk.Dialogs.Hud.Panels;
using Vesk.Dialogs.Layout;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;
using Vesk.Play.Controls;

namespace Vesk.Dialogs.Hud;

/// <summary>
/// Lays out the location HUD's buttons and status panels on a canvas (1920 x 1080 reference): the two
/// vignettes under everything, the buff icons and the wear doll on the left, the store, coins and settings
/// along the top right, auto-use and the quick slot on the right, and the bag, craft and build buttons
/// along the bottom.
/// </summary>
public static class HudLayout
{
    /// <summary>
    /// Both vignette colours go only into HudButtonKit.Vignette when the picture is made. At run
    /// time the vignette components write plain white with a changing alpha to the picture's Color,
    /// so a tint kept there would be lost.
    /// </summary>
    public static readonly Color DamageRed = new(0.72f, 0.05f, 0.03f);
    public static readonly Color MandrakeViolet = new(0.45f, 0.2f, 0.62f);
    /// <summary>
    /// Disc of auto-use's "Active" face; the "Inactive" face uses Slate and a dimmer icon, so the
    /// two states differ in both disc and icon.
    /// </summary>
    public static readonly Color ActiveDisc = new(0.72f, 0.5f, 0.16f);

    /// <summary>The store's gems, drawn apart from the traders' gold coins.</summary>
    public static readonly Color GemColor = Color.FromBytes(0x6E, 0xE0, 0xD0);

    /// <summary>The buttons and panels under <paramref name="root"/>; the vignettes under <paramref name="vignettes"/> when
    /// given, so they still show while the play HUD is hidden (build mode, death).</summary>
    public static HudButtonsController Build(RectTransform root, RectTransform? vignettes = null)
    {
        // Only the root is required; a null vignettes is a valid choice and puts them under the
        // HUD itself.
        ArgumentNullException.ThrowIfNull(root);
        var hud = DialogKit.Fill(root, "MainUI");
        // Added while its properties are still null. That works because its Update does nothing
        // until Init has run, and Init is left to the caller.
        var main = hud.SceneObject.AddComponent<HudButtonsController>();
        // Built before the buttons so that, when they share the HUD's rectangle, the vignettes
        // come first among its children and lie underneath. The controller refers to them in
        // either place.
        BuildVignettes(vignettes != null ? DialogKit.Fill(vignettes, "Vignettes") : hud, main);
        // HudButtonsController.Init and Dispose use these properties without null checks, so they
        // must be filled before Init. A new button needs an assignment here as well as its calls
        // in Init and Dispose.
        main.BuffPanel = BuildBuffs(hud);
        main.Durability = BuildDoll(hud);
        main.Settings = BuildSettings(hud);
        // BuildCurrency moves the pivot to the top right, so this box runs from 156 to 456 units
        // left of the screen's right edge. The store's offset of -476 lies 20 units beyond that;
        // widening the counter means moving the store too.
        main.Currency = BuildCurrency(DialogKit.Box(hud, "Currency", Vector2.One, new Vector2(300, 84), new Vector2(-156, -38)));
        main.StoreButton = BuildStore(hud, Vector2.One, 96, new Vector2(-476, -32));
        main.AutoUse = BuildAutoUse(hud);
        main.QuickButton = BuildQuick(hud);
        main.InventoryButton = BuildInventory(hud);
        main.CraftButton = BuildCraft(hud);
        main.BuilderButton = BuildBuilder(hud);
        return main;
    }

    /// <summary>
    /// The traders' coins the player carries, with their gold coins, in a box laid out by the caller:
    /// what the store's coin offers buy, shown apart from the store's gems.
    /// </summary>
    public static ResourceCounter BuildCoins(RectTransform box)
    {
        ArgumentNullException.ThrowIfNull(box);
        // Replaces whatever pivot the caller set: the box's position now refers to its top right
        // corner.
        box.Pivot = Vector2.One;
        DialogKit.Sliced(box, "VeskUI/ui_tooltip", Color.White);
        // The coin is 54 wide and centred 42 from the left edge once its pivot is set, so it
        // covers 15 to 69. The amount starts at 76, which leaves 7 units between them.
        var coin = DialogKit.Picture(DialogKit.Box(box, "Coin", new Vector2(0, 0.5f), new Vector2(54, 54), new Vector2(42, 0)), "VeskUI/two-coins", DialogKit.Gold);
        coin.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        coin.PreserveAspect = true;
        var counter = box.SceneObject.AddComponent<ResourceCounter>();
        counter.Resource = ResourceCounter.Coins;
        counter.Label = DialogKit.Text(DialogKit.Node(box, "Amount", Vector2.Zero, Vector2.One, new Vector2(76, 0), new Vector2(-20, 0)), "0", 38, UiAlignment.MiddleRight, DialogKit.Gold);
        return counter;
    }

    /// <summary>A gems counter with its buy button in a box laid out by the caller (the HUD's, the inventory's).</summary>
    public static CurrencyController BuildCurrency(RectTransform box)
    {
        ArgumentNullException.ThrowIfNull(box);
        // As in BuildCoins, the caller's position ends up placing the box's top right corner.
        box.Pivot = Vector2.One;
        DialogKit.Sliced(box, "VeskUI/ui_tooltip", Color.White);
        var container = box.SceneObject.AddComponent<CurrencyContainer>();
        var gem = DialogKit.Picture(DialogKit.Box(box, "Gem", new Vector2(0, 0.5f), new Vector2(54, 54), new Vector2(42, 0)), "VeskUI/ui_gem", GemColor);
        gem.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        gem.PreserveAspect = true;
        // Stretched with the box, 76 in from the left and 78 from the right, to clear the gem and
        // the buy button. In the HUD's 300-wide box the amount gets 76 to 222 and the button 226
        // to 288. The "0" stands until CurrencyController.Init draws the real amount.
        container.Text = DialogKit.Text(DialogKit.Node(box, "Amount", Vector2.Zero, Vector2.One, new Vector2(76, 0), new Vector2(-78, 0)), "0", 38, UiAlignment.MiddleRight, GemColor);
        var buy = DialogKit.Box(box, "Buy", new Vector2(1, 0.5f), new Vector2(62, 62), new Vector2(-12, 0));
        buy.Pivot = new Vector2(1, 0.5f);
        var face = DialogKit.Picture(buy, "VeskUI/ui_circle", Color.FromBytes(0x5E, 0x9A, 0x3A));
        // The green circle is both the button's target graphic and the surface that takes the
        // pointer, hence RaycastTarget.
        face.RaycastTarget = true;
        DialogKit.Text(DialogKit.Fill(buy, "Plus"), "+", 48, UiAlignment.MiddleCenter, Color.White);
        container.BuyButton = buy.SceneObject.AddComponent<Button>();
        container.BuyButton.TargetGraphic = face;
        // Clicks on the buy button do nothing until the controller's Init adds its listener;
        // Dispose removes it again.
        var controller = box.SceneObject.AddComponent<CurrencyController>();
        controller.Container = container;
        return controller;
    }

    private static void BuildVignettes(RectTransform hud, HudButtonsController main)
    {
        var damage = HudButtonKit.Vignette(hud, "DamageVignette", DamageRed, 0.85f);
        var vignet = damage.SceneObject.AddComponent<DamageVignetController>();
        // Assigning Image also resets the picture to white with alpha 0, so no red shows until
        // Show or ShowInstant is called.
        vignet.Image = damage;
        main.DamageVignette = vignet;

        var mandrake = HudButtonKit.Vignette(hud, "MandrakeVignette", MandrakeViolet, 0.75f);
        // The view's Update looks only at Enabled, not at whether a presenter is attached, so a
        // picture left on here would pulse before Init. From then on the view's Draw switches it
        // with the buff.
        mandrake.Enabled = false;
        var view = mandrake.SceneObject.AddComponent<MandrakeVignetteView>();
        view.Vignette = mandrake;
        main.MandrakeVignette = view;
    }

    private static BuffPanelView BuildBuffs(RectTransform hud)
    {
        var row = DialogKit.Box(hud, "Buffs", new Vector2(0, 1), new Vector2(200, 84), new Vector2(40, -130));
        row.Pivot = new Vector2(0, 1);
        var panel = row.SceneObject.AddComponent<BuffPanelView>();
        // The last argument is the icon's centre from the row's left edge. At 84 wide, the icons
        // cover 0 to 84 and 92 to 176 of the row's 200. The places are fixed: the mandrake icon
        // stays in the second one even when double experience is off.
        panel.DoubleXpBuff = Buff(row, "DoubleXp", "upgrade", Color.FromBytes(0x7C, 0xC4, 0x5A), 42);
        panel.MandrakeBuff = Buff(row, "Mandrake", "root-tip", Color.FromBytes(0xC0, 0x8C, 0xE8), 134);
        return panel;
    }

    private static BuffView Buff(RectTransform row, string name, string icon, Color tint, float x)
    {
        var rect = DialogKit.Box(row, name, new Vector2(0, 0.5f), new Vector2(84, 84), new Vector2(x, 0));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        DialogKit.Picture(rect, "VeskUI/ui_circle", HudButtonKit.Frame);
        // The ring is the icon's tint at 35 percent brightness, fully opaque, so one colour per
        // buff sets both. Double experience's 124, 196, 90 gives a ring of about 43, 69, 32.
        DialogKit.Picture(DialogKit.Inset(rect, "Ring", 5), "VeskUI/ui_circle", new Color(tint.R * 0.35f, tint.G * 0.35f, tint.B * 0.35f, 1));
        DialogKit.Picture(DialogKit.Inset(rect, "Icon", 18), "VeskUI/" + icon, tint).PreserveAspect = true;
        var view = rect.SceneObject.AddComponent<BuffView>();
        view.Root = rect.SceneObject;
        // Hidden until BuffView.Draw finds the buff on. Root is the view's own object, so Draw is
        // driven by the presenter's signal and not by a frame call.
        rect.SceneObject.SetActive(false);
        return view;
    }

    private static DurabilityController BuildDoll(RectTransform hud)
    {
        var box = DialogKit.Box(hud, "WearDoll", new Vector2(0, 0.5f), new Vector2(190, 300), new Vector2(40, 170));
        box.Pivot = new Vector2(0, 0.5f);
        DialogKit.Sliced(box, "VeskUI/ui_tooltip", Color.White);
        var button = box.SceneObject.AddComponent<Button>();
        // Relies on Sliced having put an Image on the box itself. Without that call first, this
        // would be null and the next line would throw.
        var back = box.SceneObject.GetComponent<Image>()!;
        back.RaycastTarget = true;
        button.TargetGraphic = back;
        var c = box.SceneObject.AddComponent<DurabilityContainer>();
        c.RootGo = box.SceneObject;
        c.Button = button;
        // Positions are x, y and size, with y growing downward from the head at 48 to the boots at
        // 266 in a box 300 high. The gloves sit 56 to either side of the middle column at 84.
        c.Head = DollPart(box, "Head", "visored-helm", 84, 48, 62);
        c.Body = DollPart(box, "Body", "armor-vest", 84, 124, 82);
        c.GloveLeft = DollPart(box, "GloveLeft", "gauntlet", 28, 128, 46);
        c.GloveRight = DollPart(box, "GloveRight", "gauntlet", 140, 128, 46);
        c.Legs = DollPart(box, "Legs", "leg-armor", 84, 204, 70);
        c.Boots = DollPart(box, "Boots", "boots", 84, 266, 50);
        c.Weapon = DollPart(box, "Weapon", "broadsword", 150, 220, 70);
        // The same colour DollPart gives each piece at the start, so keep the two in step when
        // changing either.
        c.GoodColor = DialogKit.Dim;
        // Starts hidden. HudButtonsController.Init calls the doll's Init only when the battle has
        // a character view, so without one that step never touches it.
        box.SceneObject.SetActive(false);
        var controller = box.SceneObject.AddComponent<DurabilityController>();
        controller.Container = c;
        return controller;
    }

    private static Image DollPart(RectTransform box, string name, string icon, float x, float y, float size)
    {
        // The whole figure is shifted 8 to the right here, so the middle column's 84 becomes 92,
        // near the middle of the 190-wide box.
        var image = DialogKit.Picture(DialogKit.At(box, name, new Vector2(size, size), x + 8, y), "VeskUI/" + icon, DialogKit.Dim);
        image.PreserveAspect = true;
        // Both gloves use the same gauntlet picture, and a negative x scale mirrors the right one.
        // The test is on the object's name, so renaming that part would lose the mirroring.
        if (name == "GloveRight")
        {
            image.RectTransform.Transform.LocalScale = new Vector3(-1, 1, 1);
        }

        return image;
    }

    private static SettingsController BuildSettings(RectTransform hud)
    {
        // Unlike the store, bag and craft buttons, this one gets no key hint.
        var button = HudButtonKit.IconButton(hud, "Settings", Vector2.One, 96, new Vector2(-36, -32), "cog", HudButtonKit.Slate);
        var container = button.SceneObject.AddComponent<SettingsContainer>();
        container.SettingsButton = button;
        var controller = button.SceneObject.AddComponent<SettingsController>();
        controller.SettingsContainer = container;
        return controller;
    }

    /// <summary>The store button with its inbox badge, for any scene's HUD (<see cref="StoreButtonController.Init"/> is the scene's call).</summary>
    public static StoreButtonController BuildStore(RectTransform hud, Vector2 anchor, float size, Vector2 position)
    {
        var button = HudButtonKit.IconButton(hud, "Store", anchor, size, position, "shop", new Color(0.55f, 0.38f, 0.14f));
        // The badge hangs on the button's own rectangle, and the container receives both its
        // object and its label.
        var rect = UiObjects.RectOf(button.SceneObject);
        var container = button.SceneObject.AddComponent<StoreButtonContainer>();
        container.Button = button;
        (container.NotificationGo, container.NotificationLabel) = HudButtonKit.Badge(rect);
        ActionButtonParts.KeyHint(button.SceneObject, DesktopKey.Store);
        var controller = button.SceneObject.AddComponent<StoreButtonController>();
        controller.Container = container;
        return controller;
    }

    private static AutoUseController BuildAutoUse(RectTransform hud)
    {
        // Centred 150 above the screen's middle and 120 high, it covers 90 to 210. The quick slot,
        // centred at 10, covers -50 to 70, so 20 units part the two.
        var rect = DialogKit.Box(hud, "AutoUse", new Vector2(1, 0.5f), new Vector2(120, 120), new Vector2(-110, 150));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        var frame = DialogKit.Picture(rect, "VeskUI/ui_circle", HudButtonKit.Frame);
        // There is no Button component here: the frame takes the pointer and PressScale is added
        // to the same object.
        frame.RaycastTarget = true;
        var container = rect.SceneObject.AddComponent<AutoUseContainer>();
        container.Root = rect.SceneObject;
        container.RootTransform = rect.Transform;
        // The two faces fill the same place and both are left switched on here. The container
        // holds them as separate objects so that they can be switched apart.
        container.InactiveIcon = Face(rect, "Inactive", HudButtonKit.Slate, "cycle", DialogKit.Dim).SceneObject;
        container.ActiveIcon = Face(rect, "Active", ActiveDisc, "cycle", Color.White).SceneObject;
        container.Press = rect.SceneObject.AddComponent<PressScale>();
        container.Press.RootTransform = rect.Transform;
        ActionButtonParts.KeyHint(rect.SceneObject, DesktopKey.AutoUse);
        var controller = rect.SceneObject.AddComponent<AutoUseController>();
        controller.Container = container;
        return controller;
    }

    private static RectTransform Face(RectTransform rect, string name, Color disc, string icon, Color tint)
    {
        var face = DialogKit.Inset(rect, name, 6);
        DialogKit.Picture(face, "VeskUI/ui_circle", disc);
        // The icon's inset counts from the face, not the button: 6 plus 24 puts it 30 in from the
        // button's edge, the same as the quick slot's default icon.
        DialogKit.Picture(DialogKit.Inset(face, "Icon", 24), "VeskUI/" + icon, tint).PreserveAspect = true;
        return face;
    }

    private static QuickButtonController BuildQuick(RectTransform hud)
    {
        var rect = DialogKit.Box(hud, "QuickSlot", new Vector2(1, 0.5f), new Vector2(120, 120), new Vector2(-110, 10));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        var frame = DialogKit.Picture(rect, "VeskUI/ui_circle", HudButtonKit.Frame);
        frame.RaycastTarget = true;
        DialogKit.Picture(DialogKit.Inset(rect, "Disc", 6), "VeskUI/ui_circle", HudButtonKit.Leather);
        var container = rect.SceneObject.AddComponent<QuickButtonContainer>();
        container.RootTransform = rect.Transform;
        container.CanvasGroup = rect.SceneObject.AddComponent<CanvasGroup>();
        // The hand and the item picture are separate objects in the same place, so each can be
        // shown without the other.
        var empty = DialogKit.Picture(DialogKit.Inset(rect, "Default", 30), "VeskUI/hand", DialogKit.Dim);
        empty.PreserveAspect = true;
        container.DefaultIcon = empty.SceneObject;
        // Made without a picture, since the item in the slot is not known yet. The white tint
        // leaves an item's own colours unchanged.
        container.Icon = DialogKit.Picture(DialogKit.Inset(rect, "Icon", 22), null, Color.White);
        container.Icon.PreserveAspect = true;
        var count = DialogKit.Box(rect, "Count", new Vector2(1, 0), new Vector2(70, 40), new Vector2(-6, 8));
        count.Pivot = new Vector2(1, 0);
        container.CountLabel = DialogKit.Text(count, string.Empty, 34, UiAlignment.LowerRight, Color.White);
        container.Press = rect.SceneObject.AddComponent<PressScale>();
        container.Press.RootTransform = rect.Transform;
        ActionButtonParts.KeyHint(rect.SceneObject, DesktopKey.QuickSlot);
        var controller = rect.SceneObject.AddComponent<QuickButtonController>();
        controller.Container = container;
        return controller;
    }

    private static InventoryButtonController BuildInventory(RectTransform hud)
    {
        // The bag, craft and build buttons stand at -136, 0 and 136 from the bottom's middle, each
        // 116 wide, which leaves 20 between neighbours. Resizing one means moving the others.
        var button = HudButtonKit.IconButton(hud, "Inventory", new Vector2(0.5f, 0), 116, new Vector2(-136, 70), "knapsack", HudButtonKit.Leather);
        var container = button.SceneObject.AddComponent<InventoryButtonContainer>();
        container.Button = button;
        container.RootTransform = button.Transform;
        container.Background = button.SceneObject.GetComponent<Image>()!;
        // Depends on IconButton naming its picture child "Icon" and keeping an Image on both that
        // child and the button. If either changed, this would fail on a null while the HUD is
        // being built. BuildCraft makes the same lookup.
        container.Icon = button.SceneObject.Transform.Find("Icon")!.SceneObject.GetComponent<Image>()!;
        ActionButtonParts.KeyHint(button.SceneObject, DesktopKey.Bag);
        var controller = button.SceneObject.AddComponent<InventoryButtonController>();
        controller.Container = container;
        return controller;
    }

    /// <summary>
    /// The location HUD's own place for the button: the bottom's middle, between the bag and the
    /// build button.
    /// </summary>
    private static CraftButtonController BuildCraft(RectTransform hud) => BuildCraft(hud, new Vector2(0.5f, 0), new Vector2(0, 70));

    /// <summary>The craft button with its research-points badge, where the caller puts it (the location's HUD, the map's).</summary>
    public static CraftButtonController BuildCraft(RectTransform hud, Vector2 anchor, Vector2 position)
    {
        var button = HudButtonKit.IconButton(hud, "Craft", anchor, 116, position, "anvil", HudButtonKit.Leather);
        var container = button.SceneObject.AddComponent<CraftButtonContainer>();
        container.Button = button;
        container.RootTransform = button.Transform;
        container.Background = button.SceneObject.GetComponent<Image>()!;
        container.Icon = button.SceneObject.Transform.Find("Icon")!.SceneObject.GetComponent<Image>()!;
        (container.PointsGo, container.PointsCountLabel) = HudButtonKit.Badge(UiObjects.RectOf(button.SceneObject));
        ActionButtonParts.KeyHint(button.SceneObject, DesktopKey.Craft);
        var controller = button.SceneObject.AddComponent<CraftButtonController>();
        controller.Container = container;
        return controller;
    }

    private static BuilderButtonContoller BuildBuilder(RectTransform hud)
    {
        // Put together by hand instead of through IconButton, with a PressScale in place of a
        // Button, like auto-use and the quick slot.
        var rect = DialogKit.Box(hud, "Builder", new Vector2(0.5f, 0), new Vector2(116, 116), new Vector2(136, 70));
        var frame = DialogKit.Picture(rect, "VeskUI/ui_circle", HudButtonKit.Frame);
        frame.RaycastTarget = true;
        DialogKit.Picture(DialogKit.Inset(rect, "Disc", 5), "VeskUI/ui_circle", HudButtonKit.Leather);
        DialogKit.Picture(DialogKit.Inset(rect, "Icon", 24), "VeskUI/hammer-nails", DialogKit.Parchment).PreserveAspect = true;
        var container = rect.SceneObject.AddComponent<BuilderButtonContainer>();
        container.Root = rect.SceneObject;
        container.RootTransform = rect.Transform;
        (container.NotificationGo, container.NotificationLabel) = HudButtonKit.Badge(rect);
        container.Press = rect.SceneObject.AddComponent<PressScale>();
        container.Press.RootTransform = rect.Transform;
        ActionButtonParts.KeyHint(rect.SceneObject, DesktopKey.Build);
        var controller = rect.SceneObject.AddComponent<BuilderButtonContoller>();
        controller.UseContainer = container;
        return controller;
    }
}
