using System.Numerics;
using Vesk.App.Flow;
using Vesk.Engine.Input;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;

namespace Vesk.Play.Controls;

/// <summary>
/// The three action buttons of the location HUD in the lower right: attack (the big one), interact above
/// it and sneak to its left. <see cref="Create"/> builds them under the HUD's canvas; <see cref="Attach"/>
/// starts the player's activity controller and binds the buttons to its presenters, <see cref="Detach"/>
/// undoes both. Desktop keys: Space holds attack, E holds interact, C toggles sneaking.
/// </summary>
public sealed class ActionButtonsHud : Component
{
    public const float AttackSize = 190;
    public const float SmallSize = 132;

    /// <summary>The sneak icon while the player sneaks: the pale blue of moonlight.</summary>
    public static readonly Color SneakLit = Color.FromBytes(0x9C, 0xD4, 0xF0);

    private ActivityController? _controller;

    public AttackButtonView AttackButton { get; private set; } = null!;

    public InteractButtonView InteractButton { get; private set; } = null!;

    public SneakButtonView SneakButton { get; private set; } = null!;

    public bool IsAttached => _controller != null;

    /// <summary>Builds the buttons under the parent (the HUD canvas's rectangle); they act once attached.</summary>
    public static ActionButtonsHud Create(RectTransform parent)
    {
        var root = UiObjects.Create("ActionButtons", parent);
        root.Stretch();
        var hud = root.SceneObject.AddComponent<ActionButtonsHud>();
        Func<bool> isAnyPopup = () => QoInjector.Inject<VeskAppFlow>(false)?.Popup?.IsAnyPopup ?? false;

        var attack = ActionButtonParts.Build(root, "AttackButton", AttackSize, new Vector2(-170, 170), DesktopKey.Attack.Name);
        var (durabilityBack, durability) = attack.AddRimBar();
        var weaponIcon = UiObjects.Create("WeaponIcon", attack.Root, attack.Icon.RectTransform.SizeDelta).SceneObject.AddComponent<Image>();
        weaponIcon.Color = ActionButtonParts.Gold;
        weaponIcon.PreserveAspect = true;
        weaponIcon.RaycastTarget = false;
        attack.Icon.Sprite = ActionButtonParts.Sprite("VeskUI/crossed-swords");
        hud.AttackButton = attack.Root.SceneObject.AddComponent<AttackButtonView>();
        hud.AttackButton.RootTransform = attack.Root;
        hud.AttackButton.DefaultIcon = attack.Icon;
        hud.AttackButton.WeaponIcon = weaponIcon;
        hud.AttackButton.DurabilityBackSprite = durabilityBack;
        hud.AttackButton.DurabilitySprite = durability;
        hud.AttackButton.Animator = attack.Fade;
        hud.AttackButton.IsAnyPopup = isAnyPopup;

        var interact = ActionButtonParts.Build(root, "InteractButton", SmallSize, new Vector2(-190, 390), DesktopKey.Interact.Name);
        hud.InteractButton = interact.Root.SceneObject.AddComponent<InteractButtonView>();
        hud.InteractButton.RootTransform = interact.Root;
        hud.InteractButton.IconImage = interact.Icon;
        hud.InteractButton.Animator = interact.Fade;
        hud.InteractButton.IsAnyPopup = isAnyPopup;

        var sneak = ActionButtonParts.Build(root, "SneakButton", SmallSize, new Vector2(-390, 120), DesktopKey.Sneak.Name);
        sneak.Icon.Sprite = ActionButtonParts.Sprite("VeskUI/footprint");
        sneak.Icon.Color = new Color(ActionButtonParts.Parchment.R, ActionButtonParts.Parchment.G, ActionButtonParts.Parchment.B, 0.7f);
        var active = UiObjects.Create("Active", sneak.Root, sneak.Icon.RectTransform.SizeDelta).SceneObject.AddComponent<Image>();
        active.Sprite = sneak.Icon.Sprite;
        active.Color = SneakLit;
        active.PreserveAspect = true;
        active.RaycastTarget = false;
        hud.SneakButton = sneak.Root.SceneObject.AddComponent<SneakButtonView>();
        hud.SneakButton.RootTransform = sneak.Root;
        hud.SneakButton.ActiveSprite = active;
        hud.SneakButton.InactiveSprite = sneak.Icon;
        hud.SneakButton.IsAnyPopup = isAnyPopup;
        sneak.Fade.SetTrigger("Show");
        sneak.Fade.Snap();
        return hud;
    }

    /// <summary>The desktop keys, for the key hints and the controls help.</summary>
    public static IReadOnlyList<(string Action, Key Key)> Keys { get; } = [("attack", DesktopKey.Attack.Key), ("interact", DesktopKey.Interact.Key), ("sneak", DesktopKey.Sneak.Key)];

    public void Attach(ActivityController controller)
    {
        Detach();
        _controller = controller;
        controller.Attach();
        SneakButton.Attach(controller.SneakButton);
        AttackButton.Attach(controller.AttackButton);
        InteractButton.Attach(controller.InteractButton);
    }

    public void Detach()
    {
        if (_controller == null)
        {
            return;
        }

        InteractButton.Detach();
        AttackButton.Detach();
        SneakButton.Detach();
        _controller.Detach();
        _controller = null;
    }

    protected override void OnDestroy() => Detach();
}
