using Vesk.App.View.Sounds;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Models.Characters;

namespace Vesk.Play.Stage;

/// <summary>The location's music and its day or night ambience, and the store's invitation after a revival.</summary>
public partial class BattleController
{
    public const string ShopInviteTrigger = "shop_invite_trigger";
    public const string StoreInviteDialog = "store_invite";

    private int _ambientRoutine;
    private bool _isAmbientRunning;

    public bool IsAmbientRunning => _isAmbientRunning;

    private static SoundManager? Audio => QoInjector.Inject<SoundManager>(false);

    /// <summary>What the invitation offers after a death: food after hunger or thirst, weapons after anything else.</summary>
    public static (string Prefix, string Picture, int Tab, string TabName) ShopInvitationFor(DamageSource source) =>
        source is DamageSource.HUNGER or DamageSource.THIRST
            ? ("ui.popup_shop_invite_food", "bank_food", 2, "resources")
            : ("ui.popup_shop_invite_weapons", "bank_equip_06", 0, "equipment");

    /// <summary>The ambient sound for the day clock: the day one only by day; morning, evening and night have the night one.</summary>
    public string AmbientSound() =>
        LocationController?.ViewDescription is { } view ? (_isDay ? view.MusicAmbientDay : view.MusicAmbientNight) : string.Empty;

    /// <summary>Made at most once per save: the trigger resource goes from 0 to 1 with the first one.</summary>
    public bool ShowShopInvitation(Models.Player player)
    {
        var trigger = player.Resources[ShopInviteTrigger];
        if (trigger == null || trigger.Amount != 0)
        {
            return false;
        }

        trigger.Amount = 1;
        var (prefix, picture, _, tab) = ShopInvitationFor(player.LastHit.DamageSource);
        var args = new Dictionary<string, object?>(StringComparer.Ordinal) { ["prefix"] = prefix, ["image"] = picture, ["tab"] = tab };
        try
        {
            _ = Popup?.ShowDialog(StoreInviteDialog, args);
        }
        catch (KeyNotFoundException)
        {
            Log.Warning("The store's invitation is not registered; none is shown");
        }

        return true;
    }

    private void StartMusic()
    {
        var audio = Audio;
        audio?.SetListener(AudioListener);
        audio?.PlayBattleSound(LocationController?.ViewDescription?.MusicTheme ?? string.Empty);
        var routine = ++_ambientRoutine;
        _isAmbientRunning = true;
        _ = AmbientGuarded(routine);
    }

    private void StopMusic()
    {
        _ambientRoutine++;
        _isAmbientRunning = false;
        var audio = Audio;
        audio?.StopAllSound();
        audio?.SetListener(null);
    }

    private async Task AmbientGuarded(int routine)
    {
        try
        {
            while (routine == _ambientRoutine && !IsDestroyed)
            {
                var id = AmbientSound();
                var length = 0.0;
                if (!string.IsNullOrEmpty(id))
                {
                    var audio = Audio;
                    length = audio?.AudioViews is { } views && views.TryGetValue(id, out var view) ? view.Length : 0;
                    audio?.PlayEffect(id, false);
                }

                // A sound without a length would play again on every frame.
                await Frames.Seconds(Math.Max(length, 1));
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "The location's ambience stopped");
        }
    }
}
