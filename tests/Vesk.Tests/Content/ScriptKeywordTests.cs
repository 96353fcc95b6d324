/*
 * Feeds small JSON scripts to the script engine and checks the double each one evaluates to, the
 * failures it raises and the side effects it leaves. A script passes through two stages, building
 * the node tree from data and then evaluating it against the world's context, and the tests keep
 * apart which stage must fail. State comes from a ContentWorld holding the arguments and player
 * resources. Random keywords draw from the static GlobalRandom, which a test seeds or replaces
 * before it evaluates.
 */
using Vesk.Content.Scripts;
using Vesk.Tests.Content.Fakes;

namespace Vesk.Tests.Content;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, which matters
/// because tests here overwrite the static GlobalRandom.
/// </summary>
[Collection(ContentGlobals.Name)]
public sealed class ScriptKeywordTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so arguments and resources set
    /// by one case do not reach the next.
    /// </summary>
    private readonly ContentWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The argument "never" is not bound, and reading an unbound argument throws, so rows that
    /// mention it prove that the branch is skipped: "and" stops at the first 0, "or" at the first
    /// true value, and a repeat of -1 runs nothing. Lists and "composite" give their last value, or
    /// 1 when empty. In "arg.set" the entries of "args" bind in order, so b sees a = 2 and becomes
    /// 20, and the single "arg" is applied after them, so 3 replaces 2.
    /// </summary>
    [Theory]
    [InlineData("3", 3)]
    [InlineData("true", 1)]
    [InlineData("false", 0)]
    [InlineData("-2.5", -2.5)]
    [InlineData("[]", 1)]
    [InlineData("[1, 2, 7]", 7)]
    [InlineData("""{"type": "and"}""", 1)]
    [InlineData("""{"type": "or"}""", 0)]
    [InlineData("""{"type": "not"}""", 1)]
    [InlineData("""{"type": "sum"}""", 0)]
    [InlineData("""{"type": "mul"}""", 1)]
    [InlineData("""{"type": "and", "conditions": [1, 0.5, -1]}""", 1)]
    [InlineData("""{"type": "and", "conditions": [1, 0, {"type": "arg", "arg": "never"}]}""", 0)]
    [InlineData("""{"type": "or", "conditions": [0, 2, {"type": "arg", "arg": "never"}]}""", 1)]
    [InlineData("""{"type": "or", "conditions": [0, false]}""", 0)]
    [InlineData("""{"type": "not", "condition": 5}""", 0)]
    [InlineData("""{"type": "not", "condition": null}""", 1)]
    [InlineData("""{"type": "sum", "amounts": [1, 2.5, -4]}""", -0.5)]
    [InlineData("""{"type": "mul", "amounts": [2, 3, 0.5]}""", 3)]
    [InlineData("""{"type": "max", "amounts": [2, 9, -1]}""", 9)]
    [InlineData("""{"type": "min", "amounts": [2, 9, -1]}""", -1)]
    [InlineData("""{"type": ">=", "first": 0, "second": 0}""", 0)]
    [InlineData("""{"type": ">=", "first": 2, "second": 2}""", 1)]
    [InlineData("""{"type": "least", "first": 5, "second": 5}""", 1)]
    [InlineData("""{"type": "<=", "first": 0, "second": 0}""", 1)]
    [InlineData("""{"type": "<", "first": -1, "second": 0}""", 1)]
    [InlineData("""{"type": "less", "first": 2, "second": 2}""", 0)]
    [InlineData("""{"type": ">", "first": 3, "second": 2}""", 1)]
    [InlineData("""{"type": "more", "first": 2, "second": 2}""", 0)]
    [InlineData("""{"type": "=", "first": 0.25, "second": 0.25}""", 1)]
    [InlineData("""{"type": "equals", "first": 1, "second": 1.0000001}""", 0)]
    [InlineData("""{"type": "equals"}""", 1)]
    [InlineData("""{"type": "condition", "if": 0, "then": 5}""", 1)]
    [InlineData("""{"type": "condition", "if": 1, "then": 5, "else": 6}""", 5)]
    [InlineData("""{"type": "condition", "if": 0, "then": {"type": "arg", "arg": "never"}, "else": 6}""", 6)]
    [InlineData("""{"type": "composite", "actions": [4, 5]}""", 5)]
    [InlineData("""{"type": "composite"}""", 1)]
    [InlineData("""{"type": "empty"}""", 1)]
    [InlineData("""{"type": "repeat", "repeat": -1, "script": {"type": "arg", "arg": "never"}}""", 1)]
    [InlineData("""{"type": "arg.set", "arg": "x", "amount": 5, "script": {"type": "arg", "arg": "x"}}""", 5)]
    [InlineData("""{"type": "arg.set", "args": {"a": 2, "b": {"type": "mul", "amounts": [{"type": "arg", "arg": "a"}, 10]}}, "script": {"type": "arg", "arg": "b"}}""", 20)]
    [InlineData("""{"type": "arg.set", "args": {"a": 2}, "arg": "a", "amount": 3, "script": {"type": "arg", "arg": "a"}}""", 3)]
    [InlineData("""{"type": "debug", "text": "checking", "script": 4}""", 4)]
    [InlineData("""{"type": "debug"}""", 1)]
    [InlineData("""{"type": "external", "script": "nowhere"}""", 0)]
    public void Keywords_evaluate_as_the_language_defines(string json, double expected)
    {
        // The last argument compares to 12 decimal places, which absorbs rounding in the
        // arithmetic but still separates the expected values in the table.
        Assert.Equal(expected, _world.Eval(json), 12);
    }

    /// <summary>
    /// An empty "sum" or "mul" has a neutral result, 0 or 1, but "max", "min" and "weight" have
    /// nothing to return without entries and must throw.
    /// </summary>
    [Theory]
    [InlineData("""{"type": "max"}""")]
    [InlineData("""{"type": "min", "amounts": []}""")]
    [InlineData("""{"type": "weight"}""")]
    [InlineData("""{"type": "arg", "arg": "unset"}""")]
    public void Evaluations_that_cannot_give_a_value_fail(string json)
    {
        // Building stays outside the assertion, so these scripts have to build successfully and
        // fail only on evaluation.
        var script = ContentWorld.Script(json);
        Assert.ThrowsAny<Exception>(() => script.Eval(_world.Context));
    }

    /// <summary>
    /// Covers a number or an object where a list is needed, weight entries that are not objects, an
    /// unknown keyword and an object with no "type".
    /// </summary>
    [Theory]
    [InlineData("""{"type": "sum", "amounts": 3}""")]
    [InlineData("""{"type": "and", "conditions": {"a": 1}}""")]
    [InlineData("""{"type": "weight", "weights": [1, 2]}""")]
    [InlineData("""{"type": "weight", "weights": 5}""")]
    [InlineData("""{"type": "no_such_keyword"}""")]
    [InlineData("""{"amount": 3}""")]
    public void Malformed_scripts_fail_when_built(string json)
    {
        Assert.ThrowsAny<Exception>(() => ContentWorld.Script(json));
    }

    [Fact]
    public void Absurdly_deep_script_data_fails_to_build_instead_of_overflowing()
    {
        // Nests the value 1 inside 100,000 lists with a loop, so preparing the data needs no deep
        // call stack itself. A stack overflow would end the whole test process, so the builder has
        // to stop with an exception before that.
        object? data = 1;
        for (var i = 0; i < 100_000; i++)
        {
            data = new List<object?> { data };
        }

        Assert.Throws<FormatException>(() => ScriptNode.Build(data, 0));
        // Ordinary nesting must still build: two lists around 1 evaluate to 1.
        Assert.Equal(1, ScriptNode.Build(new List<object?> { new List<object?> { 1 } }, 0).Eval(_world.Context));
    }

    [Fact]
    public void Fields_and_nulls_take_their_defaults()
    {
        // An explicit null counts as absent and yields the default 7, whereas a written 0 is a
        // real value and must not be replaced.
        var data = Vesk.Content.Raw.RawJson.ParseObject("""{"present": null, "zero": 0}""");

        Assert.Equal(7, ScriptNode.Build(data, "present", 7).Eval(_world.Context));
        Assert.Equal(7, ScriptNode.Build(data, "absent", 7).Eval(_world.Context));
        Assert.Equal(0, ScriptNode.Build(data, "zero", 7).Eval(_world.Context));
    }

    /// <summary>
    /// The comparison is strict and ignores the sign: double.Epsilon itself is false, 1e-300 is far
    /// above it and true. NaN fails any ordering comparison and so is false.
    /// </summary>
    [Theory]
    [InlineData(0.0, false)]
    [InlineData(double.NaN, false)]
    [InlineData(double.Epsilon, false)]
    [InlineData(-1.0, true)]
    [InlineData(0.5, true)]
    [InlineData(1e-300, true)]
    public void Truth_is_any_value_above_the_smallest_double(double value, bool expected)
    {
        Assert.Equal(expected, new ValueScriptNode(value).IsTrue(_world.Context));
        Assert.Equal(expected, new ValueScriptNode(-value).IsTrue(_world.Context));
    }

    [Fact]
    public void Argument_bindings_are_put_back_afterwards()
    {
        // The amount reads x before the new binding exists, so the script computes the outer x
        // plus 5 and then reads the inner x.
        var script = ContentWorld.Script("""{"type": "arg.set", "arg": "x", "amount": {"type": "sum", "amounts": [{"type": "arg", "arg": "x"}, 5]}, "script": {"type": "arg", "arg": "x"}}""");
        var args = _world.Context.Args;

        Assert.ThrowsAny<KeyNotFoundException>(() => script.Eval(_world.Context));
        // Clears x after the failed evaluation, so the next check starts from an unbound argument
        // whatever that run left behind.
        args.Remove("x");
        Assert.Equal(5, ContentWorld.Script("""{"type": "arg.set", "arg": "x", "amount": 5, "script": {"type": "arg", "arg": "x"}}""").Eval(_world.Context));
        Assert.False(args.ContainsKey("x"));

        // With an outer x of 2 the script sees 2 + 5 = 7, and afterwards the dictionary must hold
        // 2 again. The unbound case above must instead end with the key removed.
        args["x"] = 2;
        Assert.Equal(7, script.Eval(_world.Context));
        Assert.Equal(2, args["x"]);
    }

    [Fact]
    public void Repeat_counts_truncate_toward_zero()
    {
        _world.State.GiveResources(_world.State.PlayerRoot, ("count", 0));
        // The resource counts the passes: 2.9 becomes 2, not 3. The script's own result is 1 and
        // says nothing about the number of passes.
        var script = ContentWorld.Script("""{"type": "repeat", "repeat": 2.9, "script": {"type": "resource.add", "resource": "count", "amount": 1}}""");

        Assert.Equal(1, script.Eval(_world.Context));
        Assert.Equal(2, _world.State.GetPlayerResource("count"));
    }

    [Fact]
    public void An_absurd_repeat_count_is_refused_before_it_runs()
    {
        _world.State.GiveResources(_world.State.PlayerRoot, ("count", 0));
        var script = ContentWorld.Script("""{"type": "repeat", "repeat": 1e12, "script": {"type": "resource.add", "resource": "count", "amount": 1}}""");

        // The count must still be 0 afterwards, which shows that the refusal comes before the
        // first pass and not partway through.
        var failure = Assert.Throws<ScriptEvaluationException>(() => script.Eval(_world.Context));
        Assert.Contains("repeat", failure.Message, StringComparison.Ordinal);
        Assert.Equal(0, _world.State.GetPlayerResource("count"));
        // JSON has no NaN literal, so it is passed as a string. It is not refused, and gives 1
        // just as a negative count does.
        Assert.Equal(1, ContentWorld.Script("""{"type": "repeat", "repeat": "NaN"}""").Eval(_world.Context));
    }

    [Fact]
    public void Nested_repeats_share_one_budget()
    {
        _world.State.GiveResources(_world.State.PlayerRoot, ("count", 0));
        var inner = """{"type": "repeat", "repeat": 100, "script": {"type": "resource.add", "resource": "count", "amount": 1}}""";
        // 98 outer passes of 100 inner ones make 9,800 additions and must fit, while 1000 times
        // 100 makes 100,000 and must not. The limit therefore applies to the passes of both levels
        // together.
        var fits = ContentWorld.Script("""{"type": "repeat", "repeat": 98, "script": """ + inner + "}");
        var tooMany = ContentWorld.Script("""{"type": "repeat", "repeat": 1000, "script": """ + inner + "}");

        fits.Eval(_world.Context);
        Assert.Equal(9800, _world.State.GetPlayerResource("count"));
        Assert.Throws<ScriptEvaluationException>(() => tooMany.Eval(_world.Context));

        // A failed evaluation leaves nothing behind for the next one.
        _world.State.SetPlayerResource("count", 0);
        fits.Eval(_world.Context);
        Assert.Equal(9800, _world.State.GetPlayerResource("count"));
    }

    [Fact]
    public void Range_draws_whole_numbers_from_both_ends()
    {
        // A fixed seed makes the draws repeatable, so the bounds below cannot fail by chance from
        // run to run.
        GlobalRandom.Reset(7);
        var script = ContentWorld.Script("""{"type": "range", "min": 1, "max": 3}""");
        var seen = new Dictionary<double, int>();
        for (var i = 0; i < 3000; i++)
        {
            var value = script.Eval(_world.Context);
            seen[value] = seen.GetValueOrDefault(value) + 1;
        }

        Assert.Equal([1.0, 2.0, 3.0], seen.Keys.Order());
        // 3000 draws over three values average 1000 each; the margin of 150 would expose an end
        // value drawn at half the rate of the others.
        Assert.All(seen.Values, count => Assert.InRange(count, 850, 1150));

        // Both bounds lose their fraction first, so 2.9 to 3.9 draws from 2 and 3.
        var truncated = ContentWorld.Script("""{"type": "range", "min": 2.9, "max": 3.9}""");
        for (var i = 0; i < 200; i++)
        {
            Assert.InRange(truncated.Eval(_world.Context), 2, 3);
        }

        // When min exceeds max the result is min, with no exception.
        Assert.Equal(5, ContentWorld.Script("""{"type": "range", "min": 5, "max": 1}""").Eval(_world.Context));
    }

    /// <summary>
    /// The action runs when the draw is strictly below the chance, so 0.5 against 0.5 does not run.
    /// A draw of exactly 0 runs it even at probability 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.999f, true)]
    [InlineData(1f, 1f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1e-7f, false)]
    [InlineData(0.5f, 0.49f, true)]
    [InlineData(0.5f, 0.5f, false)]
    public void Probability_runs_its_action_below_the_chance(float probability, float draw, bool runs)
    {
        GlobalRandom.Value = () => draw;
        // In a raw string with two dollar signs only double braces interpolate, so single ones
        // stay JSON. The invariant culture keeps the decimal point, since a comma would break the
        // JSON.
        var script = ContentWorld.Script($$"""{"type": "probability", "probability": {{probability.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "action": 9}""");

        Assert.Equal(runs ? 9 : 0, script.Eval(_world.Context));
    }

    /// <summary>
    /// The weights 1, 0, 1 and 2 sum to 4, and the draw is scaled to that: 0.1 gives 0.4, inside
    /// the first share; 0.3 gives 1.2, inside the third entry's; 0.75 gives 3, inside the last. The
    /// zero weight has no share, and a draw of 1 still lands on the last entry.
    /// </summary>
    [Theory]
    [InlineData(0f, 10)]
    [InlineData(0.1f, 10)]
    [InlineData(0.3f, 20)]
    [InlineData(0.75f, 30)]
    [InlineData(1f, 30)]
    public void Weight_picks_the_entry_whose_share_the_draw_falls_in(float draw, double expected)
    {
        GlobalRandom.Value = () => draw;
        var script = ContentWorld.Script("""
            {"type": "weight", "weights": [{"weight": 1, "action": 10}, {"weight": 0, "action": 15}, {"weight": 1, "action": 20}, {"weight": 2, "action": 30}]}
            """);

        Assert.Equal(expected, script.Eval(_world.Context));
    }

    [Fact]
    public void Weight_falls_back_to_the_first_entry_when_nothing_was_chosen()
    {
        GlobalRandom.Value = () => 1f;
        // The weights sum to -4, so the shares no longer divide up the draw. The result must still
        // be defined, namely the first entry's 10.
        var script = ContentWorld.Script("""{"type": "weight", "weights": [{"weight": 1, "action": 10}, {"weight": -5, "action": 20}]}""");

        Assert.Equal(10, script.Eval(_world.Context));
    }

    [Fact]
    public void Plain_scripts_are_observed_once_at_bind()
    {
        var observable = ContentWorld.Script("""{"type": "sum", "amounts": [1, 2]}""").Observe(_world.Context);
        var calls = 0;
        // Binding calls the handler at once, so the count is 1 although nothing has changed.
        // Disposing then drops the signal.
        observable.ChangedSignal!.Bind(() => calls++);

        Assert.Equal(1, calls);
        observable.Dispose();
        Assert.Null(observable.ChangedSignal);
    }
}
