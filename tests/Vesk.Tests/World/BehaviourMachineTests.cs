/*
 * Pins down the order in which a creature's state machine runs its scripts, using a probe creature
 * whose scripts leave a readable trace. EditContent adds the probe's behaviour and avatar to the
 * content tree, and NewGame starts the game before a test creates anything. A test then acts on
 * the machine and compares the trace, whose digits read from left to right give the order of
 * execution. The last test counts changes of the same stat instead, to measure how often update is
 * sent.
 */
using System.Numerics;
using Vesk.Content.Raw;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.World.Behaviours;
using Vesk.Documents;

namespace Vesk.Tests.World;

/// <summary>
/// The state machine on a probe creature whose scripts write the order they ran in into its
/// "armor" stat, one digit per script: "_any_" writes 1, the first state 2, the second 3.
/// </summary>
public class BehaviourMachineTests : WorldTestWorld
{
    public BehaviourMachineTests()
        : base(EditContent)
    {
        NewGame();
    }

    /// <summary>
    /// Builds a script that sets armor to armor * 10 + digit, so each run appends one digit:
    /// starting at 0, digit 1 gives 1 and digit 2 then gives 12. With three dollar signs only
    /// triple braces interpolate, which leaves the JSON's own braces alone.
    /// </summary>
    private static string Digit(int digit) =>
        $$$"""{"type": "resource.set", "resource": "armor", "amount": {"type": "sum", "amounts": [{"type": "mul", "amounts": [{"type": "resource", "resource": "armor"}, 10]}, {{{digit}}}]}}""";

    private static void EditContent(Dictionary<string, object?> tree)
    {
        // Neither S nor T has an update script, so an update runs the "_any_" script alone and
        // changes the stat once. The timing test counts on that.
        var any = Digit(1);
        var first = Digit(2);
        var second = Digit(3);
        ((Dictionary<string, object?>)tree["behaviours"]!)["probe"] = RawJson.ParseObject($$$"""
            {"start": "S", "states": {
              "_any_": {"create": {{{any}}}, "ping": {{{any}}}, "state_leave": {{{any}}}, "state_enter": {{{any}}}, "update": {{{any}}}},
              "S": {"create": {{{first}}}, "ping": {{{first}}}, "state_leave": {{{first}}}, "state_enter": {{{first}}}},
              "T": {"ping": {{{second}}}, "state_leave": {{{second}}}, "state_enter": {{{second}}}}
            }}
            """);
        ((Dictionary<string, object?>)tree["avatars"]!)["probe"] = RawJson.ParseObject("""
            {"character": "wolf", "inventory": "inventory_4", "equip": "equip_beast", "behaviour": "probe", "default_tool": "hand",
             "default_weapon": "bite", "stats": {"health": 40, "move_speed": 5, "speed": 100, "attack_speed_modifier": 1},
             "view": {"death_animations": {}}}
            """);
    }

    private CharacterCollection? _creatures;

    /// <summary>
    /// Made on first use, which falls after the constructor has started the game, and then shared
    /// by the calls within one test.
    /// </summary>
    private CharacterCollection Creatures => _creatures ??= NewCollection();

    private static CharacterCollection NewCollection()
    {
        var collection = new CharacterCollection();
        collection.AttachData("characters", new Dictionary<string, object?>());
        return collection;
    }

    private static double Trace(CharacterModel character) => character.Stats["armor"]!.Amount;

    private static void ClearTrace(CharacterModel character) => character.Stats["armor"]!.Amount = 0;

    [Fact]
    public void A_new_creature_starts_in_the_start_state_and_every_event_runs_any_first()
    {
        var probe = Creatures.CreateAvatar("probe", Vector3.Zero);
        Assert.Equal("S", probe.Behaviour.CurrentStateName);
        // Creation runs the create script of "_any_" (1) and then that of S (2).
        Assert.Equal(12, Trace(probe));
    }

    [Fact]
    public void A_switch_saves_the_new_state_then_leaves_the_old_and_enters_the_new()
    {
        var probe = Creatures.CreateAvatar("probe", Vector3.Zero);
        ClearTrace(probe);
        string? savedAtLeave = null;
        // The ??= keeps only the name seen at the first change of the stat, which comes from the
        // first state_leave script. The machine must already answer T by then.
        probe.Stats["armor"]!.AmountChangedSignal.Bind((_, _) => savedAtLeave ??= probe.Behaviour.CurrentStateName);
        probe.Behaviour.SwitchState("T");
        Assert.Equal("T", savedAtLeave);
        // Leaving runs "_any_" and S (1, 2), entering runs "_any_" and T (1, 3), hence 1213.
        Assert.Equal(1213, Trace(probe));

        // Switching to the state the machine is already in runs no script, so the trace stays at
        // 0.
        ClearTrace(probe);
        probe.Behaviour.SwitchState("T");
        Assert.Equal(0, Trace(probe));

        probe.DispatchEvent("ping");
        Assert.Equal(13, Trace(probe));
    }

    [Fact]
    public void A_switch_to_a_state_the_machine_lacks_fails_before_anything_changes()
    {
        var probe = Creatures.CreateAvatar("probe", Vector3.Zero);
        ClearTrace(probe);
        Assert.Throws<KeyNotFoundException>(() => probe.Behaviour.SwitchState("nowhere"));
        // Name and trace are both checked, so a machine that left S before looking up the new
        // state would be caught.
        Assert.Equal("S", probe.Behaviour.CurrentStateName);
        Assert.Equal(0, Trace(probe));
    }

    [Fact]
    public void A_loaded_creature_resumes_in_its_saved_state()
    {
        var root = new Dictionary<string, object?>();
        var collection = new CharacterCollection();
        collection.AttachData("characters", root);
        collection.CreateAvatar("probe", Vector3.Zero).Behaviour.SwitchState("T");

        var loaded = new CharacterCollection();
        // The round trip through the binary format means the second collection builds its creature
        // from saved data, not from objects of the first.
        loaded.AttachData("characters", Vesk.Documents.VeskBinaryFormat.Read(Vesk.Documents.VeskBinaryFormat.Write(root))!);
        var probe = Assert.Single(loaded);
        Assert.Equal("T", probe.Behaviour.CurrentStateName);
        // Removes the digits left by creation, the switch and loading, so that only the ping is
        // read.
        ClearTrace(probe);
        probe.DispatchEvent("ping");
        Assert.Equal(13, Trace(probe));
    }

    /// <summary>
    /// Both rows cover one second, 4 frames of 0.25 and 20 of 0.05. The long frames get fewer
    /// updates because a frame never sends more than one to catch up.
    /// </summary>
    [Theory]
    [InlineData(0.25, 4, 3)]
    [InlineData(0.05, 20, 9)]
    public void The_behaviour_system_sends_update_about_ten_times_a_second_and_at_most_once_a_frame(double frame, int frames, int updates)
    {
        var probe = Creatures.CreateAvatar("probe", Vector3.Zero);
        var system = new BehaviourSystem();
        system.Add(probe);
        var counted = 0;
        // Bound after creation, so the changes made by the create scripts are not counted.
        probe.Stats["armor"]!.AmountChangedSignal.Bind((_, _) => counted++);
        for (var i = 0; i < frames; i++)
        {
            var before = counted;
            system.Update(frame);
            Assert.InRange(counted - before, 0, 1);
        }

        Assert.Equal(updates, counted);
    }
}
