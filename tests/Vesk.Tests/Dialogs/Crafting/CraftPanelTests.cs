/*
 * Exercises the craft panel's presenter without a real view: AttachView and DetachView stand for
 * opening and closing, and the click methods are called directly. Selection and learning settle on
 * a loop step, so tests run Loop.Update before reading what the panel shows. The progress of a
 * craft follows the game clock, which tests set through Clock.SyncTime. Dialogs the panel raises
 * are collected by the popup controller bound in the constructor.
 */
using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Crafting;
using Vesk.Foundation;
using Vesk.Models.Inventories;
using Vesk.Models.Progression;
using Vesk.Tests.Models.PlayerRoot;

namespace Vesk.Tests.Dialogs.Crafting;

public sealed class CraftPanelTests : GameWorld
{
    private readonly PopupController _popup = new();
    private readonly CraftPanelPresenter _panel;

    public CraftPanelTests()
    {
        QoInjector.Bind(_popup);
        _panel = new CraftPanelPresenter(Player, Clock);
    }

    /// <summary>
    /// Attaching picks the first card when none is selected; the loop step then lets the panel
    /// bring its visible state up to date.
    /// </summary>
    private void Open()
    {
        _panel.AttachView();
        Loop.Update();
    }

    /// <summary>
    /// Experience goes in before TryLevelUp, which turns it into a level. The points are written
    /// last, so the player holds exactly the given amount whatever the level-up did to them.
    /// </summary>
    private void SetLevel(double experience, double points)
    {
        Player.XpResource.Amount = experience;
        Player.XpResource.TryLevelUp(GameStateAccess.DefaultContext());
        Player.Resources["research_points"]!.Amount = points;
    }

    [Fact]
    public void Cards_follow_the_recipes_order_and_indices_past_the_end_have_no_card()
    {
        var ids = Enumerable.Range(0, _panel.CardCount).Select(i => _panel.GetRecipeCardPresenter(i)!.Research.Description.Id);
        Assert.Equal(["torch", "stone_axe", "spear", "stone_pickaxe", "backpack_small", "bomb_small", "campfire", "storage_box", "workbench", "garden_bed", "spike_trap", "stone_chest"], ids);
        // Valid indices run from 0 to CardCount - 1, so CardCount itself is the first index past
        // the end and gives null rather than an exception.
        Assert.Null(_panel.GetRecipeCardPresenter(_panel.CardCount));
        Open();
        Assert.Equal("torch", _panel.SelectedCard!.Research.Description.Id);
    }

    [Fact]
    public void Two_clicks_within_the_second_craft_once_and_the_progress_ends_after_it()
    {
        Hero.Inventories.AddStack(Stack("wood", 6));
        Hero.Inventories.AddStack(Stack("flint", 3));
        Open();
        Assert.True(_panel.IsCraftEnabled);

        _panel.OnCraftClicked();
        // A torch takes two of the six wood, so materials are left for a second one; this click is
        // refused because the first craft's progress is still running.
        _panel.OnCraftClicked();
        Loop.Update();
        Assert.Equal(1, Hero.Inventories.StackAmount("torch"));
        Assert.True(_panel.IsProgressVisible);
        Assert.False(_panel.IsCraftEnabled);

        Clock.SyncTime(Start + 0.5);
        Assert.Equal(0.5f, _panel.CraftProgress, 3);
        Clock.SyncTime(Start + 1);
        Assert.Equal(1f, _panel.CraftProgress);
        // The end of the progress is reported by this call. Only after it does the test expect the
        // craft button to be enabled and a click to make the second torch.
        _panel.OnCraftProgressFinished();
        Assert.True(_panel.IsCraftEnabled);
        _panel.OnCraftClicked();
        Assert.Equal(2, Hero.Inventories.StackAmount("torch"));
    }

    [Fact]
    public void Closing_during_the_progress_drops_it()
    {
        Hero.Inventories.AddStack(Stack("wood", 6));
        Hero.Inventories.AddStack(Stack("flint", 3));
        Open();
        _panel.OnCraftClicked();
        // Detaching in mid-progress clears it, so the next opening can craft at once without the
        // clock having moved.
        _panel.DetachView();
        Assert.False(_panel.IsProgressVisible);
        Open();
        Assert.True(_panel.IsCraftEnabled);
    }

    [Fact]
    public void A_craft_without_materials_says_so_and_crafts_nothing()
    {
        var reasons = new List<string>();
        _panel.CraftImpossibleSignal.Bind(reasons.Add);
        Open();
        // Missing materials do not hide the craft button: the click goes through and is answered
        // with a reason on the signal.
        Assert.True(_panel.IsCraftVisible);
        _panel.OnCraftClicked();
        Assert.Equal([CraftPanelPresenter.NotEnoughMaterialsTerm], reasons);
        Assert.Equal(0, Hero.Inventories.StackAmount("torch"));
    }

    [Fact]
    public void Ingredient_cells_show_held_against_needed_and_the_rest_are_empty()
    {
        Hero.Inventories.AddStack(Stack("wood", 1));
        Open();
        var wood = _panel.GetCraftPriceCellPresenter(0);
        // One wood is held and two are needed, so the cell reads "1" and "/2" and cannot pay.
        Assert.Equal(("1", "/2", false), (wood.CurrentAmount, wood.Count, wood.CanPay));
        Assert.True(_panel.GetCraftPriceCellPresenter(1).IsStackVisible);
        // This recipe has two ingredients, at cells 0 and 1. The cells from 2 up to PriceCellCount
        // still have presenters, which report an empty stack instead of being null.
        for (var i = 2; i < CraftPanelPresenter.PriceCellCount; i++)
        {
            var empty = _panel.GetCraftPriceCellPresenter(i);
            Assert.Equal((false, string.Empty, false), (empty.IsStackVisible, empty.CurrentAmount, empty.CanPay));
        }
    }

    /// <summary>
    /// With no experience the level is too low, so only the level line shows. With 100 the learn
    /// button takes its place: 0 points leave it disabled and bring up the points requirement, 5
    /// points enable it and leave that text empty.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, true, false)]
    [InlineData(100, 0, true, false, false)]
    [InlineData(100, 5, true, false, true)]
    public void A_locked_level_shows_the_level_line_and_at_the_level_learn_needs_the_points_and_says_so(double experience, double points, bool learnVisible, bool levelVisible, bool learnEnabled)
    {
        SetLevel(experience, points);
        Open();
        _panel.Select("stone_axe");
        Loop.Update();
        Assert.Equal((learnVisible, levelVisible, learnEnabled, false), (_panel.IsLearnVisible, _panel.IsLevelVisible, _panel.IsLearnEnabled, _panel.IsCraftVisible));
        Assert.Equal(CraftPanelPresenter.LevelRequiredTerm, _panel.LevelRequirement);
        Assert.Equal(learnVisible && !learnEnabled ? CraftPanelPresenter.PointsRequiredTerm : string.Empty, _panel.LearnRequirement);
    }

    [Fact]
    public void Learning_spends_the_points_and_shows_the_learnt_recipe()
    {
        SetLevel(100, 5);
        Open();
        _panel.Select("stone_axe");
        Loop.Update();
        _panel.OnLearnClicked();
        // The second click comes before any loop step and must change nothing: the five points end
        // at 0, and a single dialog is raised.
        _panel.OnLearnClicked();

        Assert.True(Player.Researches["stone_axe"].IsKnown);
        Assert.Equal(0, Player.Resources["research_points"]!.Amount);
        var dialog = Assert.IsType<RecipeLearnedDialogPresenter>(Assert.Single(_popup.Dialogs));
        Assert.Equal("interface_recipe_study", dialog.ShowSound);
        Loop.Update();
        Assert.True(_panel.IsCraftVisible);
        Assert.False(_panel.IsLearnVisible);
    }

    [Fact]
    public void An_unknown_id_selects_nothing_and_the_next_opening_takes_the_first_card()
    {
        // Selecting works before the view is attached. An id without a card leaves the selection
        // null, which Open then fills with the first card.
        _panel.Select("no_such_research");
        Assert.Null(_panel.SelectedCard);
        Open();
        Assert.Equal("torch", _panel.SelectedCard!.Research.Description.Id);
    }

    [Fact]
    public void A_craft_with_full_bags_sends_the_product_to_the_inbox()
    {
        QoInjector.Bind<IStackOverflow>(new InboxStackOverflow());
        Hero.Inventories.AddStack(Stack("wood", 3));
        Hero.Inventories.AddStack(Stack("flint", 2));
        // Axes are added until AddStack returns false, which means no cell is left for another
        // one. Of the three wood a torch takes two, so the remaining one keeps its cell occupied.
        while (Hero.Inventories.AddStack(Stack("stone_axe", 1)))
        {
        }

        Open();
        Assert.True(_panel.IsCraftEnabled);
        _panel.OnCraftClicked();
        Assert.True(_panel.IsProgressVisible);
        // The craft still runs its progress, but the torch goes through the bound IStackOverflow
        // to the inbox and leaves none in the bags.
        Assert.Equal(0, Hero.Inventories.StackAmount("torch"));
        Assert.Equal(("torch", 1), (Player.Inbox.Single().StackID, Player.Inbox.Single().Count));
    }
}
