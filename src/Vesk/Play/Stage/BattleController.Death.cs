using Vesk.App.Data;
using Vesk.App.View.Dialogs;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Play.Characters;

namespace Vesk.Play.Stage;

/// <summary>Deaths during a visit, the player's body and death dialog, and characters leaving by the border.</summary>
public partial class BattleController
{
    public const float DeathZoomDuration = 2f;
    public const string DeathCounterResource = "death_counter";

    /// <summary>Makes the death dialog once the death zoom is over; none shows nothing.</summary>
    public Func<VeskDialogPresenter>? DeathPopupFactory { get; set; }

    /// <summary>Writes the save at once; the game's storage unless a test gives its own.</summary>
    public Func<Task>? SaveImmediate { get; set; }

    /// <summary>Queues the switch to the map; the game's scene switcher unless a test gives its own.</summary>
    public Action? SwitchToMap { get; set; }

    /// <summary>Seconds of the death zoom run so far; none while no zoom runs.</summary>
    public float? DeathZoomElapsed { get; private set; }

    /// <summary>A placed character was killed: it leaves the systems; for the player the death sequence starts.</summary>
    protected virtual void OnCharacterDead(CharacterController controller)
    {
        var model = controller.Model;
        _useDurabilitySystem?.Remove(model);
        _activitySystem?.Remove(model);
        _effectSystem?.Remove(model);
        _behaviourSystem?.Remove(model);
        CharacterDied?.Invoke(controller);
        if (!ReferenceEquals(model, PlayerCharacter) || !_isVisiting)
        {
            return;
        }

        Popup?.HideAllDialogs();
        BuilderController?.ChangeBuilderMode(false);
        BattleUiModelView.UiSelection.Item = UiState.Main;
        BattleUiController?.EnableUi(false);
        BattleUiController?.DamageVignet?.ShowInstant();
        BattleUiController?.Container?.InventoryUiController?.Dispose();
        StopSystem(_effectSystem);
        if (QoInjector.Inject<App.Flow.VeskAppCore>(false)?.Player?.Resources[DeathCounterResource] is { } counter)
        {
            counter.Amount += 1;
        }

        _ = DeathZoomGuarded();
    }

    /// <summary>Zooms in for two seconds, frame by frame, then opens the death dialog on the first frame past them.</summary>
    public async Task DeathZoom()
    {
        var elapsed = 0f;
        DeathZoomElapsed = 0f;
        while (elapsed < DeathZoomDuration)
        {
            CameraSystemController?.SetDeathZoom(elapsed * 0.5f);
            await Frames.NextFrame();
            if (IsDestroyed || !_isVisiting)
            {
                DeathZoomElapsed = null;
                return;
            }

            elapsed += Time.DeltaTime;
            DeathZoomElapsed = elapsed;
        }

        DeathZoomElapsed = null;
        if (DeathPopupFactory?.Invoke() is { } presenter)
        {
            Popup?.ShowDialog(presenter);
        }
    }

    /// <summary>The player's drop is made: the body replaces the player's earlier ones here and is saved at once.</summary>
    public async Task OnPlayerDiedDropMade(CharacterModel character)
    {
        if (Location is not { } location)
        {
            return;
        }

        var avatarId = character.Avatar?.Id;
        foreach (var earlier in location.Characters.Where(c => c.Avatar?.Id == avatarId && !ReferenceEquals(c, character)).ToList())
        {
            location.Characters.Remove(earlier);
        }

        if (location.Characters.KeyOf(character) == null)
        {
            location.Characters.Add(character);
        }

        var save = SaveImmediate ?? (Flow?.Storage is { } storage ? () => storage.Save(VeskSaveMode.Immediate) : null);
        if (save != null)
        {
            await save();
        }
    }

    /// <summary>The player leaves the location where it lets them; anyone else is taken out of it for good.</summary>
    public virtual void OnCharacterLeaveLocation(CharacterModel model)
    {
        if (ReferenceEquals(model, PlayerCharacter))
        {
            PlayerLeft?.Invoke(model);
            LeaveLocation();
            return;
        }

        _behaviourSystem?.Remove(model);
        _useDurabilitySystem?.Remove(model);
        _activitySystem?.Remove(model);
        _effectSystem?.Remove(model);
        QoInjector.Inject<App.Flow.VeskAppCore>(false)?.Map?.CurrentLocation?.Characters.Remove(model);
        RemoveCharacter(model);
        model.MarkRemoved();
        CharacterRemoved?.Invoke(model);
    }

    /// <summary>Out by the border onto the map, only where the location allows it; the player cannot be hurt on the way.</summary>
    public bool LeaveLocation()
    {
        var location = QoInjector.Inject<App.Flow.VeskAppCore>(false)?.Map?.CurrentLocation;
        if (location == null || !location.CanLeaveByBorder())
        {
            return false;
        }

        PlayerCharacter?.SetImmortal(true);
        (SwitchToMap ?? (() => Flow?.Scene?.SwitchMap()))();
        return true;
    }

    private async Task DeathZoomGuarded()
    {
        try
        {
            await DeathZoom();
        }
        catch (Exception e)
        {
            Log.Exception(e, "The death zoom stopped");
        }
    }

    private async Task OnPlayerDiedDropMadeGuarded(CharacterModel character)
    {
        try
        {
            await OnPlayerDiedDropMade(character);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Saving the player's body failed");
        }
    }
}
