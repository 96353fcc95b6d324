/*
 * Ties the stats page to one character: SetUp fills the labels, subscribes to the signals behind
 * them, and adds the matching release of each subscription to _unbind. Name, level, health, food
 * and water are redrawn directly by their handlers. Armour, damage and both speeds only have their
 * _current fields updated, and Update in the other half of the class notices the difference and
 * animates it. Run _unbind before calling SetUp again, or the old character keeps driving the
 * page.
 */
using System.Globalization;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.Models.Resources;

namespace Vesk.Dialogs.Pages;

public sealed partial class StatsDialog
{
    private void SetUp(CharacterModel character)
    {
        _playerCharacter = character;
        _characterModelView = InventoryUiController.CharacterView;
        var player = DialogServices.Game.Player;
        var c = _statsContainer;

        if (player != null)
        {
            _experience = player.XpResource;
            c.NameLabel.Text = player.Name;
            player.NameChangedSignal.Bind(OnNameChanged);
            _unbind += () => player.NameChangedSignal.Tear(OnNameChanged);
            if (_experience != null)
            {
                _experience.LevelChangedSignal.Bind(OnLevelChanged);
                // This reads the _experience field when it runs, not now, as the weapon cell's
                // release does with its own field. _unbind must therefore run before SetUp assigns
                // new objects to them, or it would release the wrong ones.
                _unbind += () => _experience.LevelChangedSignal.Tear(OnLevelChanged);
            }
        }
        else
        {
            c.NameLabel.Text = character.Name;
        }

        RefreshLevel();
        if (c.RenameButton != null)
        {
            c.RenameButton.OnClick.AddListener(OnRenameClicked);
            _unbind += () => c.RenameButton.OnClick.RemoveListener(OnRenameClicked);
        }

        character.Stats.TryGet("hunger", out _hungerResource);
        character.Stats.TryGet("thirst", out _thirstResource);
        // Both resources share one handler, which redraws both bars; a missing one is skipped by
        // the type test.
        foreach (var resource in new[] { _hungerResource, _thirstResource })
        {
            if (resource is Resource watched)
            {
                watched.AmountChangedSignal.Bind(OnHungerChanged);
                _unbind += () => watched.AmountChangedSignal.Tear(OnHungerChanged);
            }
        }

        RefreshHunger();
        if (character.Stats.TryGet("health", out var health) && health is Resource watchedHealth)
        {
            watchedHealth.AmountChangedSignal.Bind(OnHealthChanged);
            _unbind += () => watchedHealth.AmountChangedSignal.Tear(OnHealthChanged);
        }

        RefreshHealth();
        character.Stats.TryGet("armor", out _armor);
        if (_armor is Resource armor)
        {
            armor.AmountChangedSignal.Bind(OnArmorChanged);
            _unbind += () => armor.AmountChangedSignal.Tear(OnArmorChanged);
        }

        // Current and previous start out equal, here and for the other three stats, so a newly
        // shown character's values appear without a pop. The cast drops the fraction: 12.7 armour
        // shows as 12.
        _currentArmor = _prevArmor = (int)(_armor?.Amount ?? 0);
        c.ArmorLabel.SetIntAmount(_currentArmor);

        _weaponInventoryCell = InventoryUiController.GetWeaponCell();
        _weaponInventoryCell.StackAdded += OnWeaponAdded;
        _weaponInventoryCell.StackRemoved += OnWeaponRemoved;
        // A weapon already in the cell raises no StackAdded, so it is watched from here. A stack
        // without durability gives null, which means nothing is watched.
        WatchWeapon(_weaponInventoryCell.Stack as DurabilityInventoryStack);
        _unbind += () =>
        {
            _weaponInventoryCell.StackAdded -= OnWeaponAdded;
            _weaponInventoryCell.StackRemoved -= OnWeaponRemoved;
            WatchWeapon(null);
        };
        _currentDamage = _prevWeaponDamage = character.Weapon?.Damage ?? 0;
        c.AttackLabel.SetIntAmount(_currentDamage);

        character.MaxSpeedChangedSignal.Bind(OnMaxSpeedChanged);
        character.AttackSpeedChangedSignal.Bind(OnAttackSpeedChanged);
        _unbind += () =>
        {
            character.MaxSpeedChangedSignal.Tear(OnMaxSpeedChanged);
            character.AttackSpeedChangedSignal.Tear(OnAttackSpeedChanged);
        };
        // ShownSpeed multiplies by 25 and rounds down, so a speed of 4 shows as 100; its 0.01
        // keeps a product that lands just under a whole number from losing a point.
        _currentSpeed = _prevSpeed = ShownSpeed(character.MaxSpeed);
        c.MoveSpeedLabel.SetIntAmount(_currentSpeed);
        _currentAttackSpeed = _prevAttackSpeed = AttackRate(character.Weapon, character.AttackSpeed);
        c.AttackSpeedLabel.SetFloatAmount(_currentAttackSpeed);

        if (_characterModelView != null)
        {
            _characterModelView.OnEqipmentChanged += OnEquipmentChanged;
            // The local copy makes the release act on this view even after the field has moved on
            // to another.
            var view = _characterModelView;
            _unbind += () => view.OnEqipmentChanged -= OnEquipmentChanged;
        }
    }

    private void OnNameChanged() => _statsContainer.NameLabel.Text = DialogServices.Game.Player?.Name ?? string.Empty;

    private void OnLevelChanged(int oldLevel, int newLevel) => RefreshLevel();

    /// <summary>
    /// Shows 0 when there is no player or no experience resource.
    /// </summary>
    private void RefreshLevel() =>
        _statsContainer.LevelNumberLabel.Text = (_experience?.Level ?? 0).ToString(CultureInfo.InvariantCulture);

    private void OnHungerChanged(double oldAmount, double newAmount) => RefreshHunger();

    private void OnHealthChanged(double oldAmount, double newAmount) => RefreshHealth();

    private void RefreshHealth()
    {
        if (_playerCharacter?.Stats["health"] is not { } health)
        {
            return;
        }

        // A resource without a limit is measured against 100. A maximum of zero gives an empty bar
        // instead of a division by zero.
        var max = health is LimitedResource limited ? limited.Maximum : 100;
        _statsContainer.HealthBar.SetValue(max > 0 ? (float)(health.Amount / max) : 0);
        if (_statsContainer.HealthLabel != null)
        {
            // Rounds up, so 0.3 health reads as 1 and only a character at zero or below shows 0:
            // 42.3 of 100 gives "43 / 100" with the bar at 0.423.
            _statsContainer.HealthLabel.Text = ((int)Math.Ceiling(health.Amount)).ToString(CultureInfo.InvariantCulture) + " / " + ((int)max).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void RefreshHunger()
    {
        Refresh(_hungerResource, _statsContainer.FoodLevelLabel, _statsContainer.FoodProgressBar);
        Refresh(_thirstResource, _statsContainer.WaterLevelLabel, _statsContainer.ThirstProgressBar);
    }

    private static void Refresh(IResource? resource, Engine.Ui.Label label, VeskProgressBar bar)
    {
        if (resource == null)
        {
            return;
        }

        var amount = resource.Amount;
        var max = resource is ConsumableResource consumable ? consumable.Maximum : 100;
        // The resource counts hunger or thirst upwards while the page shows what is left: an
        // amount of 30 with a maximum of 100 gives the label 70 and the bar 0.7.
        label.Text = (100 - (int)amount).ToString(CultureInfo.InvariantCulture);
        bar.SetValue(max > 0 ? 1 - (float)(amount / max) : 0);
    }

    /// <summary>
    /// Only records the value; several changes before the next Update become one pop, from the last
    /// shown number to the newest.
    /// </summary>
    private void OnArmorChanged(double oldAmount, double newAmount) => _currentArmor = (int)newAmount;

    private void OnWeaponAdded(IInventoryCell cell, IInventoryStack stack)
    {
        // Damage is read from the character's weapon, not from the added stack, so this relies on
        // the character already having the new weapon when the event arrives.
        _currentDamage = _playerCharacter!.Weapon?.Damage ?? 0;
        WatchWeapon(stack as DurabilityInventoryStack);
        RecountAttackSpeed();
    }

    private void OnWeaponRemoved(IInventoryCell cell, IInventoryStack stack)
    {
        WatchWeapon(null);
        _currentDamage = _playerCharacter!.Weapon?.Damage ?? 0;
        RecountAttackSpeed();
    }

    /// <summary>
    /// Keeps at most one stack subscribed by leaving the previous one first; null just stops
    /// watching.
    /// </summary>
    private void WatchWeapon(DurabilityInventoryStack? stack)
    {
        if (_weaponStack != null)
        {
            _weaponStack.DurabilityChanged -= OnWeaponWorn;
        }

        _weaponStack = stack;
        if (stack != null)
        {
            stack.DurabilityChanged += OnWeaponWorn;
        }
    }

    /// <summary>
    /// Wear can change the weapon's damage, so it is read again at each durability change.
    /// </summary>
    private void OnWeaponWorn(DurabilityInventoryStack stack, int oldValue, int newValue) => _currentDamage = _playerCharacter!.Weapon?.Damage ?? 0;

    private void OnMaxSpeedChanged() => _currentSpeed = ShownSpeed(_playerCharacter!.MaxSpeed);

    private void OnAttackSpeedChanged() => RecountAttackSpeed();

    private void RecountAttackSpeed() => _currentAttackSpeed = AttackRate(_playerCharacter!.Weapon, _playerCharacter.AttackSpeed);

    private void OnEquipmentChanged(TagInventoryCell cell)
    {
        // A hidden page must not start the picture's camera; OnShow shows the current view anyway.
        if (_isShown)
        {
            _statsContainer.HeroPicture.Show(_characterModelView);
        }
    }
}
