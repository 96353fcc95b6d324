/*
 * Checks how a compound signal merges emissions of its child signals into one deferred emission,
 * and how it keeps its own listeners. The tests build emitters by hand, bind Count or a local
 * closure, and call Frame from the base class to run the drain that delivers deferred emissions. A
 * direct Emit on the compound reaches listeners at once, so the tests of listener order need no
 * Frame. xUnit makes a new instance per test, so _calls starts at zero.
 */
using Vesk.Foundation;

namespace Vesk.Tests.Foundation;

public sealed class CompoundSignalTests : FrameLoopTest
{
    private int _calls;

    [Fact]
    public void Child_emissions_before_a_drain_give_one_emission()
    {
        var a = new QoSignalEmitter(false);
        var b = new QoSignalEmitter(false);
        var compound = new QoCompoundSignalEmitter();
        compound.Listen(a);
        compound.Listen(b);
        compound.Bind(Count);

        // Three child emissions and one explicit EmitDeferred fall before the same drain and
        // collapse into one, so _calls goes from 0 to 1, not to 4.
        a.Emit();
        b.Emit();
        a.Emit();
        compound.EmitDeferred();
        Assert.Equal(0, _calls);

        Frame();
        Assert.Equal(1, _calls);
    }

    [Fact]
    public void Compound_is_subscribed_to_children_only_while_it_has_listeners()
    {
        var child = new QoSignalEmitter(false);
        var compound = new QoCompoundSignalEmitter();
        compound.Listen(child);
        Assert.Equal(0, child.ListenerCount);

        compound.Bind(Count);
        Assert.Equal(1, child.ListenerCount);
        // This use of Count is a different delegate object from the bound one, so Tear has to
        // match listeners by equality and not by reference.
        compound.Tear(Count);
        Assert.Equal(0, child.ListenerCount);

        child.Emit();
        compound.EmitDeferred();
        Frame();
        Assert.Equal(0, _calls);
    }

    [Fact]
    public void A_child_listened_twice_is_bound_twice_and_one_forget_leaves_one()
    {
        var child = new QoSignalEmitter(false);
        var compound = new QoCompoundSignalEmitter();
        // Binding first means the compound already has a listener, so both Listen calls subscribe
        // to the child at once.
        compound.Bind(Count);
        compound.Listen(child);
        compound.Listen(child);
        Assert.Equal(2, child.ListenerCount);

        compound.Forget(child);
        Assert.Equal(1, child.ListenerCount);
        child.Emit();
        Frame();
        Assert.Equal(1, _calls);

        compound.ForgetAll();
        Assert.Equal(0, child.ListenerCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sticky_child_makes_the_first_listener_hear_one_emission_on_the_next_drain(bool compoundChild)
    {
        QoSignal child = compoundChild ? new QoCompoundSignalEmitter { EmitOnBind = true } : new QoSignalEmitter(true);
        var outer = new QoCompoundSignalEmitter();
        outer.Listen(child);
        // Listening twice gives two bind-time emissions from the sticky child, which still merge
        // into one call.
        outer.Listen(child);

        outer.Bind(Count);
        Assert.Equal(0, _calls);
        Frame();
        Assert.Equal(1, _calls);
    }

    [Fact]
    public void Sticky_compound_bind_emits_to_every_listener_on_the_next_drain()
    {
        var compound = new QoCompoundSignalEmitter { EmitOnBind = true };
        var other = 0;
        compound.Bind(() => other++);
        Frame();
        compound.Bind(Count);
        Frame();
        // The second bind emits again to the listener already present, hence other is 2 while
        // Count has run once.
        Assert.Equal(1, _calls);
        Assert.Equal(2, other);

        var once = 0;
        // On a sticky compound, Once runs its handler immediately and leaves nothing registered,
        // so the count stays at 2.
        compound.Once(() => once++);
        Assert.Equal(1, once);
        Assert.Equal(2, compound.ListenerCount);
    }

    [Fact]
    public void Once_listener_runs_on_the_next_emission_only()
    {
        var compound = new QoCompoundSignalEmitter();
        var log = new List<string>();
        compound.Bind(() => log.Add("a"));
        compound.Once(() => log.Add("once"));
        compound.Bind(() => log.Add("b"));

        compound.Emit();
        compound.Emit();

        Assert.Equal(["a", "once", "b", "a", "b"], log);
    }

    [Fact]
    public void Binding_and_tearing_inside_an_emission_neither_fails_nor_skips_staying_listeners()
    {
        var compound = new QoCompoundSignalEmitter();
        var log = new List<string>();
        Action gone = () => log.Add("gone");
        compound.Bind(() =>
        {
            log.Add("first");
            compound.Tear(gone);
            compound.Bind(() => log.Add("new"));
        });
        compound.Bind(gone);
        compound.Bind(() => log.Add("stays"));

        compound.Emit();
        Assert.Equal(["first", "stays"], log);

        log.Clear();
        // The first listener runs again here: it tears a listener that is already gone, which must
        // not throw, and binds a second "new".
        compound.Emit();
        Assert.Contains("stays", log);
        Assert.Contains("new", log);
        Assert.DoesNotContain("gone", log);
    }

    [Fact]
    public void A_throwing_listener_of_the_drain_does_not_stop_later_compound_emissions()
    {
        var child = new QoSignalEmitter(false);
        var compound = new QoCompoundSignalEmitter();
        compound.Listen(child);
        var fail = true;
        compound.Bind(() =>
        {
            if (fail)
            {
                throw new InvalidOperationException();
            }
        });
        compound.Bind(Count);

        child.Emit();
        // The exception leaves through Frame before Count is reached. The compound must still
        // accept a new deferred emission afterwards, or the second Frame would leave _calls at 0.
        Assert.Throws<InvalidOperationException>(Frame);
        fail = false;
        child.Emit();
        Frame();
        Assert.Equal(1, _calls);
    }

    private void Count() => _calls++;
}
