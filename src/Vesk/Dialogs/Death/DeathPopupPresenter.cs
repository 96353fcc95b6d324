using System.Globalization;
using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Death;

/// <summary>
/// The death dialog: how long the character lived, what killed it and with what, and the one way on,
/// revive, which brings the character back at home and opens the location scene again.
/// </summary>
public sealed class DeathPopupPresenter : VeskDialogPresenter
{
    public const string TimeAliveTerm = "ui.death_screen.time_alive";
    public const string CaptionDiedTerm = "ui.death_screen.caption_died";
    public const string CaptionKilledTerm = "ui.death_screen.caption_killed";
    public const string ReasonOccasionallyTerm = "ui.death_screen.reason_occasionally";
    public const string ReasonHungerTerm = "ui.death_screen.reason_hunger";
    public const string ReasonThirstTerm = "ui.death_screen.reason_thirst";
    public const string ReasonMobTerm = "ui.death_screen.reason_mob";
    public const string ReasonFistsTerm = "ui.death_screen.reason_fists";
    public const string ReasonWeaponTerm = "ui.death_screen.reason_weapon";
    public const string ReviveTerm = "ui.death_screen.revive";
    public const string FistWeapon = "fist";
    public const string ClickSound = "interface_click";

    private readonly QoTimerEngine _timer;
    private readonly CharacterModel _playerCharacter;
    private readonly string _lifeTime;
    private readonly string _captionLabel;
    private readonly string _reasonLabel;
    private readonly bool _isWeaponCellActive;
    private readonly string _weaponSpriteName = string.Empty;
    private bool _isReviveClicked;

    public DeathPopupPresenter()
    {
        _timer = QoInjector.Require<QoTimerEngine>();
        var player = Core.Player ?? throw new InvalidOperationException("The game state is not loaded");
        var hit = player.LastHit;
        _playerCharacter = player.Character;
        _lifeTime = Format(TimeAliveTerm, TextHelper.FormatTimeSpan(Math.Max(0, _timer.Now - _playerCharacter.TsCreate)));
        _captionLabel = Texts.Get(CaptionDiedTerm);
        _reasonLabel = Texts.Get(ReasonOccasionallyTerm);
        string reason;
        var label = string.Empty;
        switch (hit.DamageSource)
        {
            case DamageSource.HUNGER:
                _reasonLabel = Texts.Get(ReasonHungerTerm);
                reason = "hunger";
                break;
            case DamageSource.THIRST:
                _reasonLabel = Texts.Get(ReasonThirstTerm);
                reason = "thirst";
                break;
            case DamageSource.MOB:
                var mobLine = Format(ReasonMobTerm, string.IsNullOrEmpty(hit.TargetName) ? string.Empty : Texts.Get(hit.TargetName));
                reason = hit.AvatarId;
                label = hit.WeaponId;
                // A creature's own weapon (a bite, a hoof) is no item: its kill reads as a creature's, by name and without a cell.
                if (IsBot(hit.AvatarId) && WeaponLine(hit.WeaponId) is { } weapon)
                {
                    _captionLabel = Texts.Get(CaptionKilledTerm) + " " + mobLine;
                    (_reasonLabel, _isWeaponCellActive, _weaponSpriteName) = weapon;
                }
                else
                {
                    _captionLabel = Texts.Get(CaptionKilledTerm);
                    _reasonLabel = mobLine;
                }

                break;
            case DamageSource.TRAP:
                reason = "trap";
                break;
            default:
                reason = "unspecified";
                break;
        }

        QoInjector.Inject<AnalyticsController>(false)?.TrackDied(reason, label);
    }

    public string LifeTime => _lifeTime;

    public string CaptionLabel => _captionLabel;

    public string ReasonLabel => _reasonLabel;

    public bool IsWeaponCellActive => _isWeaponCellActive;

    public string WeaponSpriteName => _weaponSpriteName;

    public bool IsReviveClicked => _isReviveClicked;

    public CharacterModel PlayerCharacter => _playerCharacter;

    /// <summary>Where the revived player goes; the location scene unless a test gives its own.</summary>
    public Action? SwitchBattle { get; set; }

    /// <summary>Only the first click counts: the player is revived once and the scene queued once.</summary>
    public void OnReviveButtonClick()
    {
        if (_isReviveClicked)
        {
            return;
        }

        _isReviveClicked = true;
        AudioIfAny?.PlaySound(ClickSound, false);
        Core.RevivePlayer();
        (SwitchBattle ?? (() => Flow.Scene?.SwitchBattle()))();
    }

    private static string Format(string term, string argument) =>
        string.Format(CultureInfo.InvariantCulture, Texts.Get(term), argument);

    private bool IsBot(string avatarId) =>
        Refs.Avatars.Get<AvatarDescription>(avatarId) is { View.IsBot: true };

    // The weapon line of a bot's kill; none for a weapon that is no item of the game.
    private (string Line, bool HasCell, string Sprite)? WeaponLine(string weaponId)
    {
        if (weaponId == FistWeapon || string.IsNullOrEmpty(weaponId))
        {
            return (Texts.Get(ReasonFistsTerm), false, string.Empty);
        }

        if (!Refs.InventoryStackViews.TryGetValue(weaponId, out var record) || record is not InventoryStackView view)
        {
            return null;
        }

        return (Format(ReasonWeaponTerm, view.LocalizedName), true, view.Icon);
    }
}
