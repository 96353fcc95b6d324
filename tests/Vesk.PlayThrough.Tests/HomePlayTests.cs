using Xunit.Abstractions;

namespace Vesk.PlayThrough.Tests;

/// <summary>
/// One new game at home, played on by each case in turn: what a player meets in the HUD, the bags,
/// build mode and the world, and dying and reviving. Every case plays through the input layer as
/// named steps, so the log rule holds for each; a case leaves the hero at home with nothing open.
/// </summary>
public sealed class HomePlayTests(HomePlayTests.HomeGame home, ITestOutputHelper output) : IClassFixture<HomePlayTests.HomeGame>
{
    private PlayGame Game => home.Game;

    [Fact]
    public void AWolfKillsTheHeroTheDeathDialogSaysByWhatAndReviveBringsHimHome()
    {
        DeathPlay.Shown? shown = null;
        IReadOnlyList<string> unplayable = [];
        Play(
        [
            .. DeathPlay.ToTheForest(),
            new("die to a wolf", g =>
            {
                unplayable = DeathPlay.UnplayableDeaths();
                shown = DeathPlay.DieToAWolf(g);
            }),
            new("revive", DeathPlay.Revive),
        ]);

        output.WriteLine(shown!.ToString());
        Assert.Equal("You were killed", shown.Caption);
        // The wolf's own name, as its kind or as it is called; its bite is no item, so no weapon cell.
        Assert.Matches("^by .*[Ww]olf", shown.Reason);
        Assert.False(shown.WeaponCell);
        Assert.Empty(unplayable);
    }

    [Fact]
    public void TheHudsJournalButtonOpensTheJournal()
    {
        Play(
        [
            new("press the journal button", g => g.Click(HomeHand.JournalButton, 300)),
            new("the journal shows", g => g.WaitUntilFullyShown(HomeHand.JournalPanel, 300)),
            new("close it", HomeHand.CloseInventory),
        ]);
    }

    [Fact]
    public void TheRavenCageOpensItsCollectionPage()
    {
        Play(
        [
            new("use the raven cage", HomeHand.OpenRavenCage),
            new("close it", HomeHand.CloseInventory),
        ]);
    }

    [Theory]
    [InlineData(BuildHand.StorageBox)]
    [InlineData(BuildHand.Campfire)]
    public void TheBagsBuildActionStartsBuildModeOnThePiece(string piece)
    {
        Play(
        [
            new("bring a piece home", g => HousePlay.Stock(g, new Dictionary<string, int> { [piece] = 1 })),
            new("build it from the bags", g => HomeHand.BuildFromBags(g, piece)),
            new("leave build mode", BuildHand.Leave),
        ]);
    }

    [Theory]
    [InlineData("spear", false)]
    [InlineData("torch", true)]
    public void AWeaponEquippedFromTheBagsIsHeldInTheHand(string weapon, bool lights)
    {
        Play(
        [
            new("bring the weapon home", g => HousePlay.Stock(g, new Dictionary<string, int> { [weapon] = 1 })),
            new("equip it", g => HomeHand.Equip(g, weapon)),
            new("the hand holds it", g => g.WaitUntil(() => HomeHand.HeldModels().Contains(weapon), $"the hero holds the {weapon} (holds: {string.Join(", ", HomeHand.HeldModels())})", 60)),
        ]);

        Assert.Equal(lights, HomeHand.TorchLights(Game));
    }

    [Fact]
    public void OnTheMapTheCraftButtonAndCoinsShowAndAMealGoesOnHealing()
    {
        var full = new VeskPlay().Script;
        string? coins = null;
        double before = 0, after = 0;
        Play(
        [
            full["leave home"],
            new("read the coins", g => coins = UiTree.TextOf(g.WaitForElement(HomeHand.MapCurrency, 300))),
            new("eat a cooked meal on the map, hurt", g =>
            {
                var health = g.Core.Player!.Character.Stats["health"]!;
                health.Amount = 40;
                HousePlay.Stock(g, new Dictionary<string, int> { ["meat_cooked"] = 1 });
                HomeHand.OpenBagsFromTheMap(g);
                HomeHand.PickStack(g, "meat_cooked");
                before = health.Amount;
                g.Click(LocationIds.UseButton, 300);
                HomeHand.CloseInventory(g);
                g.WaitUntil(() => health.Amount > before + 10, "the meal heals on the map", 30 * 20);
                after = health.Amount;
            }),
            new("back home", g => MapHand.Enter(g, VeskPlay.Home(g))),
        ]);

        Assert.Equal(((int)Game.Core.Player!.Resources["donut"]!.Amount).ToString(System.Globalization.CultureInfo.InvariantCulture), coins);
        Assert.True(after > before, $"{before} then {after}");
    }

    private void Play(IEnumerable<PlayStep> steps)
    {
        var script = new PlayScript([new("back to plain play", HomeHand.BackToPlay), .. steps]);
        try
        {
            script.Run(Game);
        }
        catch (PlayStepFailure failure)
        {
            output.WriteLine(failure.Message);
            throw;
        }
    }

    /// <summary>A new game, started at home and settled; quit when the cases are done.</summary>
    public sealed class HomeGame : IDisposable
    {
        private readonly TestSupport.TempFolder _folder = new();

        public HomeGame()
        {
            Game = new PlayGame(_folder.Path);
            new PlayScript([new("new game at home", HousePlay.NewGame)]).Run(Game);
        }

        public PlayGame Game { get; }

        public void Dispose()
        {
            Game.Quit();
            Game.Dispose();
            _folder.Dispose();
        }
    }
}
