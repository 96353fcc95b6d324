/*
 * Checks how scripts refer to other scripts by name and how a script picks the entity it works on.
 * Named scripts live in the Scripts table of the world's References; a reference finds its script
 * there when it is evaluated and runs it with the caller's context. The tests fill the table, set
 * arguments on the context, evaluate and compare the number that comes back. Each test has its own
 * ContentWorld, disposed at the end, and the collection keeps the class from running in parallel
 * with others that use the same globals.
 */
using Vesk.Content.Scripts;
using Vesk.Engine.Core;
using Vesk.Tests.Content.Fakes;

namespace Vesk.Tests.Content;

[Collection(ContentGlobals.Name)]
public sealed class NamedScriptTests : IDisposable
{
    private readonly ContentWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_bare_string_and_an_external_node_resolve_alike_and_share_the_context()
    {
        _world.Refs.Scripts["double_x"] = ContentWorld.Script("""{"type": "mul", "amounts": [{"type": "arg", "arg": "x"}, 2]}""");
        // Set on the caller's context and read inside the named script: 4 times 2 gives 8 through
        // both spellings.
        _world.Context.Args["x"] = 4;

        Assert.Equal(8, ContentWorld.Script("\"double_x\"").Eval(_world.Context));
        Assert.Equal(8, _world.Eval("""{"type": "external", "script": "double_x"}"""));
    }

    [Fact]
    public void A_missing_script_is_logged_as_zero_and_found_once_it_exists()
    {
        var errors = new List<string>();
        void Capture(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
            {
                errors.Add(entry.Message);
            }
        }

        // The log event is static, so the handler is taken off in the finally block; otherwise it
        // would go on collecting messages from later tests.
        Log.MessageLogged += Capture;
        try
        {
            // Building a reference to an unknown name does not fail. The lookup happens at Eval,
            // which logs the error and gives 0.
            var script = ContentWorld.Script("\"late\"");
            Assert.Equal(0, script.Eval(_world.Context));
            Assert.Contains("External script not found: 'late'", errors);

            // A failed lookup is not remembered, so the same node finds the script once it has
            // been added.
            _world.Refs.Scripts["late"] = new ValueScriptNode(3);
            Assert.Equal(3, script.Eval(_world.Context));
            // A successful lookup is remembered: the node goes on giving 3 after the table entry
            // is replaced. Code that swaps named scripts must rebuild the nodes that have already
            // resolved them.
            _world.Refs.Scripts["late"] = new ValueScriptNode(4);
            Assert.Equal(3, script.Eval(_world.Context));
        }
        finally
        {
            Log.MessageLogged -= Capture;
        }
    }

    [Fact]
    public void A_named_script_that_reaches_itself_runs_while_it_ends_within_the_nesting_limit()
    {
        // A guarded re-roll: counts "n" up by calling itself until it reaches "goal".
        _world.Refs.Scripts["reroll"] = ContentWorld.Script("""
            {"type": "condition", "if": {"type": "less", "first": {"type": "arg", "arg": "n"}, "second": {"type": "arg", "arg": "goal"}},
             "then": {"type": "arg.set", "arg": "n", "amount": {"type": "sum", "amounts": [{"type": "arg", "arg": "n"}, 1]}, "script": "reroll"},
             "else": {"type": "arg", "arg": "n"}}
            """);
        // The two call each other without a stopping condition, so nothing but the nesting limit
        // ends them.
        _world.Refs.Scripts["ping"] = ContentWorld.Script("""[1, "pong"]""");
        _world.Refs.Scripts["pong"] = ContentWorld.Script("""{"type": "condition", "if": 1, "then": "ping"}""");

        _world.Context.Args["n"] = 0;
        _world.Context.Args["goal"] = 5;
        // Here n climbs from 0 to 5, which takes six nested runs because the last one, where n
        // equals goal, counts too. A goal of MaxNesting - 1 therefore fills the limit exactly.
        Assert.Equal(5, ContentWorld.Script("\"reroll\"").Eval(_world.Context));

        // The deepest chain the limit lets through still ends; one level more is refused.
        _world.Context.Args["goal"] = ExternalScriptNode.MaxNesting - 1;
        Assert.Equal(ExternalScriptNode.MaxNesting - 1, ContentWorld.Script("\"reroll\"").Eval(_world.Context));
        // Note that n is not reset between these runs. The chain can get too deep only if it
        // starts from 0 again, so the test also relies on arg.set putting the old value back once
        // its script has ended.
        _world.Context.Args["goal"] = ExternalScriptNode.MaxNesting;
        var tooDeep = Assert.Throws<ScriptEvaluationException>(() => ContentWorld.Script("\"reroll\"").Eval(_world.Context));
        Assert.StartsWith($"Named scripts nest deeper than {ExternalScriptNode.MaxNesting}: reroll -> reroll", tooDeep.Message, StringComparison.Ordinal);

        // One that never ends is stopped by the same limit, and the chain is unwound after it.
        var endless = Assert.Throws<ScriptEvaluationException>(() => ContentWorld.Script("\"ping\"").Eval(_world.Context));
        Assert.StartsWith("Named scripts nest deeper than", endless.Message, StringComparison.Ordinal);
        // The names alternate, so which one comes last depends on whether MaxNesting is odd or
        // even; a changed limit may need a changed ending here.
        Assert.EndsWith("ping -> pong -> ping", endless.Message, StringComparison.Ordinal);
        // After the refused run n is set by hand, so the next check does not depend on what the
        // exception left behind.
        _world.Context.Args["n"] = 0;
        _world.Context.Args["goal"] = 5;
        // If the failed chains were still counted, this short run would start at the limit and be
        // refused.
        Assert.Equal(5, ContentWorld.Script("\"reroll\"").Eval(_world.Context));
    }

    [Fact]
    public void The_same_named_script_may_run_many_times_side_by_side()
    {
        _world.Refs.Scripts["one"] = new ValueScriptNode(1);

        // The limit concerns scripts running inside one another. Calls that finish before the next
        // one starts are not taken for recursion, so the three add up to 3.
        Assert.Equal(3, _world.Eval("""{"type": "sum", "amounts": ["one", "one", {"type": "sum", "amounts": ["one"]}]}"""));
    }

    [Fact]
    public void Targets_resolve_by_name()
    {
        // Each entity gets a different amount, so the number returned tells which one the target
        // name led to.
        _world.State.GiveResources(_world.State.PlayerRoot, ("hp", 1));
        _world.State.GiveResources(_world.State.Hero, ("hp", 2));
        _world.State.GiveResources(_world.State.Camp, ("hp", 3));
        // The first entity is the one a node without a target works on, and the second is the one
        // "enemy" names.
        var withEnemy = new ScriptContext(_world.State.Hero, _world.State.Camp);

        Assert.Equal(2, ContentWorld.Script("""{"type": "resource", "resource": "hp"}""").Eval(withEnemy));
        Assert.Equal(3, ContentWorld.Script("""{"type": "resource", "resource": "hp", "target": "enemy"}""").Eval(withEnemy));
        Assert.Equal(2, _world.Eval("""{"type": "resource", "resource": "hp", "target": "player"}"""));
        Assert.Equal(3, _world.Eval("""{"type": "resource", "resource": "hp", "target": "location"}"""));
        Assert.Equal(1, _world.Eval("""{"type": "resource", "resource": "hp", "target": "global"}"""));
        // The world's own context offers no enemy, so asking for one fails in the same way as the
        // unknown name "moon".
        Assert.Throws<NotImplementedException>(() => _world.Eval("""{"type": "resource", "resource": "hp", "target": "enemy"}"""));
        Assert.Throws<NotImplementedException>(() => _world.Eval("""{"type": "resource", "resource": "hp", "target": "moon"}"""));
    }
}
