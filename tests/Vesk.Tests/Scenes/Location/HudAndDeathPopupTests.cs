/*
 * Checks what the player sees when hurt, building or dead: the damage vignette, the switch between
 * play HUD and build panel, and the texts and revive button of the death dialog. Vignette and HUD
 * tests start the battle and then change health, build mode or the interface state. The dialog
 * tests need no running battle, because the presenter reads the player's last hit and its scene
 * switch is replaced by a counter. The fakes only remember the last state they were given.
 */
using System.Numerics;
using Vesk.Dialogs.Death;
using Vesk.Location.Building;
using Vesk.Models.Characters;
using Vesk.Play.Stage;
using Vesk.Tests.Foundation;
using Vesk.World.Locations;

namespace Vesk.Tests.Scenes.Location;

[Collection(InjectorCollection.Name)]
public sealed class HudAndDeathPopupTests : LocationSceneWorld
{
    private readonly FakeBuilder _builder = new();
    private readonly FakePanel _panel = new();

    /// <summary>
    /// Only a loss can flash. From 0.3 to 0.21 does not, while 0.25 to 0.2 does, so exactly a fifth
    /// counts as low. Build mode or an open dialog lifts that limit, as the losses to 0.9 show.
    /// With the HUD hidden, a loss flashes in build mode but not over a dialog, even at 0.05.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0.5, false, false, true, 0)]
    [InlineData(0.3, 0.21, false, false, true, 0)]
    [InlineData(0.25, 0.2, false, false, true, 1)]
    [InlineData(0.19, 0.1, false, false, true, 1)]
    [InlineData(0.1, 0.15, false, false, true, 0)]
    [InlineData(1.0, 0.9, false, true, true, 1)]
    [InlineData(1.0, 0.9, true, false, false, 1)]
    [InlineData(0.1, 0.05, false, true, false, 0)]
    [InlineData(0.1, 0.15, true, true, true, 0)]
    public void The_vignette_flashes_on_a_loss_in_build_mode_over_a_dialog_or_below_a_fifth_of_health(
        double from, double to, bool builderMode, bool dialogOpen, bool hudShown, int flashes)
    {
        Battle.BuilderController = _builder;
        Battle.Init();
        var health = (Vesk.Models.Resources.LimitedResource)Player.Character.Stats["health"]!;
        // Brings health to the starting share first, so that the assignment near the end is the
        // one change being judged.
        health.Amount = health.Maximum * from;
        _builder.BuilderMode = builderMode;
        Hud.EnableUi(hudShown);
        if (dialogOpen)
        {
            Popup.ShowDialog(new Vesk.App.View.Dialogs.MessageDialogPresenter("x", "ui.popup.ok"));
        }

        // Clears flashes caused by the set-up, since moving health to a low starting value is
        // itself a loss.
        Vignette.Shown = 0;
        health.Amount = health.Maximum * to;
        Assert.Equal(flashes, Vignette.Shown);
    }

    [Fact]
    public void Build_mode_swaps_the_play_hud_for_the_build_panel_and_main_brings_it_back()
    {
        Hud.Container.BuilderUiController = _panel;
        Battle.Init();
        Assert.True(Hud.IsEnabled);
        Assert.False(_panel.Shown);

        // Setting the selection is enough; the HUD and the panel both follow it, with no frame run
        // in between.
        Battle.BattleUiModelView.UiSelection.Item = UiState.Builder;
        Assert.False(Hud.IsEnabled);
        Assert.True(_panel.Shown);

        Battle.BattleUiModelView.UiSelection.Item = UiState.Main;
        Assert.True(Hud.IsEnabled);
        Assert.False(_panel.Shown);

        // Dying leaves build mode and the HUD hidden.
        Battle.BuilderController = _builder;
        _builder.BuilderMode = true;
        Battle.PlayerCharacter!.Hit(100_000, Vector3.Zero, DamageSource.TRAP, null, 0, null, string.Empty);
        // The hit alone turns build mode off. The selection was Main and the HUD was showing, so
        // its hiding comes from the death.
        Assert.False(_builder.BuilderMode);
        Assert.False(Hud.IsEnabled);
    }

    /// <summary>
    /// With no weapon the killer is the reason. With one, the killer moves into the caption and the
    /// weapon becomes the reason: "fist" has its own text and no weapon cell, while "spear" fills
    /// the cell. Hunger, thirst and traps ignore both and use the "died" caption.
    /// </summary>
    [Theory]
    [InlineData(DamageSource.HUNGER, "", "", "ui.death_screen.caption_died", "ui.death_screen.reason_hunger", false)]
    [InlineData(DamageSource.THIRST, "", "", "ui.death_screen.caption_died", "ui.death_screen.reason_thirst", false)]
    [InlineData(DamageSource.TRAP, "", "", "ui.death_screen.caption_died", "ui.death_screen.reason_occasionally", false)]
    [InlineData(DamageSource.MOB, "deer", "", "ui.death_screen.caption_killed", "ui.death_screen.reason_mob", false)]
    [InlineData(DamageSource.MOB, "wolf", "fist", "ui.death_screen.caption_killed ui.death_screen.reason_mob", "ui.death_screen.reason_fists", false)]
    [InlineData(DamageSource.MOB, "wolf", "spear", "ui.death_screen.caption_killed ui.death_screen.reason_mob", "ui.death_screen.reason_weapon", true)]
    public void The_death_dialog_tells_what_killed_the_player_and_with_what(DamageSource source, string avatar, string weapon, string caption, string reason, bool weaponCell)
    {
        // The hit is recorded before the presenter is made, so it is there whenever the presenter
        // reads it.
        Player.LastHit.UpdateHitData(10, Vector3.Zero, weapon, 0, avatar, string.Empty, source);
        var popup = new DeathPopupPresenter();
        Assert.Equal(caption, popup.CaptionLabel);
        Assert.Equal(reason, popup.ReasonLabel);
        Assert.Equal(weaponCell, popup.IsWeaponCellActive);
        // The sprite name is empty exactly when the weapon cell is hidden.
        Assert.Equal(weaponCell, popup.WeaponSpriteName.Length > 0);
        Assert.Equal("ui.death_screen.time_alive", popup.LifeTime);
    }

    [Fact]
    public void Tapping_revive_twice_revives_once_and_switches_the_scene_once()
    {
        var dead = Player.Character;
        dead.Stats["health"]!.Amount = 0;
        var popup = new DeathPopupPresenter();
        var switches = 0;
        // Counts the scene switch in place of performing it, so both taps act on the same
        // presenter and player.
        popup.SwitchBattle = () => switches++;

        popup.OnReviveButtonClick();
        var revived = Player.Character;
        popup.OnReviveButtonClick();

        Assert.Equal(1, switches);
        Assert.NotSame(dead, revived);
        // A second revival would have put another new character here.
        Assert.Same(revived, Player.Character);
        Assert.False(revived.IsDead);
    }

    private sealed class FakeBuilder : IBuilderController
    {
        public bool BuilderMode { get; set; }

        public void Init(BattleController battleController, ILocationModel location, LocationController locationController)
        {
        }

        public void Dispose()
        {
        }

        /// <summary>
        /// Stores the state without touching the HUD, so HUD changes in these tests come from the
        /// battle.
        /// </summary>
        public void ChangeBuilderMode(bool state) => BuilderMode = state;
    }

    private sealed class FakePanel : IBuildModePanel
    {
        public bool Shown { get; private set; }

        public void Init(BattleController battleController)
        {
        }

        public void Dispose()
        {
        }

        /// <summary>
        /// Remembers the last state only; the tests read it through Shown to see whether the panel
        /// is up.
        /// </summary>
        public void Enable(bool state) => Shown = state;

        public void ShowInventoryOn(Vesk.Models.Inventories.IInventoryCell cell)
        {
        }
    }
}
