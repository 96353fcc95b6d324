/*
 * Follows visits to a location from Init to Dispose: where the player is placed, what is
 * registered for the visit, what a death or a revival changes, and what remains afterwards.
 * Several tests dispose the battle, run a frame and call Init again on the same controller, so
 * state that outlives a visit shows up in the second one. The player's character is replaced on
 * revival, so tests keep a reference to the old one when they need to compare.
 */
using System.Numerics;
using Vesk.Location.Building;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.Play.Stage;
using Vesk.Tests.Foundation;
using Vesk.World.Locations;

namespace Vesk.Tests.Scenes.Location;

[Collection(InjectorCollection.Name)]
public sealed class BattleControllerTests : LocationSceneWorld
{
    [Fact]
    public void A_new_game_visits_home_and_the_visit_is_undone_when_the_scene_goes()
    {
        Battle.Init();
        var home = Battle.Location!;
        Assert.True(Battle.IsHome);
        Assert.Same(LocationState.HomeLocationState, Battle.BattleUiModelView.LocationSelection.Item);
        Assert.Same(UiState.Main, Battle.BattleUiModelView.UiSelection.Item);
        Assert.Same(home, Core.Map!.CurrentLocation);
        // Counts all systems in the engine during a visit, so adding one to the visit means
        // changing this number. It must return to zero after Dispose.
        Assert.Equal(5, Engine.SystemCount);
        Assert.True(Battle.Characters.ContainsKey(Player.Character));
        Assert.True(Battle.ConsumableSystem!.Contains(Player.Character));
        Assert.True(Player.Character.Stats.Get<Vesk.Models.Resources.ConsumableResource>("hunger")!.IsRunning);
        Assert.True(Hud.IsEnabled);
        Assert.False(Battle.FromRevive);
        Assert.Empty(Invitations);

        Battle.Dispose();
        // The checks come a frame after Dispose, so clean-up may finish in that frame and need not
        // be complete when the call returns.
        Frame();
        Assert.Equal(0, Engine.SystemCount);
        Assert.Empty(Battle.Characters);
        Assert.Null(Core.Map.CurrentLocation);
        Assert.False(Player.Character.Stats.Get<Vesk.Models.Resources.ConsumableResource>("hunger")!.IsRunning);
        Assert.False(Battle.IsAmbientRunning);
    }

    [Fact]
    public void Entering_dead_revives_at_home_with_the_death_gift_and_invites_to_the_store_only_the_first_time()
    {
        // What a revival alone gives, to tell the gift from the starting kit (whose berries are rolled, 3 to 5).
        Core.RevivePlayer();
        // Taken after a plain revival, this is the flint of the starting kit alone. The gift must
        // then add exactly one.
        var kitFlint = Player.Character.Inventories.StackAmount("flint");
        var dead = Player.Character;
        // Health is set to zero directly because the player has to be dead before Init, which is
        // when the revival happens.
        dead.Stats["health"]!.Amount = 0;

        Battle.Init();
        Assert.True(Battle.FromRevive);
        Assert.NotSame(dead, Player.Character);
        Assert.False(Player.Character.IsDead);
        Assert.True(Battle.IsHome);
        Assert.Equal(kitFlint + 1, Player.Character.Inventories.StackAmount("flint"));
        // The kit rolls 3 to 5 berries and the gift adds 2, so 5 to 7 are accepted.
        Assert.InRange(Player.Character.Inventories.StackAmount("berries"), 3 + 2, 5 + 2);
        Assert.Single(Invitations);
        // The counter is kept on the player, not on the character that a revival replaces, so it
        // is still there at the second entry.
        Assert.Equal(1, Player.Resources[BattleController.ShopInviteTrigger]!.Amount);

        Battle.Dispose();
        Frame();
        Player.Character.Stats["health"]!.Amount = 0;
        Battle.Init();
        Assert.True(Battle.FromRevive);
        // The second death revives again, but the list still holds only the first invitation.
        Assert.Single(Invitations);
    }

    [Theory]
    [InlineData(DamageSource.HUNGER, "ui.popup_shop_invite_food", "bank_food", "resources")]
    [InlineData(DamageSource.THIRST, "ui.popup_shop_invite_food", "bank_food", "resources")]
    [InlineData(DamageSource.MOB, "ui.popup_shop_invite_weapons", "bank_equip_06", "equipment")]
    [InlineData(DamageSource.TRAP, "ui.popup_shop_invite_weapons", "bank_equip_06", "equipment")]
    public void Starving_or_thirst_invites_to_food_and_anything_else_to_weapons(DamageSource source, string prefix, string picture, string tab)
    {
        // The source of the last hit decides the invitation. Health is then zeroed without a hit,
        // so this record is not overwritten.
        Player.LastHit.UpdateHitData(5, Vector3.Zero, null, 0, null, string.Empty, source);
        Player.Character.Stats["health"]!.Amount = 0;

        Battle.Init();
        var invitation = Assert.Single(Invitations);
        Assert.Equal(prefix, invitation["prefix"]);
        Assert.Equal(picture, invitation["image"]);
        Assert.Equal(tab, invitation["tab"]);
        Assert.Equal(source is DamageSource.HUNGER or DamageSource.THIRST ? 2 : 0, BattleController.ShopInvitationFor(source).Tab);
    }

    [Fact]
    public void At_home_the_player_starts_on_one_of_the_spawn_points_facing_anywhere_and_without_one_at_the_entrance()
    {
        BuilderCellCoords[] cells = [new(4, 4), new(10, 6), new(7, 12)];
        var home = Core.Map!.Locations.Get("home");
        var spots = cells.Select(c => home.Description.GridPointToReal(c.X, c.Z)).ToList();
        Battle.SpawnPoints = _ => cells;
        Battle.Init();
        var at = Player.Character.Position;
        // Half a unit of tolerance is allowed around the spot, so the player need not stand
        // exactly on the cell's point.
        Assert.Contains(spots, spot => Vector3.Distance(spot, at) < 0.5f);
        var firstYaw = Player.Character.Rotation.Y;
        Battle.Dispose();
        Frame();

        // An empty list sends the player to the entrance, where the rotation is the entrance's own
        // and not a random yaw.
        Battle.SpawnPoints = _ => [];
        Battle.Init();
        var entrance = Battle.LocationController!.GetSpawnSlot();
        Assert.True(Vector3.Distance(entrance.Position, Player.Character.Position) < 0.5f, $"{Player.Character.Position} is not at the entrance {entrance.Position}");
        Assert.Equal(entrance.Rotation, Player.Character.Rotation);
        Assert.InRange(firstYaw, 0f, 360f);
    }

    [Fact]
    public void Dying_twice_in_one_location_leaves_one_body_there_and_bodies_elsewhere_stay()
    {
        Assert.True(Core.Map!.Locations.TryCreateLocation("forest"));
        var forest = Core.Map.Locations.Get("forest");
        // A player's body in another location, put there before the visit, shows that the clean-up
        // at home does not reach the forest.
        var oldBody = forest.Characters.CreateAvatar(Vesk.Models.Player.AvatarId, Vector3.Zero);

        Battle.Init();
        var first = Player.Character;
        Kill(first);
        Frame();
        // The death makes the only save so far. The total of 2 at the end shows that leaving,
        // reviving and entering again add none.
        Assert.Equal(1, Saves);
        Assert.Contains(first, Battle.Location!.Characters);

        Battle.Dispose();
        Frame();
        Core.RevivePlayer();

        // The body keeps writing into the location's save after the player has a new character.
        Assert.Equal(Battle.Location.Characters.KeyOf(first), first.DataKey);
        Battle.Init();
        var second = Player.Character;
        Kill(second);
        Frame();

        var bodies = Battle.Location.Characters.Where(c => c.Avatar?.Id == Vesk.Models.Player.AvatarId).ToList();
        // The first body is gone and only the second remains, so a new death replaces the earlier
        // body in that location.
        Assert.Same(second, Assert.Single(bodies));
        Assert.Equal(2, Saves);
        Assert.Contains(oldBody, forest.Characters);
    }

    [Fact]
    public void The_death_dialog_opens_on_the_first_frame_at_which_two_seconds_have_gone_and_the_zoom_never_reaches_one()
    {
        Battle.Init();
        Kill(Player.Character);
        // These four hold straight after the hit, before any frame has run.
        Assert.False(Hud.IsEnabled);
        Assert.Equal(1, Vignette.ShownInstant);
        Assert.Equal(1, Player.Resources[BattleController.DeathCounterResource]!.Amount);
        Assert.Equal(0, Battle.EffectSystem!.Count);

        var expected = 0;
        // Adds the step again and again, as a running clock does, instead of dividing, because
        // float rounding can shift the count by a frame.
        for (var sum = 0f; sum < BattleController.DeathZoomDuration; sum += Step)
        {
            expected++;
        }

        var frames = 0;
        // The cap of 200 ends the loop if the dialog never opens, and the comparison of frame
        // counts then fails.
        while (!Popup.Dialogs.Any() && frames < 200)
        {
            // DeathZoomElapsed is nullable and a comparison with null is false, so this also
            // checks that the zoom is running until the dialog opens.
            Assert.True(Battle.DeathZoomElapsed < BattleController.DeathZoomDuration);
            Frame();
            frames++;
        }

        Assert.Equal(expected, frames);
        Assert.Null(Battle.DeathZoomElapsed);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_player_leaves_by_the_border_only_where_the_location_lets_them(double border, bool leaves)
    {
        // A second world is needed because the border value goes into the location script while
        // the world is built, too late for the one this class already is.
        using var world = new BorderWorld(border);
        world.Leave();
        Assert.Equal(leaves ? 1 : 0, world.Switches);
        Assert.Equal(leaves, world.PlayerIsImmortal);
    }

    [Fact]
    public void A_character_created_during_the_visit_is_placed_like_the_saved_ones_and_one_leaving_is_gone_from_the_location()
    {
        Battle.Init();
        var home = Battle.Location!;
        var far = new Vector3(1000, 0, 1000);
        // One character is made near the entrance and one far away, to compare what happens to
        // their positions and registrations.
        var wolf = home.Characters.CreateAvatar("wolf", Battle.LocationController!.GetSpawnSlot().Position + new Vector3(0.3f, 0, 0.3f));
        Assert.True(Battle.Characters.ContainsKey(wolf));
        Assert.True(Battle.ActivitySystem!.Contains(wolf));
        Assert.True(Battle.BehaviourSystem!.Contains(wolf));

        var stray = home.Characters.CreateAvatar("deer", far);
        // A deer created this far out keeps its exact position and is not pulled to the entrance.
        Assert.Equal(far, stray.Position);

        Battle.OnCharacterLeaveLocation(wolf);
        Assert.DoesNotContain(wolf, home.Characters);
        Assert.False(Battle.Characters.ContainsKey(wolf));
        Assert.False(Battle.ActivitySystem.Contains(wolf));
    }

    /// <summary>
    /// For deaths during a visit: the damage goes through Hit, so the battle reacts to it. Tests
    /// that need a dead player before Init zero the health instead.
    /// </summary>
    private static void Kill(CharacterModel character) =>
        character.Hit(100_000, character.Position, DamageSource.MOB, null, 0, null, string.Empty);

    /// <summary>
    /// Opens up protected members of the base world, so that a test can read them from outside.
    /// </summary>
    private sealed class BorderWorld(double border) : LocationSceneWorld(tree => SetLocationScript(tree, "home", "border", border))
    {
        public int Switches => MapSwitches;

        public bool PlayerIsImmortal => Player.Character.IsImmortal;

        public void Leave()
        {
            Battle.Init();
            Battle.OnCharacterLeaveLocation(Player.Character);
        }
    }
}
