/*
 * Opens location chests, in one step or two depending on the lock. For an unlocked chest Action
 * goes straight to OpenLoot. For a locked one it queues an UnlockChestActivity, registers it with
 * the controller and keeps the sound channel; completion opens the lid and the page, while being
 * cleared or popped first stops the sound. Both endings go through Unsubscribe, so an activity is
 * handled once.
 */
using Vesk.App.View.Sounds;
using Vesk.Location.Objects;
using Vesk.Models.Activities;
using Vesk.Models.Characters;

namespace Vesk.Play.Interactions;

/// <summary>
/// A chest of the location: a locked one is unlocked first (its sound plays while the player works at it),
/// then its lid opens and its loot page opens; an unlocked one opens its page at once, once per press.
/// </summary>
public sealed class LootInteraction : Interaction
{
    public const string DialogId = "loot";
    public const string TitleIcon = "VeskUI/ui_loot";

    private readonly EntityActionHandler _onCompleted;
    private readonly EntityActionHandler _onEnded;
    private UnlockChestActivity? _unlockingActivity;
    private ISoundChannel? _soundChannel;

    public LootInteraction(InteractController interactController, CharacterModel characterModel)
        : base(interactController, characterModel)
    {
        _onCompleted = OnUnlockCompleted;
        _onEnded = OnUnlockEnded;
    }

    public UnlockChestActivity? UnlockingActivity => _unlockingActivity;

    protected override void Action(ICharacterActivity? activity)
    {
        if (CurrentTarget is not LocationChestController chest)
        {
            return;
        }

        Face(chest.ChestModel.Position);
        if (chest.ChestModel.IsUnlocked)
        {
            OpenLoot(chest);
            return;
        }

        var unlock = new UnlockChestActivity(CharacterModel, chest);
        unlock.Init();
        InteractController.SetInteractAction(unlock);
        CharacterModel.Actions.Add(unlock);
        var sounds = chest.ChestModel.Description.View.UnlockSounds;
        // The sound list runs parallel to the chest's templates and may be shorter: index 2 with
        // two sounds gives no channel, and the unlocking goes on silently.
        _soundChannel = chest.TemplateIndex >= 0 && chest.TemplateIndex < sounds.Count && !string.IsNullOrEmpty(sounds[chest.TemplateIndex])
            ? AudioIfAny?.PlaySound(sounds[chest.TemplateIndex], false)
            : null;
        _unlockingActivity = unlock;
        unlock.Completed += _onCompleted;
        unlock.Cleared += _onEnded;
        unlock.Poped += _onEnded;
    }

    private void OnUnlockCompleted(ICharacterActivity activity)
    {
        var unlock = (UnlockChestActivity)activity;
        // Detached first, so that a later Cleared or Poped of this finished activity does not
        // reach OnUnlockEnded.
        Unsubscribe(unlock);
        // Forgotten without Stop, so the unlock sound may play out after a success.
        _soundChannel = null;
        // Taken from the activity, not from CurrentTarget, which a later CreateActivity may have
        // replaced.
        var chest = (LocationChestController)unlock.LootController;
        chest.SetOpen();
        OpenLoot(chest);
    }

    private void OnUnlockEnded(ICharacterActivity activity)
    {
        _soundChannel?.Stop();
        _soundChannel = null;
        Unsubscribe((UnlockChestActivity)activity);
    }

    private void Unsubscribe(UnlockChestActivity unlock)
    {
        unlock.Completed -= _onCompleted;
        unlock.Cleared -= _onEnded;
        unlock.Poped -= _onEnded;
        // An older activity that ends late must not wipe the reference to a newer one.
        if (ReferenceEquals(_unlockingActivity, unlock))
        {
            _unlockingActivity = null;
        }
    }

    private void OpenLoot(LocationChestController chest)
    {
        var model = chest.ChestModel;
        var view = model.Description.View;
        // Open runs before the inventories are read for the page.
        model.Open();
        ShowPage(DialogId, new Dictionary<string, object?>
        {
            ["inventories"] = model.Inventories,
            ["title_icon"] = TitleIcon,
            ["title_label"] = Tr(view.Name),
            ["loot_source"] = "loot",
        });
        var sounds = view.LootSounds;
        if (chest.TemplateIndex >= 0 && chest.TemplateIndex < sounds.Count)
        {
            PlayFlat(sounds[chest.TemplateIndex]);
        }

        // Without this the target would stay set and a held button could open the page again.
        InteractController.LeaveInteractionLoop();
    }
}
