/*
 * Runs the stats page through its life: OnInit caches the labels' resting looks and binds the
 * character if there is one, OnShow binds again if the character or its view has changed, and
 * Update animates the stats that moved. Subscriptions outlast OnHide and are released only by
 * Dispose or by a new binding, so the values stay current while the page is closed. The buttons
 * handler, by contrast, lives for a single showing.
 */
using Vesk.App.View.Sounds;
using Vesk.Dialogs.Buttons;
using Vesk.Dialogs.Hud;
using Vesk.Models.Characters;
using Vesk.Models.Equipment;
using Vesk.Models.Inventories;
using Vesk.Models.Resources;

namespace Vesk.Dialogs.Pages;

/// <summary>
/// The player's statistics and equipment: name, level, health, food and water, armour, damage,
/// move and attack speed (animated when they change), the hero picture and both grids.
/// </summary>
public sealed partial class StatsDialog : DialogController
{
    public const string Id = "stats";

    private IInventoryCell? _weaponInventoryCell;
    /// <summary>
    /// Each _prev field holds the number on the label and its _current partner the newest value;
    /// Update compares the two and then makes them equal.
    /// </summary>
    private int _prevWeaponDamage;
    private int _currentDamage;
    private DurabilityInventoryStack? _weaponStack;
    private bool _isShown;
    /// <summary>
    /// True once SetUp has run; until then Update has no values to compare.
    /// </summary>
    private bool _inited;
    private StatsContainer _statsContainer = null!;
    private ExperienceResource? _experience;
    private IResource? _hungerResource;
    private IResource? _thirstResource;
    private IResource? _armor;
    private float _prevAttackSpeed;
    private float _currentAttackSpeed;
    private int _currentArmor;
    private int _prevArmor;
    private int _prevSpeed;
    private int _currentSpeed;
    private CharacterModelView? _characterModelView;
    private CharacterModel? _playerCharacter;
    private InventoryStatsButtonsHandler? _buttonsHandler;
    /// <summary>
    /// Collects the release of every subscription SetUp makes; invoke it once, then set it to null,
    /// so that nothing is released twice.
    /// </summary>
    private Action? _unbind;

    public InventoryUiController InventoryUiController { get; set; } = null!;

    public InventoryStatsButtonsHandler? ButtonsHandler => _buttonsHandler;

    public bool IsInited => _inited;

    /// <summary>Attacks per second to one decimal: damage time plus ending time, both shortened by the attack speed.</summary>
    public static float AttackRate(WeaponDescription? weapon, float attackSpeed) =>
        weapon == null ? 0 : AttackRate(weapon.AttackDamageTime, weapon.AttackEndingTime, attackSpeed);

    public static float AttackRate(float damageTime, float endingTime, float attackSpeed)
    {
        // Zero or negative attack speed would give a division by zero or a negative time, so the
        // rate is 0.
        if (attackSpeed <= 0)
        {
            return 0;
        }

        // Times of 0.25 and 0.5 at speed 1 make 0.75 seconds per attack: 10 / 0.75 is 13.33, plus
        // 0.5 and rounded down is 13, so 1.3 is shown. At speed 2 the time halves and the result
        // is 2.7.
        var t = (damageTime / attackSpeed) + (endingTime / attackSpeed);
        return t <= 0 ? 0 : MathF.Floor((10 / t) + 0.5f) / 10;
    }

    /// <summary>The move speed the page shows for a character's maximum speed.</summary>
    public static int ShownSpeed(float maxSpeed) => (int)MathF.Floor((maxSpeed * 25) + 0.01f);

    public override void OnInit()
    {
        DialogId = Id;
        _statsContainer = InventoryUiController.Container.StatsContainer;
        _statsContainer.Root.SetActive(false);
        InventoryUiController.Container.BackpackSlotsController.Container.Root.SetActive(false);
        // Done before the check for a character, because OnShow resets these labels even when
        // binding had to wait for it.
        foreach (var label in Labels)
        {
            label.InitCache();
        }

        if (PlayerCharacter is not { } character)
        {
            // With no character yet the page stays unbound, and OnShow binds it once the inventory
            // has one.
            return;
        }

        SetUp(character);
        _inited = true;
    }

    public override void OnShow()
    {
        // A revived player is a new character, shown by a new view: the page follows the one the bags show now.
        if (InventoryUiController.Character is { } character && (!ReferenceEquals(character, _playerCharacter) || !ReferenceEquals(InventoryUiController.CharacterView, _characterModelView)))
        {
            // The old subscriptions must go first, since some of their releases read fields that
            // SetUp is about to overwrite.
            _unbind?.Invoke();
            _unbind = null;
            SetUp(character);
            _inited = true;
        }

        _isShown = true;
        foreach (var label in Labels)
        {
            // Ends any pop left from the previous showing, so the numbers open in their resting
            // look.
            label.Reset();
        }

        RefreshHealth();
        RefreshHunger();
        _statsContainer.Root.SetActive(true);
        // Needs a character by this point, because the handler works on its equipment set.
        _buttonsHandler = new InventoryStatsButtonsHandler(InventoryUiController, InventoryUiController.Character!.Equip, true);
        InventoryUiController.Container.BackpackSlotsController.Container.Root.SetActive(true);
        _statsContainer.HeroPicture.Show(_characterModelView);
    }

    /// <summary>
    /// Runs two frames after OnShow. For a view already on the stage this only sets the texture and
    /// enables the camera again, without regenerating the body.
    /// </summary>
    public override void OnShown() => _statsContainer.HeroPicture.Show(_characterModelView);

    public override void OnHide()
    {
        InventoryUiController.HideTooltip();
        InventoryUiController.Container.EquipSlotsController.ResetHighlight();
        InventoryUiController.Container.BackpackSlotsController.Container.Root.SetActive(false);
        _buttonsHandler?.Dispose();
        _buttonsHandler = null;
        _statsContainer.Root.SetActive(false);
        // From here on equipment changes no longer reach the hero picture.
        _isShown = false;
    }

    public override void Dispose()
    {
        // Stops Update before the subscriptions that feed it are released.
        _inited = false;
        _unbind?.Invoke();
        _unbind = null;
        _buttonsHandler?.Dispose();
        _buttonsHandler = null;
    }

    public void OnRenameClicked()
    {
        DialogServices.Play(Sound.Click);
        DialogServices.Popup?.ShowDialog(new Small.RenameDialogPresenter());
    }

    protected override void Update()
    {
        if (!_inited)
        {
            return;
        }

        // The label is told the direction before the previous value is overwritten, since the
        // comparison needs both.
        if (_currentArmor != _prevArmor)
        {
            _statsContainer.ArmorLabel.SetIntAnimationAmount(_currentArmor, _currentArmor > _prevArmor);
            _prevArmor = _currentArmor;
        }

        if (_currentDamage != _prevWeaponDamage)
        {
            _statsContainer.AttackLabel.SetIntAnimationAmount(_currentDamage, _currentDamage > _prevWeaponDamage);
            _prevWeaponDamage = _currentDamage;
        }

        if (_currentSpeed != _prevSpeed)
        {
            _statsContainer.MoveSpeedLabel.SetIntAnimationAmount(_currentSpeed, _currentSpeed > _prevSpeed);
            _prevSpeed = _currentSpeed;
        }

        // Rates are floats in steps of 0.1, so the tolerance ignores rounding noise but lets
        // through a change of one step.
        if (Math.Abs(_currentAttackSpeed - _prevAttackSpeed) > 1e-4f)
        {
            _statsContainer.AttackSpeedLabel.SetFloatAnimationAmount(_currentAttackSpeed, _currentAttackSpeed > _prevAttackSpeed);
            _prevAttackSpeed = _currentAttackSpeed;
        }
    }

    /// <summary>
    /// A new stat label has to be listed here; otherwise its resting look is not cached, and its
    /// first pop would move it to position zero, scale one and white.
    /// </summary>
    private StatLabelComponent[] Labels =>
        [_statsContainer.AttackLabel, _statsContainer.ArmorLabel, _statsContainer.MoveSpeedLabel, _statsContainer.AttackSpeedLabel];
}
