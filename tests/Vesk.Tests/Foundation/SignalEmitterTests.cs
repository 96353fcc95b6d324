/*
 * Pins how the plain, chain, deferred and value emitters treat their listeners: when a bind calls
 * back at once, which duplicate a tear removes, and what happens when listeners bind, tear, emit
 * or throw in the middle of an emission. Listeners write to a shared log or counter, and the
 * asserts compare its order and length. The plain, chain and value emitters call listeners inside
 * Emit, while the deferred one waits for Frame() from the base class. That base also supplies the
 * frame loop the deferred emitter needs when it is constructed.
 */
using Vesk.Foundation;

namespace Vesk.Tests.Foundation;

public sealed class SignalEmitterTests : FrameLoopTest
{
    /// <summary>
    /// xUnit builds a new instance of the class per test, so the log starts empty; tests with two
    /// halves clear it in between.
    /// </summary>
    private readonly List<string> _log = [];

    [Fact]
    public void Sticky_bind_calls_at_once_on_plain_and_deferred_emitters()
    {
        // The constructor flag makes Bind call the listener at once; the deferred emitter does so
        // by default, through EmitOnBind.
        var plain = new QoSignalEmitter(true);
        plain.Bind(() => _log.Add("plain"));
        var deferred = new QoDeferredSignalEmitter();
        deferred.Bind(() => _log.Add("deferred"));
        Assert.Equal(["plain", "deferred"], _log);
        // Nothing is queued, because the calls at bind time come from Bind itself and not through
        // the frame loop.
        Assert.Equal(0, Loop.PendingCount);
    }

    [Fact]
    public void A_callback_bound_twice_runs_twice_and_one_tear_removes_one()
    {
        var plain = new QoSignalEmitter(false);
        var chain = new QoSignalEmitter<int>();
        var calls = 0;
        Action a = () => calls++;
        Action<int> b = _ => calls++;
        plain.Bind(a);
        plain.Bind(a);
        chain.Bind(b);
        chain.Bind(b);
        plain.Emit();
        chain.Emit(1);
        // Two emitters with two entries each give 4 calls. After one tear on each, one entry is
        // left per emitter, so the second round adds 2 and makes 6.
        Assert.Equal(4, calls);

        plain.Tear(a);
        chain.Tear(b);
        plain.Emit();
        chain.Emit(1);
        Assert.Equal(6, calls);
    }

    [Fact]
    public void Callbacks_made_separately_from_the_same_method_and_target_are_equal()
    {
        var plain = new QoSignalEmitter(false);
        // Each conversion of Record makes a new delegate. Tear still finds the bound one because
        // delegates compare by target and method, not by reference.
        plain.Bind(Record);
        plain.Tear(Record);
        plain.Emit();
        Assert.Empty(_log);
    }

    [Fact]
    public void Tear_ordering_first_on_plain_last_on_chain()
    {
        var plain = new QoSignalEmitter(false);
        var chain = new QoSignalEmitter<string>();
        Action x = () => _log.Add("x");
        Action y = () => _log.Add("y");
        plain.Bind(x);
        plain.Bind(y);
        plain.Bind(x);
        // The list is x, y, x. Removing the first x leaves y, x; removing the last one, as the
        // chain emitter does below, leaves x, y.
        plain.Tear(x);
        plain.Emit();
        Assert.Equal(["y", "x"], _log);

        _log.Clear();
        Action<string> cx = s => _log.Add("x" + s);
        Action<string> cy = s => _log.Add("y" + s);
        chain.Bind(cx);
        chain.Bind(cy);
        chain.Bind(cx);
        chain.Tear(cx);
        chain.Emit("!");
        Assert.Equal(["x!", "y!"], _log);
    }

    [Fact]
    public void Listener_bound_during_emission_is_reached_on_plain_but_not_on_chain_emitters()
    {
        var plain = new QoSignalEmitter(false);
        plain.Bind(() =>
        {
            _log.Add("first");
            // The condition holds on the first call only, so a single late listener is added. The
            // plain walk picks up entries appended while it runs, hence "late" in the same
            // emission.
            if (_log.Count == 1)
            {
                plain.Bind(() => _log.Add("late"));
            }
        });
        plain.Emit();
        Assert.Equal(["first", "late"], _log);

        _log.Clear();
        var chain = new QoSignalEmitter<int>();
        var added = false;
        chain.Bind(_ =>
        {
            _log.Add("first");
            if (!added)
            {
                added = true;
                chain.Bind(_ => _log.Add("late"));
            }
        });
        // The chain emission goes on with the listeners it started with, so the one added during
        // it has to wait for the next Emit.
        chain.Emit(0);
        Assert.Equal(["first"], _log);
    }

    [Fact]
    public void Listener_torn_during_emission_before_its_turn_is_still_called_in_it_and_then_gone()
    {
        // Held in a variable declared first, so that the earlier listener can tear the very
        // callback that is bound after it.
        Action second = () => _log.Add("plain");
        var plain = new QoSignalEmitter(false);
        plain.Bind(() => plain.Tear(second));
        plain.Bind(second);
        plain.Emit();
        plain.Emit();

        Action deferredSecond = () => _log.Add("deferred");
        // With EmitOnBind left on, binding would already run both listeners and add extra entries
        // to the log.
        var deferred = new QoDeferredSignalEmitter { EmitOnBind = false };
        deferred.Bind(() => deferred.Tear(deferredSecond));
        deferred.Bind(deferredSecond);
        deferred.Emit();
        Frame();
        deferred.Emit();
        Frame();

        Action<int> chainSecond = _ => _log.Add("chain");
        var chain = new QoSignalEmitter<int>();
        chain.Bind(_ => chain.Tear(chainSecond));
        chain.Bind(chainSecond);
        chain.Emit(0);
        chain.Emit(0);

        Action<bool> valueSecond = _ => _log.Add("value");
        var value = new QoValueSignalEmitter<bool>();
        // Bind calls this listener at once, before valueSecond is bound, so that first Tear finds
        // nothing to remove. The removal that counts comes from Emit(true).
        value.Bind(_ => value.Tear(valueSecond));
        value.Bind(valueSecond);
        value.Emit(true);
        value.Emit(true);

        // The value emitter also calls the new listener once from Bind.
        Assert.Equal(["plain", "deferred", "chain", "value", "value"], _log);
        // The listener that did the tearing is the one left.
        Assert.Equal(1, plain.ListenerCount);
        Assert.Equal(1, deferred.ListenerCount);
    }

    [Fact]
    public void A_throwing_listener_ends_the_emission_without_leaving_the_emitter_stuck()
    {
        var plain = new QoSignalEmitter(false);
        var fail = true;
        Action later = () => _log.Add("later");
        plain.Bind(() =>
        {
            if (fail)
            {
                // Tearing before the throw leaves a removal pending at the moment the emission
                // breaks off.
                plain.Tear(later);
                throw new InvalidOperationException();
            }
        });
        plain.Bind(later);

        Assert.Throws<InvalidOperationException>(plain.Emit);
        Assert.Empty(_log);

        // The removal requested mid-emission was applied, and tears are immediate again.
        fail = false;
        plain.Emit();
        Assert.Empty(_log);
        Action other = () => _log.Add("other");
        plain.Bind(other);
        // If the emitter still took itself to be emitting, this removal would be held back and the
        // next Emit would call the listener once more.
        plain.Tear(other);
        plain.Emit();
        Assert.Empty(_log);
    }

    [Fact]
    public void Nested_emission_applies_its_removals_before_the_outer_walk_resumes()
    {
        var plain = new QoSignalEmitter(false);
        var depth = 0;
        Action third = () => _log.Add("third");
        plain.Bind(() =>
        {
            depth++;
            // Only the first call emits again, which stops the recursion at two levels.
            if (depth == 1)
            {
                plain.Emit();
            }
        });
        plain.Bind(() =>
        {
            // depth stays 2 once the inner walk is over, so the outer walk tears third a second
            // time; by then it is gone and the call changes nothing.
            if (depth == 2)
            {
                plain.Tear(third);
            }

            _log.Add("second");
        });
        plain.Bind(third);

        plain.Emit();

        // Inner walk: second, third (torn during the walk, still called); outer walk: second only.
        Assert.Equal(["second", "third", "second"], _log);
    }

    [Fact]
    public void Deferred_emitter_merges_emits_into_one_emission_and_requeues_from_a_listener()
    {
        var deferred = new QoDeferredSignalEmitter { EmitOnBind = false };
        var calls = 0;
        deferred.Bind(() =>
        {
            calls++;
            if (calls == 1)
            {
                deferred.Emit();
            }
        });

        deferred.Emit();
        deferred.Emit();
        deferred.Emit();
        Assert.Equal(0, calls);

        Frame();
        // Three emits merge into one call. The emit made inside that call is a new request, and
        // the same Frame() also runs it, which makes 2.
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Deferred_emitter_needs_a_bound_frame_loop()
    {
        // Clearing the injector takes away the loop registration. The constructor looks it up, so
        // the failure comes at construction and not at the first Emit.
        QoInjector.Clear();
        var failure = Assert.Throws<KeyNotFoundException>(() => new QoDeferredSignalEmitter());
        Assert.Equal("QoInjector cannot instantiate QoSystem", failure.Message);
    }

    [Fact]
    public void Value_emitter_gives_default_until_it_emits_and_once_does_not_bind()
    {
        var value = new QoValueSignalEmitter<int>();
        var seen = new List<int>();
        value.Once(seen.Add);
        value.Bind(seen.Add);
        value.Emit(5);
        value.Once(seen.Add);
        value.Emit(6);
        // Once and Bind each give the default 0, Emit(5) reaches only the bound listener, the
        // second Once gets the current 5 at once, and Emit(6) again reaches only the bound one.
        Assert.Equal([0, 0, 5, 5, 6], seen);
    }

    [Fact]
    public void Two_value_emitter_passes_both_values()
    {
        var pair = new QoSignalEmitter<double, double>();
        double sum = 0;
        pair.Bind((a, b) => sum += a - b);
        pair.Emit(5, 2);
        // Subtraction shows the argument order: 5 - 2 is 3, while swapped values would give -3.
        Assert.Equal(3, sum);
    }

    private void Record() => _log.Add("record");
}
