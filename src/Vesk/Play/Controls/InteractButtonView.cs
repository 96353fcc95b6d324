using System.Numerics;
using Vesk.Engine.Input;
using Vesk.Engine.Ui;

namespace Vesk.Play.Controls;

/// <summary>
/// The interact button: the icon of what the player would do at the offered target (the node's tool, the
/// bomb for a wall, a trader's scales, a workbench, retching when sick), bright while there is something
/// to do. Held with the pointer or the interact key.
/// </summary>
public sealed class InteractButtonView : HoldButtonView<InteractButtonPresenter>
{
    public const string SmallIconPrefix = "icon_";
    public const float SmallIconScale = 0.6f;

    private bool _isActive;

    public InteractButtonView()
    {
        Key = Key.E;
    }

    public Image IconImage { get; set; } = null!;

    public string DefaultSprite { get; set; } = "VeskUI/hand";

    public string WorkbenchSprite { get; set; } = "VeskUI/anvil";

    public string TraderSprite { get; set; } = "VeskUI/trade";

    public string PukeSprite { get; set; } = "VeskUI/mushroom";

    /// <summary>Shown for a wall when the bomb's own icon is not drawn.</summary>
    public string BombSprite { get; set; } = "VeskUI/lightning-helix";

    public ButtonFade Animator { get; set; } = null!;

    /// <summary>The key of the sprite shown now.</summary>
    public string? ShownSprite { get; private set; }

    /// <summary>The icon for the presenter's state, first match wins.</summary>
    public string ChooseSprite()
    {
        var presenter = Presenter!;
        if (presenter.IsGonnaPuke)
        {
            return PukeSprite;
        }

        return presenter.TargetTag switch
        {
            null or "" => DefaultSprite,
            "workbench" or "collection" => WorkbenchSprite,
            "trader" => TraderSprite,
            "resource" => string.IsNullOrEmpty(presenter.MineToolIcon) ? DefaultSprite : presenter.MineToolIcon,
            "wall" => presenter.BombIcon ?? BombSprite,
            _ => DefaultSprite,
        };
    }

    protected override void OnAttached()
    {
        _isActive = false;
        Animator.SetTrigger("Hide");
        Animator.Snap();
        Bind(Presenter!.ChangedSignal, OnTargetChanged);
        OnTargetChanged();
    }

    protected override void OnPressed() => Presenter?.OnPressed();

    protected override void OnReleased() => Presenter?.OnReleased();

    private void OnTargetChanged()
    {
        var key = ChooseSprite();
        var sprite = ActionButtonParts.Sprite(key) ?? (key == Presenter!.BombIcon ? ActionButtonParts.Sprite(BombSprite) : null) ?? ActionButtonParts.Sprite(DefaultSprite);
        ShownSprite = sprite != null ? key : null;
        IconImage.Sprite = sprite;
        var name = sprite?.Name ?? string.Empty;
        var small = name[(name.LastIndexOf('/') + 1)..].StartsWith(SmallIconPrefix, StringComparison.Ordinal);
        IconImage.Transform.LocalScale = new Vector3(small ? SmallIconScale : 1);
        if (Presenter!.IsActive != _isActive)
        {
            _isActive = Presenter.IsActive;
            Animator.SetTrigger(_isActive ? "Show" : "Hide");
        }
    }
}
