/*
 * Plays through the buttons of the in-game interface with a fake mouse and checks both what they
 * draw and what they do to the hero, the popup and the interface mode. Most tests call InitHud,
 * change the model or click, and read the containers; the badge test calls Hud.Init itself to see
 * the state before the first loop step. Auto use and the quick slot are tied to the hero's action
 * queue, so tests queue or clear activities to provoke them. UiSelection.Item is static state that
 * the build button and the tests both write.
 */
using System.Numerics;
using Vesk.Dialogs.Hud.Buttons;
using Vesk.Dialogs.Popup;
using Vesk.Dialogs.Settings;
using Vesk.Models.Activities;
using Vesk.Models.Inventories;
using Vesk.Play.Stage;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.Dialogs.Hud;

/// <summary>
/// xUnit runs the classes of one collection one after another, which these tests need because the
/// injector and the interface mode are shared by the process.
/// </summary>
[Collection(InjectorCollection.Name)]
public sealed class HudButtonsTests : HudWorld
{
    private const string Stool = "test_stool";

    /// <summary>
    /// With a maximum of one per stack, two stools take two cells. The furniture tag is what the
    /// build button's badge counts.
    /// </summary>
    public HudButtonsTests()
    {
        // A piece of furniture to carry: the shipped data has none that travels as an item.
        Refs.GetNode("inventory_stacks")![Stool] = new Dictionary<string, object?>
        {
            ["type"] = "limited",
            ["max_amount"] = 1,
            ["tags"] = new List<object?> { "furniture" },
        };
    }

    [Fact]
    public void Badges_show_their_counts_from_the_first_loop_step_and_follow_every_change()
    {
        Hero.Inventories.AddStack(Item(Stool));
        Hero.Inventories.AddStack(Item(Stool));
        Hero.Inventories.AddStack(Item("wood", 5));
        Player.Resources["research_points"]!.Amount = 3;
        Player.Inbox.Add(new Vesk.Models.Progression.InboxItemModel());
        Hud.Init(Battle, Scene);

        // Nothing drawn before the frame loop steps: the badges bind through change signals.
        Assert.False(Hud.BuilderButton.UseContainer.NotificationGo.ActiveSelf);
        Assert.False(Hud.StoreButton.Container.NotificationGo.ActiveSelf);
        Loop.Update();

        // Two cells of one kind of furniture count twice; the wood does not count.
        Assert.True(Hud.BuilderButton.UseContainer.NotificationGo.ActiveSelf);
        Assert.Equal("2", Hud.BuilderButton.UseContainer.NotificationLabel.Text);
        Assert.Equal("1", Hud.StoreButton.Container.NotificationLabel.Text);
        Assert.True(Hud.CraftButton.Container.PointsGo.ActiveSelf);
        Assert.Equal("3", Hud.CraftButton.Container.PointsCountLabel.Text);

        // The changes are made in the model alone; the badges must hide on the next loop step
        // without a new Init.
        Hero.Inventories.RemoveStackAmount(Stool, 2);
        Player.Resources["research_points"]!.Amount = 0;
        Loop.Update();
        Assert.False(Hud.BuilderButton.UseContainer.NotificationGo.ActiveSelf);
        Assert.False(Hud.CraftButton.Container.PointsGo.ActiveSelf);
    }

    [Fact]
    public void The_build_button_is_hidden_away_from_home_and_at_home_enters_build_mode()
    {
        Battle.IsHome = false;
        InitHud();
        Assert.False(Hud.BuilderButton.UseContainer.Root.ActiveSelf);
        // The first interface is let go before another is set up, because InitHud is called again
        // after the home flag has changed.
        Hud.Dispose();

        Battle.IsHome = true;
        InitHud();
        Assert.True(Hud.BuilderButton.UseContainer.Root.ActiveSelf);
        Click(Center(Hud.BuilderButton.UseContainer.Root));
        // Entering build mode shows in two places: the shared selection becomes Builder, and
        // BuilderModes records one switch to true.
        Assert.Same(UiState.Builder, UiSelection.Item);
        Assert.Equal([true], BuilderModes);
    }

    [Fact]
    public void A_sick_character_sees_the_press_buttons_bounce_but_nothing_happens()
    {
        InitHud();
        // A spear in the quick slot gives that button something it could do, so its remaining
        // there at the end shows that the press was refused.
        EquipCell("quick").Add(Item("spear"));
        Frames(1);
        MakeSick();
        foreach (var root in new[] { Hud.AutoUse.Container.Root, Hud.BuilderButton.UseContainer.Root, UiObjectsOf(Hud.QuickButton) })
        {
            // The bounce is checked for each button in turn: scale 0.9 while held, back to 1 on
            // release, even though the action is blocked.
            Mouse(Center(root), true);
            Assert.Equal(0.9f, root.Transform.LocalScale.X, 3);
            Mouse(Center(root), false);
            Assert.Equal(1f, root.Transform.LocalScale.X, 3);
        }

        Assert.False(Hud.AutoUse.IsActive);
        Assert.Empty(BuilderModes);
        Assert.Null(UiSelection.Item);
        Assert.Equal("spear", EquipCell("quick").Stack!.Id);
    }

    [Fact]
    public void Auto_use_goes_off_when_anything_else_takes_the_character()
    {
        InitHud();
        // Stealth is on before the click, so the 0 asserted below shows that switching auto use on
        // ends it.
        Hero.Stats["stealth_mode"]!.Amount = 1;
        Click(Center(Hud.AutoUse.Container.Root));
        Assert.True(Hud.AutoUse.IsActive);
        Assert.True(Battle.IsAutoUseActive);
        Assert.True(Hud.AutoUse.Container.ActiveIcon.ActiveSelf);
        Assert.False(Hud.AutoUse.Container.InactiveIcon.ActiveSelf);
        Assert.Equal(0, Hero.Stats["stealth_mode"]!.Amount);

        // Sneaking again switches it off.
        Hero.Stats["stealth_mode"]!.Amount = 1;
        // No loop step lies between the change and this check: the button reacts to the stealth
        // value as it is set.
        Assert.False(Hud.AutoUse.IsActive);

        // A move of the stick is not the button's own activity, and not idle.
        Hud.AutoUse.SetButtonActive(true);
        Queue(Hero, new MoveAction(Hero, Vector3.UnitZ, 0, 1, 0.1f));
        Assert.False(Hud.AutoUse.IsActive);

        // Every set of the interface's mode clears the queue first.
        Hud.AutoUse.SetButtonActive(true);
        Queue(Hero, new PukeActivity(Hero));
        Hud.AutoUse.SetButtonActive(true);
        // Assigning the mode is the trigger: it empties the hero's queue, and auto use is off
        // afterwards.
        UiSelection.Item = UiState.Main;
        Assert.False(Hud.AutoUse.IsActive);
        Assert.True(Hero.Actions.IsEmpty);

        // A second press switches it off again; sickness does too.
        Click(Center(Hud.AutoUse.Container.Root));
        // The first click switches on and the second off. Click idles several frames after the
        // release, so the two are not taken as a double click.
        Click(Center(Hud.AutoUse.Container.Root));
        Assert.False(Hud.AutoUse.IsActive);
        Hud.AutoUse.SetButtonActive(true);
        MakeSick();
        Assert.False(Hud.AutoUse.IsActive);
    }

    /// <summary>
    /// The wolf at 1 unit is within reach and gets an attack; at 9 units it is followed first. A
    /// null queued value marks the friendly case, where the queue must stay empty although the
    /// trader is as near as the first wolf.
    /// </summary>
    [Theory]
    [InlineData("wolf", 1.0f, "simple_attack")]
    [InlineData("wolf", 9f, "follow")]
    [InlineData("trader", 1.0f, null)]
    public void Auto_use_attacks_an_enemy_in_reach_follows_one_beyond_and_leaves_friends_alone(string avatar, float distance, string? queued)
    {
        InitHud();
        Hero.SetPosition(Vector3.Zero, false);
        var other = Creature(avatar, new Vector3(0, 0, distance));
        var tags = (HashSet<string>)other.Description.Tags;
        // The tag goes into the creature's description. Add returns true only if the tag was
        // missing, and && skips it for enemies, so friendly means that this test put the tag
        // there.
        var friendly = queued == null && tags.Add(AutoUseController.FriendlyTag);
        try
        {
            Attack(other, queued);
        }
        finally
        {
            // Runs even when an assertion fails. A tag that was present beforehand is left in
            // place, so the description ends as it began.
            if (friendly)
            {
                tags.Remove(AutoUseController.FriendlyTag);
            }
        }
    }

    /// <summary>
    /// Shows the creature, makes it the current target, switches auto use on and runs one update by
    /// hand. What that update queued is then compared with the expected kind, null meaning nothing.
    /// </summary>
    private void Attack(Vesk.Models.Characters.CharacterModel other, string? queued)
    {
        var shown = Show(other);
        HeroController.EnemyTargetChecker.CurrentTarget = shown.CharacterContainer.EnemyMarckController;
        Hud.AutoUse.SetButtonActive(true);
        Hud.AutoUse.CallUpdate();

        if (queued == null)
        {
            Assert.True(Hero.Actions.IsEmpty);
            return;
        }

        var head = Hero.Actions.Peek();
        // Only the follow case is held to a fixed key here; an attack is recognised further down
        // by its interface, since its type depends on the weapon.
        Assert.Equal(queued == "follow" ? FollowActivity.Key : head.Type, head.Type);
        // Auto use has to remember the very activity it queued: that is how it tells its own
        // action from a foreign one, which would switch it off.
        Assert.Same(head, Hud.AutoUse.CurrentAction);
        Assert.True(Hud.AutoUse.IsActive);
        if (queued == "follow")
        {
            Assert.IsType<FollowActivity>(head);
        }
        else
        {
            Assert.IsAssignableFrom<IWeaponAttackActivity>(head);
        }
    }

    [Fact]
    public void The_approach_point_stops_short_of_the_targets_bounds()
    {
        var target = new Vesk.Engine.Scenes.SceneObject("rock").AddComponent<FakeTargetWithBox>();
        // The collider was added in Awake when the component was created, and it moves with the
        // transform, so its near face now lies at 10 - 1 = 9.
        target.Transform.Position = new Vector3(0, 0, 10);
        var point = AutoUseController.ApproachPoint(Vector3.Zero, target);

        // The box is two units wide: the ray enters it 9 units out, and the player stops at 0.9 of that.
        Assert.Equal(8.1f, point.Z, 3);
        Assert.Equal(0, point.X, 3);
    }

    [Fact]
    public void The_quick_slot_shows_its_item_and_counts_only_what_stacks()
    {
        InitHud();
        var c = Hud.QuickButton.Container;
        Assert.True(c.DefaultIcon.ActiveSelf);
        // An empty slot shows the default icon, is dimmed to EmptyAlpha and takes no input;
        // putting an item in restores full alpha.
        Assert.False(c.CanvasGroup.Interactable);
        Assert.Equal(Vesk.Dialogs.Hud.Buttons.QuickButtonController.EmptyAlpha, c.CanvasGroup.Alpha);

        EquipCell("quick").Add(Item("spear"));
        Assert.False(c.DefaultIcon.ActiveSelf);
        Assert.True(c.Icon.SceneObject.ActiveSelf);
        // A spear does not stack, so its count label stays empty instead of reading 1.
        Assert.Equal(string.Empty, c.CountLabel.Text);
        Assert.Equal(1, c.CanvasGroup.Alpha);

        Hero.Equip.RemoveStack(EquipCell("quick"));
        Assert.True(c.DefaultIcon.ActiveSelf);
        Assert.False(c.Icon.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_item_to_put_on_waits_for_the_current_activity_to_end()
    {
        InitHud();
        EquipCell("quick").Add(Item("spear"));
        // A move lasting 5 s keeps the hero busy, so the click can only note what it is waiting
        // for and leaves the spear in the quick slot.
        var busy = Queue(Hero, new MoveAction(Hero, Vector3.UnitZ, 0, 1, 5f));
        Click(Center(UiObjectsOf(Hud.QuickButton)));
        Assert.Same(busy, Hud.QuickButton.WaitingFor);
        Assert.Equal("spear", EquipCell("quick").Stack!.Id);

        // Clearing the queue ends the awaited activity, and the spear moves to the weapon slot
        // within that call, without a loop step.
        Hero.Actions.Clear();
        Assert.Null(EquipCell("quick").Stack);
        Assert.Equal("spear", EquipCell("weapon").Stack!.Id);

        // With nothing going on it goes on at once.
        Hero.Equip.DragItemTo(EquipCell("weapon"), EquipCell("quick"));
        // The spear was dragged back to the quick slot and the queue is empty, so this click
        // equips it without waiting.
        Click(Center(UiObjectsOf(Hud.QuickButton)));
        Assert.Equal("spear", EquipCell("weapon").Stack!.Id);
    }

    [Fact]
    public void The_menu_buttons_open_their_dialogs()
    {
        InitHud();
        var opened = new List<object>();
        // Presenters are gathered in the order they are shown, which is why the last entry is the
        // settings dialog at the end.
        Popup.ShowDialogSignal.Bind(presenter => opened.Add(presenter));
        var stores = new List<int>();
        Popup.SetStoreOpener(stores.Add);

        Click(Center(Hud.InventoryButton.Container.Button.SceneObject));
        Assert.Equal(InventoryTab.Stats, InventoryPopups.Presenter.SelectedTab);
        // Inventory and craft open the same popup on different tabs, so it is closed after each
        // check before the next button is clicked.
        Popup.HideAllDialogs();
        Click(Center(Hud.CraftButton.Container.Button.SceneObject));
        Assert.Equal(InventoryTab.Craft, InventoryPopups.Presenter.SelectedTab);
        Popup.HideAllDialogs();
        Click(Center(Hud.StoreButton.Container.Button.SceneObject));
        Click(Center(Hud.Currency.Container.BuyButton.SceneObject));
        // The store button passes -1 to the opener and the currency's buy button passes 1, in the
        // order they were clicked.
        Assert.Equal([-1, 1], stores);
        Click(Center(Hud.Settings.SettingsContainer.SettingsButton.SceneObject));
        Assert.IsType<SettingsDialogPresenter>(opened[^1]);
    }

    [Fact]
    public void A_disposed_hud_lets_go_of_the_scene()
    {
        InitHud();
        Assert.True(Vesk.Dialogs.Hud.HudButtonsController.AnyLive);
        Hud.Dispose();
        // A second Dispose must do no harm.
        Hud.Dispose();
        Assert.False(Vesk.Dialogs.Hud.HudButtonsController.AnyLive);

        // From here on each thing the interface used to react to is touched once: resources, a
        // click, an activity and the mode. None of them may reach its containers any more.
        Player.Resources["research_points"]!.Amount = 4;
        Player.Resources["donut"]!.Amount = 77;
        Click(Center(Hud.AutoUse.Container.Root));
        Queue(Hero, new MoveAction(Hero, Vector3.UnitZ, 0, 1, 0.1f));
        UiSelection.Item = UiState.Builder;
        Loop.Update();
        Assert.False(Hud.CraftButton.Container.PointsGo.ActiveSelf);
        Assert.NotEqual("77", Hud.Currency.Container.Text.Text);
        Assert.False(Hud.AutoUse.IsActive);
        // While the interface was live, setting the mode emptied the queue. The move is still
        // there, so that listener is gone as well.
        Assert.False(Hero.Actions.IsEmpty);
    }

    private static Vesk.Engine.Scenes.SceneObject UiObjectsOf(QuickButtonController quick) => quick.Container.RootTransform.SceneObject;

    private sealed class FakeTargetWithBox : Vesk.Tests.Play.FakeTarget
    {
        /// <summary>
        /// Adds a box two units long on each side, reaching one unit from its centre, as soon as
        /// the component is created.
        /// </summary>
        protected override void Awake() => SceneObject.AddComponent<Vesk.Engine.Physics.BoxCollider>().Size = new Vector3(2, 2, 2);
    }
}
