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
        Assert.Matches(new Regex("^Player[5-9][0-9]{3}$"), Player.name);
        Assert.Equal(("player", "player", true), (Hero.Id, Hero.Avatar!.Id, Hero.isPlayerBody));
        Assert.Equal(Player.name, Hero.Name);
        Assert.Equal("axe", Hero.Weapon!.Id);
        Assert.Equal(2, Hero.Inventories.StackAmount("berries"));
        Assert.False(Player.HasTag("player"));
    }

    [Fact]
    public void Renaming_signals_even_without_a_change_and_the_premium_currency_reads_whole()
    {
        var signals = 0;
        Player.nameChangedSignal.Bind(() => signals++);
        Player.SetPlayerName("Mira");
        Player.SetPlayerName("Mira");
        Assert.Equal((2, "Mira"), (signals, Player.name));

        Player.Resources["donut"]!.amount = 12;
        Assert.Equal(12, Player.donut);
    }

    [Fact]
    public void A_revived_player_gets_a_fresh_body_and_only_its_hits_are_recorded()
    {
        var old = Hero;
        old.Inventories.AddStack(Stack("stone", 30));
        old.Hit(500, new Vector3(1, 0, 1), DamageSource.MOB, null, 0, null, "wolf");
        Assert.True(old.isDead);
        Assert.Equal(500, Player.lastHit.damage);

        Player.ReviveCharacter();
        Assert.NotSame(old, Hero);
        Assert.Equal(("player", false, 0), (Hero.Id, Hero.isDead, Hero.Inventories.StackAmount("stone")));
        Assert.Equal(2, Hero.Inventories.StackAmount("berries"));

        old.Stats["health"]!.amount = 100;
        old.Hit(7, Vector3.Zero, DamageSource.TRAP, null, 0, null, "trap");
        Assert.Equal(500, Player.lastHit.damage);
        Hero.Hit(9, Vector3.Zero, DamageSource.HUNGER, null, 0, null, string.Empty);
        Assert.Equal((9, DamageSource.HUNGER), (Player.lastHit.damage, Player.lastHit.damageSource));

        var saved = (Dictionary<string, object?>)((Dictionary<string, object?>)SaveRoot["player"]!)["character"]!;
        Assert.Equal(Hero.Stats["health"]!.amount, ((Dictionary<string, object?>)((Dictionary<string, object?>)saved["stats"]!)["health"]!)["amount"]);
    }

    [Fact]
    public void The_players_step_brings_its_timed_resources_and_its_body_up_to_date()
    {
        Player.Resources["energy"]!.amount = 10;
        Hero.Stats["hunger"]!.amount = 0;
        Hero.SetRunning(true);
        Clock.SyncTime(Start + 600);
        Player.Update();
        Assert.True(Player.Resources["energy"]!.amount > 10);
        Assert.Equal(10, Hero.Stats["hunger"]!.amount);
    }

    [Fact]
    public void A_change_of_the_body_or_the_progression_marks_the_player_changed()
    {
        var changed = false;
        Player.changedSignal.Bind(() => changed = true);
        Loop.Update();
        foreach (var change in new Action[]
        {
            () => Hero.Inventories.AddStack(Stack("wood", 1)),
            () => Player.tomes.ReadTomePage("tomefo_page01"),
            () => Player.tasks.Give(),
            () => Player.Resources["coins"]!.amount = 4,
            () => ((SpotHint)Player.spotHints.First().First()).Read(),
        })
        {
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
        Player.Resources["coins"]!.amount = 77;
        Player.Resources["research_points"]!.amount = 9;
        Player.xpResource.amount = 150;
        Player.xpResource.TryLevelUp(GameStateAccess.DefaultContext());
        Player.researches["stone_axe"].Learn();
        Player.tasks.Give();
        Player.tasks.Activate();
        Player.tasks.Advance("gather", "tree", 1);
        Player.tomes.ReadTomePage("tomehr_page02");
        var hint = (SpotHint)Player.spotHints.Single(pool => pool.description.Id == "grave").TakeHint();
        Player.Inbox.Add("wood", 33);
        var trader = Player.traders.Trader("2");
        trader.SetRecipe("meat_for_water", 0);
        trader.InventoryCell!.Add(Stack("meat_cooked", 1));
        Hero.Inventories.AddStack(Stack("stone", 12));
        Hero.Hit(5, new Vector3(2, 0, 3), DamageSource.MOB, null, 1, null, "wolf");
        Hero.Move(new Vector3(4, 0, -2), new Vector3(0, 45, 0));

        var bytes = VeskBinaryFormat.Write(SaveRoot);
        var copy = (Dictionary<string, object?>)VeskBinaryFormat.Read(bytes)!;
        var loaded = NewPlayer(copy);

        Assert.Equal("Mira", loaded.name);
        Assert.Equal((77.0, 4.0, 150.0, 2), (loaded.Resources["coins"]!.amount, loaded.Resources["research_points"]!.amount, loaded.xpResource.amount, loaded.xpResource.Level));
        Assert.True(loaded.researches["stone_axe"].isKnown);
        Assert.Equal((TaskStatus.Active, 1), (loaded.tasks["first_wood"]!.status, loaded.tasks["first_wood"]!.amount));
        Assert.True(loaded.tomes.IsTomePageRead("tomehr_page02"));
        Assert.True(((SpotHint)loaded.spotHints.Find(hint.Id)!).isTaken);
        Assert.Equal(("wood", 33), (loaded.Inbox.Single().stackID, loaded.Inbox.Single().count));
        Assert.Equal(("meat_for_water", 1), (loaded.traders.Trader("2").currentRecipe!.Id, loaded.traders.Trader("2").Inventories!.StackAmount("meat_cooked")));
        Assert.Equal((12, "axe"), (loaded.Character.Inventories.StackAmount("stone"), loaded.Character.Weapon!.Id));
        Assert.Equal((95.0, new Vector3(4, 0, -2)), (loaded.Character.Stats["health"]!.amount, loaded.Character.Position));
        Assert.Equal((5, "wolf", 1), (loaded.lastHit.damage, loaded.lastHit.targetName, loaded.lastHit.hitState));
        Assert.Equal(bytes, VeskBinaryFormat.Write(copy));
    }
}
