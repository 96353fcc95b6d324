/*
 * Exercises the player root as a whole: its name, its revival, its timed step, its change signal
 * and a full save round trip. The tests work on the player that GameWorld attached under "player"
 * of SaveRoot, and reach its body through Hero, which reads Player.Character on each access and so
 * follows a revival or a NewPlayer call. Changes go in through the models and are checked on the
 * models or in the save dictionaries beneath them.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Vesk.App.Data;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.Models.Progression;
using TaskStatus = Vesk.Models.Progression.TaskStatus;
using Vesk.Documents;

namespace Vesk.Tests.Models.PlayerRoot;

public sealed class PlayerTests : GameWorld
{
    [Fact]
    public void A_new_player_gets_a_numbered_name_and_the_player_avatars_body()
    {
        // The number has four digits and starts with 5 to 9, so names run from Player5000 to
        // Player9999.
        Assert.Matches(new Regex("^Player[5-9][0-9]{3}$"), Player.Name);
        Assert.Equal(("player", "player", true), (Hero.Id, Hero.Avatar!.Id, Hero.IsPlayerBody));
        Assert.Equal(Player.Name, Hero.Name);
        Assert.Equal("axe", Hero.Weapon!.Id);
        Assert.Equal(2, Hero.Inventories.StackAmount("berries"));
        Assert.False(Player.HasTag("player"));
    }

    [Fact]
    public void Renaming_signals_even_without_a_change_and_the_premium_currency_reads_whole()
    {
        var signals = 0;
        Player.NameChangedSignal.Bind(() => signals++);
        Player.SetPlayerName("Mira");
        // Setting the same name again is deliberate: the count of 2 shows that an unchanged value
        // still signals.
        Player.SetPlayerName("Mira");
        Assert.Equal((2, "Mira"), (signals, Player.Name));

        Player.Resources["donut"]!.Amount = 12;
        Assert.Equal(12, Player.Donut);
    }

    [Fact]
    public void A_revived_player_gets_a_fresh_body_and_only_its_hits_are_recorded()
    {
        // The old body is kept in a local because Hero returns the new one after the revival.
        var old = Hero;
        old.Inventories.AddStack(Stack("stone", 30));
        old.Hit(500, new Vector3(1, 0, 1), DamageSource.MOB, null, 0, null, "wolf");
        Assert.True(old.IsDead);
        // The hit is recorded with its full 500 damage, not with the health it could actually take
        // away.
        Assert.Equal(500, Player.LastHit.Damage);

        Player.ReviveCharacter();
        Assert.NotSame(old, Hero);
        Assert.Equal(("player", false, 0), (Hero.Id, Hero.IsDead, Hero.Inventories.StackAmount("stone")));
        Assert.Equal(2, Hero.Inventories.StackAmount("berries"));

        // With its health back, the old body's death cannot be the reason that LastHit stays at
        // 500; only its separation from the player can.
        old.Stats["health"]!.Amount = 100;
        old.Hit(7, Vector3.Zero, DamageSource.TRAP, null, 0, null, "trap");
        Assert.Equal(500, Player.LastHit.Damage);
        Hero.Hit(9, Vector3.Zero, DamageSource.HUNGER, null, 0, null, string.Empty);
        Assert.Equal((9, DamageSource.HUNGER), (Player.LastHit.Damage, Player.LastHit.DamageSource));

        // The save tree must have moved on to the new body too, so the health stored there has to
        // equal Hero's after the 9 damage.
        var saved = (Dictionary<string, object?>)((Dictionary<string, object?>)SaveRoot["player"]!)["character"]!;
        Assert.Equal(Hero.Stats["health"]!.Amount, ((Dictionary<string, object?>)((Dictionary<string, object?>)saved["stats"]!)["health"]!)["amount"]);
    }

    [Fact]
    public void The_players_step_brings_its_timed_resources_and_its_body_up_to_date()
    {
        Player.Resources["energy"]!.Amount = 10;
        Hero.Stats["hunger"]!.Amount = 0;
        Hero.SetRunning(true);
        // The clock jumps by 600 without any frame being stepped, so the single Player.Update()
        // has to catch up. Hunger must land on exactly 10 from 0, while energy need only have
        // grown.
        Clock.SyncTime(Start + 600);
        Player.Update();
        Assert.True(Player.Resources["energy"]!.Amount > 10);
        Assert.Equal(10, Hero.Stats["hunger"]!.Amount);
    }

    [Fact]
    public void A_change_of_the_body_or_the_progression_marks_the_player_changed()
    {
        var changed = false;
        Player.ChangedSignal.Bind(() => changed = true);
        // Drains what the setup left waiting in the loop, so that it is not mistaken for the
        // effect of the first change.
        Loop.Update();
        foreach (var change in new Action[]
        {
            () => Hero.Inventories.AddStack(Stack("wood", 1)),
            () => Player.Tomes.ReadTomePage("tomefo_page01"),
            () => Player.Tasks.Give(),
            () => Player.Resources["coins"]!.Amount = 4,
            () => ((SpotHint)Player.SpotHints.First().First()).Read(),
        })
        {
            // The flag is cleared before each change; otherwise the signal of an earlier change
            // would hide one that raises none.
            changed = false;
            change();
            Loop.Update();
            Assert.True(changed);
        }
    }

    [Fact]
    public void Everything_the_player_owns_comes_back_from_the_save_file_format()
    {
        Player.SetPlayerName("Mira");
        Player.Resources["coins"]!.Amount = 77;
        Player.Resources["research_points"]!.Amount = 9;
        Player.XpResource.Amount = 150;
        // Levelling up does not spend experience: the loaded player reads 150 together with level
        // 2.
        Player.XpResource.TryLevelUp(GameStateAccess.DefaultContext());
        // Learning needs the level gained just before and costs 5 of the 9 points, which leaves
        // the 4 asserted after loading.
        Player.Researches["stone_axe"].Learn();
        // The order matters: Give offers the letter, Activate takes it up, and only then does
        // Advance count towards it.
        Player.Tasks.Give();
        Player.Tasks.Activate();
        Player.Tasks.Advance("gather", "tree", 1);
        Player.Tomes.ReadTomePage("tomehr_page02");
        var hint = (SpotHint)Player.SpotHints.Single(pool => pool.Description.Id == "grave").TakeHint();
        Player.Inbox.Add("wood", 33);
        var trader = Player.Traders.Trader("2");
        trader.SetRecipe("meat_for_water", 0);
        trader.InventoryCell!.Add(Stack("meat_cooked", 1));
        Hero.Inventories.AddStack(Stack("stone", 12));
        // The 5 damage brings health from 100 to the 95 asserted below, and the 1 comes back as
        // LastHit.HitState.
        Hero.Hit(5, new Vector3(2, 0, 3), DamageSource.MOB, null, 1, null, "wolf");
        Hero.Move(new Vector3(4, 0, -2), new Vector3(0, 45, 0));

        var bytes = VeskBinaryFormat.Write(SaveRoot);
        var copy = (Dictionary<string, object?>)VeskBinaryFormat.Read(bytes)!;
        // NewPlayer also makes the loaded player the current one, so from here Player and Hero no
        // longer mean the player that was saved.
        var loaded = NewPlayer(copy);

        Assert.Equal("Mira", loaded.Name);
        Assert.Equal((77.0, 4.0, 150.0, 2), (loaded.Resources["coins"]!.Amount, loaded.Resources["research_points"]!.Amount, loaded.XpResource.Amount, loaded.XpResource.Level));
        Assert.True(loaded.Researches["stone_axe"].IsKnown);
        Assert.Equal((TaskStatus.Active, 1), (loaded.Tasks["first_wood"]!.Status, loaded.Tasks["first_wood"]!.Amount));
        Assert.True(loaded.Tomes.IsTomePageRead("tomehr_page02"));
        Assert.True(((SpotHint)loaded.SpotHints.Find(hint.Id)!).IsTaken);
        Assert.Equal(("wood", 33), (loaded.Inbox.Single().StackID, loaded.Inbox.Single().Count));
        Assert.Equal(("meat_for_water", 1), (loaded.Traders.Trader("2").CurrentRecipe!.Id, loaded.Traders.Trader("2").Inventories!.StackAmount("meat_cooked")));
        Assert.Equal((12, "axe"), (loaded.Character.Inventories.StackAmount("stone"), loaded.Character.Weapon!.Id));
        Assert.Equal((95.0, new Vector3(4, 0, -2)), (loaded.Character.Stats["health"]!.Amount, loaded.Character.Position));
        Assert.Equal((5, "wolf", 1), (loaded.LastHit.Damage, loaded.LastHit.TargetName, loaded.LastHit.HitState));
        // Attaching the models could add, drop or reorder entries in the copy; equal bytes show
        // that loading left its data as it was.
        Assert.Equal(bytes, VeskBinaryFormat.Write(copy));
    }
}
