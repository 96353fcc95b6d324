/*
 * Plays a series of cases on one shared game, which the HomeGame fixture starts once and quits
 * after the last case. Each test hands named steps to Play, which puts a return to plain play in
 * front and runs them as one script. Values seen during the steps are kept in captured locals and
 * mostly asserted after the script ends. Bags, health and the world carry over from case to case,
 * so a test must stock or clear what it relies on and must not count on the order of the cases.
 */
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

    // One trip to the forest: a wall there (as another's base leaves one) wants a bomb and falls to one,
    // a wolf behind the bag button shows through it, then a wolf kills the hero, the death dialog says
    // by what, and Revive brings him home to play on.
    [Fact]
    public void InTheForestAWallFallsToABombAndAWolfKillsTheHeroWhoRevivesAtHome()
    {
        SeeThroughPlay.Faded? bag = null;
        Engine.Scenes.SceneObject? wall = null;
        var notice = string.Empty;
        var stoodWithoutABomb = false;
        DeathPlay.Shown? shown = null;
        IReadOnlyList<string> unplayable = [];
        Play(
        [
            .. DeathPlay.ToTheForest(),
            new("raise a wall in the forest", g => wall = WallPlay.RaiseAWall(g)),
            new("try it without a bomb", g =>
            {
                var bags = g.Core.Player!.Character.Inventories;
                // Takes out the whole amount held, because an earlier case or the game itself may
                // have left bombs in the bags, and one bomb would make this step bring the wall
                // down.
                bags.RemoveStackAmount("bomb_small", Models.Inventories.InventoryExtensions.StackAmount(bags, "bomb_small"));
                // The expected notice is put together from the same localisation terms in the
                // current language, so a rewording of either term does not break the search for
                // it.
                notice = string.Format(System.Globalization.CultureInfo.InvariantCulture, Content.Localisation.Localization.GetTermTranslation("ui.notify.bomb_required"), Content.Localisation.Localization.GetTermTranslation("item.powder_charge.name"));
                LocationHand.WalkUntilOffered(g, wall!);
                LocationHand.HoldButtonUntil(g, LocationIds.InteractButton, () => UiTree.FindByText(notice) != null, $"the notice \"{notice}\"", 300);
                // Recorded here because the next step destroys the wall; an assertion after the
                // script could only see it fallen.
                stoodWithoutABomb = WallPlay.Stands(wall!);
            }),
            new("blow it up with a bomb", g =>
            {
                HousePlay.Stock(g, new Dictionary<string, int> { ["bomb_small"] = 1 });
                LocationHand.WalkUntilOffered(g, wall!);
                // The same button and the same wall as in the step before, so the one bomb now in
                // the bags is what makes the difference.
                LocationHand.HoldButtonUntil(g, LocationIds.InteractButton, () => !WallPlay.Stands(wall!), "the wall falls", 600);
            }),
            new("a wolf behind the bag button shows through it", g => bag = SeeThroughPlay.WolfBehindTheBagButton(g)),
            new("die to a wolf", g =>
            {
                unplayable = DeathPlay.UnplayableDeaths();
                shown = DeathPlay.DieToAWolf(g);
            }),
            new("revive", DeathPlay.Revive),
            new("the bags open after the revive", g =>
            {
                VeskPlay.OpenInventory(g);
                HomeHand.CloseInventory(g);
            }),
        ]);

        output.WriteLine(shown!.ToString());
        // The last argument is a precision of three decimals. The button must read 1 before the
        // wolf comes and 1 again after, with the see-through value only between, so a fade that
        // never ends fails too.
        Assert.Equal(1, bag!.Before, 3);
        Assert.Equal(Vesk.Play.Hud.HudSeeThrough.SeenThroughAlpha, bag.Behind, 3);
        Assert.Equal(1, bag.After, 3);
        Assert.True(stoodWithoutABomb);
        Assert.Equal("You were killed", shown.Caption);

        // The wolf's own name, as its kind or as it is called; its bite is no item, so no weapon cell.
        Assert.Matches("^by .*[Ww]olf", shown.Reason);
        Assert.False(shown.WeaponCell);
        Assert.Empty(unplayable);
    }

    [Fact]
    public void TheHudsJournalButtonOpensTheJournal()
    {
        // Waiting for the panel to be fully shown, not just for the click to land, is what proves
        // that the button opened the journal.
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
        // The piece is stocked first, since the build action is reached through its stack in the
        // bags. Leaving build mode at the end hands the shared game on in plain play.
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

        // Checked both ways: the torch must give light and the spear must not, so a light left
        // over from an earlier weapon fails the spear's case.
        Assert.Equal(lights, HomeHand.TorchLights(Game));
    }

    [Fact]
    public void OnTheMapTheCraftButtonAndCoinsShowAndAMealGoesOnHealing()
    {
        // Only the step that leaves home is borrowed from the full play, looked up by its name;
        // the steps around it in that script are not run.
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
                // Lowered so that the meal has health to restore; near full health the rise waited
                // for below might not fit.
                health.Amount = 40;
                HousePlay.Stock(g, new Dictionary<string, int> { ["meat_cooked"] = 1 });
                HomeHand.OpenBagsFromTheMap(g);
                HomeHand.PickStack(g, "meat_cooked");
                // Read after the bags are open and the stack is picked, so health regained on the
                // way is not credited to the meal. From 40 the wait below ends once health passes
                // 50, within 600 steps.
                before = health.Amount;
                g.Click(LocationIds.UseButton, 300);
                HomeHand.CloseInventory(g);
                g.WaitUntil(() => health.Amount > before + 10, "the meal heals on the map", 30 * 20);
                after = health.Amount;
            }),
            new("back home", g => MapHand.Enter(g, VeskPlay.Home(g))),
        ]);

        // The cast drops any fraction, so 12.7 coins must show as "12", with no group separators.
        // The amount is read after the return home, so the case also relies on the trip leaving
        // the coins unchanged.
        Assert.Equal(((int)Game.Core.Player!.Resources["donut"]!.Amount).ToString(System.Globalization.CultureInfo.InvariantCulture), coins);
        Assert.True(after > before, $"{before} then {after}");
    }

    [Fact]
    public void TheFogAtTheEntrancePausesWhileTheHeroStandsByIt()
    {
        Location.Fog.LocationFog? fog = null;
        var start = System.Numerics.Vector3.Zero;
        // Measured afresh on each call, and only valid once the first step has set the fog. The
        // walks below go 1 beyond each threshold, so the hero is clearly past it before the fog's
        // state is checked.
        float Distance() => System.Numerics.Vector3.Distance(LocationHand.PlayerObject().Transform.Position, fog!.FogTransform!.Position);
        Play(
        [
            new("the fog follows the hero", g =>
            {
                // Single makes the step fail unless the loaded scenes hold exactly one fog.
                fog = Engine.Scenes.SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<Location.Fog.LocationFog>()).Single();
                start = LocationHand.PlayerObject().Transform.Position;
                // A paused fog is wrong only beyond the leave distance. Nearer than that either
                // state is accepted, because the hero may already be standing by the fog when the
                // case begins.
                if (fog.FollowTransform != LocationHand.PlayerObject().Transform || (Distance() > fog.LeaveDistance && fog.FogParticles!.IsPaused))
                {
                    throw new PlayException($"The fog does not follow the hero, or stands paused {Distance():0.#} away");
                }
            }),
            new("walk up to the fog", g => LocationHand.WalkToward(g, () => fog!.FogTransform!.Position, () => Distance() < fog!.EnterDistance - 1, "the hero by the fog")),
            new("it pauses", g => g.WaitUntil(() => fog!.FogParticles!.IsPaused, "the fog pauses by the hero", 30)),
            new("walk back", g => LocationHand.WalkToward(g, () => start, () => Distance() > fog!.LeaveDistance + 1, "the hero away from the fog")),
            new("it drifts again", g => g.WaitUntil(() => !fog!.FogParticles!.IsPaused, "the fog drifts again", 30)),
        ]);
    }

    [Fact]
    public void TheBuildListsPricesFollowTheBagsAndTheFurniturePromptStaysOnItsTab()
    {
        // Looks the floor's entry up on each call, so every reading gives the colour shown at that
        // moment.
        Engine.Rendering.Color Price() => BuildHand.FloorEntry().ResourceAmount!.Color;
        var colours = new List<Engine.Rendering.Color>();
        // Starts as true, so only a real look at the Build tab can turn it false and let the test
        // pass.
        var promptOverBuild = true;
        Play(
        [
            new("empty the bags of wood and furniture", g =>
            {
                var bags = g.Core.Player!.Character.Inventories;
                foreach (var id in new[] { LocationIds.Wood, BuildHand.Campfire, BuildHand.StorageBox })
                {
                    // Other cases stock these pieces in the same bags. Wood must be gone for the
                    // floor to be too dear, and the furniture must be gone for the Inventory tab
                    // to prompt for some.
                    bags.RemoveStackAmount(id, Models.Inventories.InventoryExtensions.StackAmount(bags, id));
                }
            }),
            new("enter build mode", BuildHand.Enter),
            new("the floor is too dear", g => colours.Add(Price())),
            new("wood comes into the bags", g =>
            {
                // With the wood emptied out before, this brings just the floor's own price, so the
                // test covers the very limit at which it becomes affordable.
                HousePlay.Stock(g, new Dictionary<string, int> { [LocationIds.Wood] = BuildHand.FloorEntry().Amount });
                // The list gets two steps to follow the bags before its colour is read again.
                g.Step();
                g.Step();
                colours.Add(Price());
            }),
            new("the Inventory tab prompts for furniture", g =>
            {
                g.Click(BuildHand.InventoryTab, 300);
                g.WaitForElement(BuildHand.FurniturePrompt, 300);
            }),
            new("back on the Build tab", g =>
            {
                g.Click(BuildHand.BuildTab, 300);
                g.Step();
                promptOverBuild = UiTree.Find(BuildHand.FurniturePrompt) != null;
            }),
            new("leave build mode", BuildHand.Leave),
        ]);

        // The order matters: the first colour was read with no wood, the second with just enough.
        Assert.Equal([Building.Panels.BuildPanelItemController.TooExpensive, Building.Panels.BuildPanelItemController.Affordable], colours);
        Assert.False(promptOverBuild);
    }

    [Fact]
    public void EatingFromTheBagsRaisesTheDialogNotice()
    {
        string? shown = null;
        Play(
        [
            new("bring a meal home", g => HousePlay.Stock(g, new Dictionary<string, int> { ["meat_cooked"] = 1 })),
            new("eat it from the bags", g =>
            {
                HomeHand.PickInBags(g, "meat_cooked");
                g.Click(LocationIds.UseButton, 300);
                // The condition stores the text in the same step in which it first finds an active
                // notice, so the assertion does not depend on the notice still being up later.
                // While none is active the query gives null and the wait goes on.
                g.WaitUntil(
                    () => (shown = Engine.Scenes.SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<Play.Hud.NotifyHud.UiNotifyHudController>())
                        .Where(n => n.SceneObject.ActiveInHierarchy).Select(n => n.Container.Label.Text).FirstOrDefault()) != null,
                    "the dialog notice rises over the bags",
                    60);
            }),
            new("close the bags", HomeHand.CloseInventory),
        ]);

        // The space after the number pins the amount to one: "-10 " would not match.
        Assert.StartsWith("-1 ", shown, StringComparison.Ordinal);
    }

    [Fact]
    public void AChangeOfLanguageRewritesTheBagsButtonsAlreadyBuilt()
    {
        var reads = new List<string?>();
        // Used as a step twice. It closes the bags again, so the language is changed with them
        // shut and the second reading meets a button that was built under the first language.
        void ReadDelete(PlayGame g)
        {
            VeskPlay.OpenInventory(g);
            reads.Add(UiTree.TextOf(g.WaitForElement(HomeHand.DeleteButton, 300)));
            HomeHand.CloseInventory(g);
        }

        // The last step restores English because the game is shared, and other cases compare
        // English text, such as the death caption.
        Play(
        [
            new("the bags in English", ReadDelete),
            new("choose French", g => HomeHand.ChooseLanguage(g, "Fr")),
            new("the bags in French", ReadDelete),
            new("choose English again", g => HomeHand.ChooseLanguage(g, "En")),
        ]);

        Assert.Equal(["Delete", "Jeter"], reads);
    }

    [Fact]
    public void AHeroWhoUsedUpARockStraightensUp()
    {
        // Starts as the gathering pose, so the final check cannot pass unless the hero's pose was
        // really read.
        var pose = Vesk.Play.Animation.ActionMode.Gather;
        Play(
        [
            new("mine a rock to its end", g =>
            {
                var rock = LocationHand.NearestUsable(g, BuildHand.Rock);
                LocationHand.WalkUntilOffered(g, rock);
                // The rock counts as used up once the use on offer no longer belongs to it; the
                // button stays held until then.
                LocationHand.HoldButtonUntil(g, LocationIds.InteractButton, () => !LocationHand.IsOf(LocationHand.OfferedUse(), rock), "the rock used up", g.Options.LocationStepBudget);
                // Gives the animator 30 steps after the last stroke to return to idle before the
                // pose is read.
                for (var i = 0; i < 30; i++)
                {
                    g.Step();
                }

                pose = LocationHand.PlayerObject().GetComponent<Vesk.Play.Characters.CharacterController>()!.AnimatorController!.ActionMode;
            }),
        ]);

        Assert.Equal(Vesk.Play.Animation.ActionMode.Idle, pose);
    }

    [Theory]
    [InlineData(typeof(Building.Objects.FuelWorkbenchStructureController))]
    [InlineData(typeof(Building.Objects.FurnitureStructureController))]
    public void TheUseRingLiesUnderThePiece(Type piece)
    {
        // NaN is not less than anything, so the assertion fails if the distance was never
        // measured.
        var off = float.NaN;
        Play(
        [
            new("walk up to the piece", g =>
            {
                // Compares the exact type, so a controller derived from the given one does not
                // count. Of several matching pieces the nearest to the hero is taken, to keep the
                // walk short.
                var target = Engine.Scenes.SceneManager.LoadedScenes.SelectMany(s => s.AllObjects())
                    .Where(o => o.ActiveInHierarchy && o.GetComponents<Engine.Scenes.Component>().Any(c => c.GetType() == piece))
                    .OrderBy(o => System.Numerics.Vector3.Distance(o.Transform.Position, LocationHand.PlayerObject().Transform.Position)).First();
                LocationHand.WalkUntilOffered(g, target);
                g.Step();
                // Single also fails the step when no ring, or more than one, is active.
                var ring = Engine.Scenes.SceneManager.LoadedScenes.SelectMany(s => s.AllObjects()).Single(o => o.Name == "UseTarget" && o.ActiveInHierarchy);
                var delta = ring.Transform.Position - target.Transform.Position;
                // Height is left out, as the ring lies on the ground: an offset of 0.1 in X and
                // 0.2 in Z gives about 0.22, under the 0.3 allowed.
                off = new System.Numerics.Vector2(delta.X, delta.Z).Length();
            }),
        ]);

        Assert.True(off < 0.3f, $"the ring lies {off:0.##} off the piece");
    }

    /// <summary>
    /// Runs a case on the shared game. The first step clears up whatever a failed case before it
    /// may have left open, and as a script refuses duplicate names, no case may call a step "back
    /// to plain play".
    /// </summary>
    private void Play(IEnumerable<PlayStep> steps)
    {
        var script = new PlayScript([new("back to plain play", HomeHand.BackToPlay), .. steps]);
        try
        {
            script.Run(Game);
        }
        catch (PlayStepFailure failure)
        {
            // The message goes to this test's own output, and the bare throw keeps the failure and
            // its stack trace for the runner.
            output.WriteLine(failure.Message);
            throw;
        }
    }

    /// <summary>A new game, started at home and settled; quit when the cases are done.</summary>
    public sealed class HomeGame : IDisposable
    {
        private readonly TestSupport.TempFolder _folder = new();

        /// <summary>
        /// Runs once for the whole class. The folder field is initialised before this body, so its
        /// path is ready for the game.
        /// </summary>
        public HomeGame()
        {
            Game = new PlayGame(_folder.Path);
            new PlayScript([new("new game at home", HousePlay.NewGame)]).Run(Game);
        }

        public PlayGame Game { get; }

        /// <summary>
        /// The order matters: the game quits and is disposed while its folder still exists, and
        /// only then is the folder removed.
        /// </summary>
        public void Dispose()
        {
            Game.Quit();
            Game.Dispose();
            _folder.Dispose();
        }
    }
}
