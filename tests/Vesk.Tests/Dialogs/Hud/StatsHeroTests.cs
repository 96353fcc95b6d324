/*
 * Checks the stats page's hero picture, the rename button and the crafting panel's reset. The
 * first two tests open the inventory popup and act on it with the mouse, while the reset test
 * calls its presenter directly. Dialogs are observed by binding a list to Popup.ShowDialogSignal
 * before the action that should raise them.
 */
using Vesk.Models.Inventories;
using Vesk.Dialogs.Crafting;
using Vesk.Dialogs.Pages;
using Vesk.Dialogs.Popup;
using Vesk.Dialogs.Small;
using Vesk.Engine.Ui;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.Dialogs.Hud;

/// <summary>The stats page's 3D hero and its rename button; the crafting tab's reset.</summary>
[Collection(InjectorCollection.Name)]
public sealed class StatsHeroTests : DialogWorld
{
    private StatsContainer Stats => Ui.StatsContainer;

    [Fact]
    public void The_page_films_the_heros_own_body_while_it_shows_and_a_drag_turns_it()
    {
        Put(Hero.Equip, 3, "leather_armor", 1);
        Open(popup => popup.ShowInventory(InventoryTab.Stats));
        var hero = Stats.HeroPicture;
        Assert.True(hero.IsFilming);
        Assert.NotNull(hero.Body!.SharedMesh);
        Assert.Same(hero.StageCamera!.TargetTexture, hero.Picture.Texture);
        Assert.True(hero.Picture.Enabled);

        var stage = Center(Stats.Rotator);
        // The drag is a press, six moves of 30 that end 180 to the right, and a release at that
        // same point.
        Mouse(stage, true);
        for (var i = 1; i <= 6; i++)
        {
            Mouse(stage + new System.Numerics.Vector2(i * 30, 0), true);
        }

        Mouse(stage + new System.Numerics.Vector2(180, 0), false);
        Assert.NotEqual(System.Numerics.Quaternion.Identity, hero.Figure!.LocalRotation);

        // Another tab hides the page: the camera rests and equipment changes cost nothing until it shows again.
        Presenter.SelectTab(InventoryTab.Journal);
        Frames(2);
        Assert.False(hero.IsFilming);
        // The generation controller sits two parents above the body; its counter tells whether the
        // body was built again.
        var generation = hero.Body.SceneObject.Transform.Parent!.Parent!.SceneObject.GetComponent<Vesk.Play.Bodies.CharacterGenerationController>()!;
        var made = generation.Generations;
        // Cell 3 holds the armor put on at the start. Removing it while the page is hidden must
        // leave the counter alone, and the rebuild is expected only once the tab is back.
        Hero.Equip.RemoveStack(Hero.Equip.AllCells().ElementAt(3));
        Assert.Equal(made, generation.Generations);

        Presenter.SelectTab(InventoryTab.Stats);
        Frames(2);
        Assert.True(hero.IsFilming);
        Assert.True(generation.Generations > made);
        Assert.NotNull(hero.Body.SharedMesh);
    }

    [Fact]
    public void The_rename_button_opens_the_name_dialog()
    {
        var opened = new List<object>();
        Popup.ShowDialogSignal.Bind(opened.Add);
        Open(popup => popup.ShowInventory(InventoryTab.Stats));
        Click(Center(Vesk.Engine.Ui.UiObjects.RectOf(Stats.RenameButton!.SceneObject)));
        // Opening the inventory may be recorded too, so only the last entry is checked.
        Assert.IsType<RenameDialogPresenter>(opened[^1]);
    }

    [Fact]
    public void The_crafting_reset_asks_for_confirmation_unless_the_scene_asks_itself()
    {
        var opened = new List<object>();
        Popup.ShowDialogSignal.Bind(opened.Add);
        var panel = new CraftPanelPresenter(Player, Vesk.Foundation.QoInjector.Require<Vesk.Foundation.QoTimerEngine>());
        panel.OnResetClicked();
        Assert.IsType<ConfirmResetPointsDialogPresenter>(Assert.Single(opened));

        var asked = 0;
        panel.ResetRequested = () => asked++;
        panel.OnResetClicked();
        Assert.Equal(1, asked);
        // Still one dialog: with ResetRequested set, the second click went to the callback alone.
        Assert.Single(opened);
    }
}
