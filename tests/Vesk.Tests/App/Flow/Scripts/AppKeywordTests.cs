/*
 * Evaluates script keywords written as JSON and checks both the value they return and their effect
 * on the game. The base class supplies the loaded core, the Pen location, the dialog stack, the
 * captured log and the Eval and Script helpers. Eval runs a keyword without a location as its
 * owner, so the alive_count test builds a ScriptContext around Pen. Several cases remove or
 * replace a service to pin which exception a keyword throws without it.
 */
using System.Numerics;
using Vesk.App.Flow;
using Vesk.App.Flow.Controllers;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Content.Scripts;
using Vesk.Engine.Navigation;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Play.Stage;

namespace Vesk.Tests.App.Flow.Scripts;

/// <summary>The map event, dialog, alive-count and torch keywords against a loaded game, and the location scene's side of spawning.</summary>
public sealed class AppKeywordTests : AppKeywordWorld
{
    private bool Active(string eventId) => Core.Map!.Movement.GetEventById(eventId)!.IsActive;

    [Fact]
    public void Event_trigger_starts_by_id_then_by_tag_and_isactive_sees_the_tag()
    {
        Assert.Equal(0, Eval("""{"type": "event.isactive", "tag": "probe"}"""));

        Assert.Equal(1, Eval("""{"type": "event.trigger", "event": "probe_lake", "tag": "probe"}"""));

        // Both given: the named event and one startable event of the tag.
        Assert.True(Active("probe_lake"));
        // Exactly one of the two starts. Which one is left open, so the test does not depend on
        // the pick.
        Assert.True(Active("probe_forest") ^ Active("probe_quarry"));
        Assert.Contains("Triggering trader, avail = 2", Logged);
        Assert.Equal(1, Eval("""{"type": "event.isactive", "tag": "probe"}"""));
        Assert.Equal(1, Eval("""{"type": "event.isactive", "tag": "probe_lake"}"""));
        Assert.Equal(0, Eval("""{"type": "event.isactive", "tag": "trader"}"""));
        Assert.Equal(0, Eval("""{"type": "event.isactive"}"""));

        // The second probe is the only one left that can start.
        Assert.Equal(1, Eval("""{"type": "event.trigger", "tag": "probe"}"""));
        Assert.True(Active("probe_forest") && Active("probe_quarry"));
    }

    /// <summary>
    /// The keyword returns 1 even when nothing starts, so a script cannot learn from the result
    /// whether an event began; event.isactive answers that.
    /// </summary>
    [Theory]
    [InlineData("""{"type": "event.trigger"}""")]
    [InlineData("""{"type": "event.trigger", "event": "no_such_event"}""")]
    [InlineData("""{"type": "event.trigger", "tag": "no_such_tag"}""")]
    [InlineData("""{"type": "event.trigger", "event": ""}""")]
    public void Event_trigger_without_a_startable_event_starts_nothing_and_still_gives_1(string json)
    {
        Assert.Equal(1, Eval(json));
        Assert.DoesNotContain(Core.Map!.Movement.Events, mapEvent => mapEvent.IsActive);
    }

    [Theory]
    [InlineData("""{"type": "event.trigger", "tag": "probe"}""")]
    [InlineData("""{"type": "event.isactive", "tag": "probe"}""")]
    public void Map_keywords_fail_clearly_before_a_game_is_loaded(string json)
    {
        // The new core has no game loaded and so no map, which is what both keywords must report.
        QoInjector.Bind(new VeskAppCore());
        var failure = Assert.Throws<InvalidOperationException>(() => Script(json).Eval(Core.DefaultContextIfLoaded!));
        Assert.Contains("needs the map", failure.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("show_dialog")]
    [InlineData("dialog.show")]
    public void Show_dialog_builds_the_registered_dialog_with_a_copy_of_its_arguments_and_does_not_wait(string keyword)
    {
        var received = new List<Dictionary<string, object?>>();
        // The builder overwrites an argument on purpose. If it were handed the script's own
        // dictionary, the change would still be there at the second evaluation.
        Popup.RegisterDialog("probe", args =>
        {
            received.Add(args);
            args["prefix"] = "changed";
            return new MessageDialogPresenter("ui.probe", PopupController.CloseTerm);
        });
        // Three dollar signs make {{{keyword}}} the placeholder, so the single and double braces
        // of the JSON stay literal.
        var script = Script($$$"""{"type": "{{{keyword}}}", "dialog": "probe", "args": {"prefix": "ui.probe", "page": 3}}""");

        Assert.Equal(1, Core.EvalScript(script));
        Assert.Equal(1, Core.EvalScript(script));

        // Both evaluations returned while their dialogs were still open, so the two are stacked.
        Assert.Equal(2, Popup.Dialogs.Count());
        Assert.All(received, args => Assert.Equal(3L, Convert.ToInt64(args["page"], System.Globalization.CultureInfo.InvariantCulture)));
        Assert.NotSame(received[0], received[1]);
        Assert.Equal(1, Eval("""{"type": "show_dialog", "dialog": "message"}"""));
        Assert.Equal(string.Empty, Assert.IsType<MessageDialogPresenter>(Popup.Dialogs.Last()).UiPrefix);
    }

    [Fact]
    public void Show_dialog_of_an_unknown_id_or_without_a_dialog_stack_fails_and_pushes_nothing()
    {
        var unknown = Assert.Throws<KeyNotFoundException>(() => Eval("""{"type": "show_dialog", "dialog": "no_such_dialog"}"""));
        Assert.Contains("no_such_dialog", unknown.Message, StringComparison.Ordinal);
        // A missing dialog field fails in the same way as an unknown id.
        Assert.Throws<KeyNotFoundException>(() => Eval("""{"type": "show_dialog"}"""));
        Assert.Empty(Popup.Dialogs);

        // Without a dialog stack the failure is InvalidOperationException, even for a dialog that
        // is registered.
        Flow.Popup = null;
        Assert.Throws<InvalidOperationException>(() => Eval("""{"type": "show_dialog", "dialog": "message"}"""));
    }

    /// <summary>
    /// Three wolves and a deer are made, then the first character, a wolf, dies. That leaves 2
    /// wolves and 1 deer, and "animal" covers both kinds: 2 + 1 = 3. An unused or empty tag gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("wolf", 2)]
    [InlineData("animal", 3)]
    [InlineData("deer", 1)]
    [InlineData("trader", 0)]
    [InlineData("", 0)]
    public void Alive_count_counts_the_living_characters_of_the_owner_location_with_the_tag(string tag, double count)
    {
        foreach (var avatar in new[] { "wolf", "wolf", "wolf", "deer" })
        {
            Pen.Characters.CreateAvatar(avatar, Vector3.Zero);
        }

        Pen.Characters.First().Stats["health"]!.Amount = 0;

        Assert.Equal(count, Script($$"""{"type": "alive_count", "tag": "{{tag}}"}""").Eval(new ScriptContext(Pen, null)));
    }

    [Fact]
    public void Alive_count_runs_only_for_a_location()
    {
        var failure = Assert.Throws<InvalidCastException>(() => Eval("""{"type": "alive_count", "tag": "wolf"}"""));
        Assert.Contains("runs for a location", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Has_torch_follows_the_lights_managers_point_light_mode()
    {
        // The outcome depends on how far the view has come: unbound gives KeyNotFoundException,
        // bound but without Init gives InvalidOperationException, and after Init the keyword
        // answers.
        Assert.Throws<KeyNotFoundException>(() => Eval("""{"type": "player.has_torch"}"""));

        var view = new VeskAppView();
        QoInjector.Bind(view);
        Assert.Throws<InvalidOperationException>(() => Eval("""{"type": "player.has_torch"}"""));

        view.Init();
        // One parsed script is evaluated three times, so the mode must be read anew from the
        // lights each time.
        var script = Script("""{"type": "player.has_torch"}""");
        Assert.Equal(0, Core.EvalScript(script));
        view.Lights.CurrentPointLightMode = VeskLightsManager.PointLightMode.Weapon;
        Assert.Equal(1, Core.EvalScript(script));
        view.Lights.CurrentPointLightMode = VeskLightsManager.PointLightMode.Self;
        Assert.Equal(0, Core.EvalScript(script));
    }

    [Fact]
    public void The_location_scene_plays_the_maps_location_asks_the_builders_roof_and_finds_the_walkable_ground()
    {
        var root = new SceneObject("battle keywords", SceneManager.ActiveScene);
        var battle = root.AddComponent<BattleController>();
        Vesk.App.Flow.Scenes.ILocationScene scene = battle;

        Assert.Same(Core.Map!.CurrentLocation, scene.PlayedLocation);
        // PlayedLocation has to follow the map's current location instead of keeping the one it
        // began with.
        Core.Map.SetCurrentLocation(Pen);
        Assert.Same(Pen, scene.PlayedLocation);

        // With no RoofAt set, the point counts as outside.
        Assert.False(scene.IsPointInsideHome(Vector3.Zero));
        battle.RoofAt = point => point.X > 0;
        Assert.True(scene.IsPointInsideHome(new Vector3(1, 0, 0)));
        Assert.False(scene.IsPointInsideHome(new Vector3(-1, 0, 0)));

        var ground = new SceneObject("ground", SceneManager.ActiveScene).AddComponent<NavigationSurface>();
        ground.Build(0, 0, 10, 10);
        // The ground begins at x = 0. A point at x = -1 is 1 away, within the search distance of
        // 2, and is moved to the edge; x = -5 is 5 away, so the search fails and hands back the
        // point it was given.
        Assert.True(scene.SampleGround(new Vector3(-1, 0, 5), 2, out var near));
        Assert.True(near.X >= 0 && near.X < 0.5f, $"{near}");
        Assert.False(scene.SampleGround(new Vector3(-5, 0, 5), 2, out var far));
        Assert.Equal(new Vector3(-5, 0, 5), far);
    }
}
