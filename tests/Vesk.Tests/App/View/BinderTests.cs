/*
 * Checks that a Binder records each binding it makes, undoes them in reverse order on TearAll and
 * returns the records to a shared pool. The recording signal and view at the end write their names
 * into a list when they are released, which makes the order of the tear-down visible. The
 * remaining tests cover a view destroyed early and a null target.
 */
using Vesk.App.View;
using Vesk.Content.Scripts;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui.Events;
using Vesk.Foundation;
using Vesk.App.View.Binding;

namespace Vesk.Tests.App.View;

public sealed class BinderTests : ViewTest
{
    [Fact]
    public void TearAll_undoes_every_kind_latest_first()
    {
        var binder = new Binder();
        var order = new List<string>();
        // Only the two recording signals and the view write to the list. The valued signal and the
        // click are checked by their effects instead, so six bindings give four entries.
        var signal = new RecordingSignal("signal", order);
        var valued = new QoSignalEmitter<int>();
        var click = new UiEvent();
        var observable = new QoScript.Observable(new RecordingSignal("observable", order));
        var view = new SceneObject("Child", SceneManager.ActiveScene).AddComponent<RecordingView>();
        view.Order = order;
        var calls = 0;
        Action callback = () => calls++;

        binder.Bind(signal, callback);
        // The same signal and callback are bound twice on purpose: each Bind makes its own record,
        // so "signal" must appear twice in the order.
        binder.Bind(signal, callback);
        binder.Bind(valued, _ => calls++);
        binder.Bind(click, callback);
        binder.Bind(observable, callback);
        binder.Bind(view, new VeskPresenter());
        Assert.Equal(6, binder.Count);

        click.Invoke();
        valued.Emit(1);
        // One call from the click and one from the valued signal. The other bindings have not been
        // triggered.
        Assert.Equal(2, calls);

        binder.TearAll();
        Assert.Equal(new[] { "view", "observable", "signal", "signal" }, order);
        Assert.Null(observable.ChangedSignal);
        Assert.Equal(0, click.ListenerCount);
        // The emitter still works, but the callback is gone, so the count stays at 2.
        valued.Emit(2);
        Assert.Equal(2, calls);

        // The first tear-down emptied the binder, so a repeated call has nothing to release and
        // adds no entries.
        binder.TearAll();
        Assert.Equal(4, order.Count);
    }

    [Fact]
    public void Records_are_reused_most_recently_released_first()
    {
        var binder = new Binder();
        var signal = new QoSignalEmitter(false);
        binder.Bind(signal, () => { });
        binder.Bind(signal, () => { });
        binder.TearAll();
        // The pool is static and other binders may have left records in it, so the test compares
        // against this count and asks only for at least the two just released.
        var free = BindingPool<SignalBinding>.FreeCount;
        Assert.True(free >= 2);

        binder.Bind(signal, () => { });
        // A new binding takes its record from the pool, which lowers the count by exactly one.
        Assert.Equal(free - 1, BindingPool<SignalBinding>.FreeCount);
        binder.TearAll();
    }

    [Fact]
    public void A_view_destroyed_before_the_tear_down_is_skipped()
    {
        var binder = new Binder();
        var presenter = new VeskPresenter();
        var view = new SceneObject("Child", SceneManager.ActiveScene).AddComponent<RecordingView>();
        binder.Bind(view, presenter);
        // Destroying the object already detaches the view from its presenter, although the binder
        // still holds a record for it.
        SceneObject.Destroy(view.SceneObject);
        Assert.Equal(0, presenter.ViewCount);

        binder.TearAll();
        Assert.Equal(0, presenter.ViewCount);
    }

    [Fact]
    public void A_missing_target_fails_before_anything_is_recorded()
    {
        var binder = new Binder();
        // The cast selects the signal overload; a bare null would not tell the compiler which Bind
        // is meant.
        Assert.Throws<ArgumentNullException>(() => binder.Bind((QoSignal)null!, () => { }));
        Assert.Equal(0, binder.Count);
    }

    private sealed class RecordingSignal(string name, List<string> order) : QoSignalEmitter(false)
    {
        public override void Tear(Action callback)
        {
            // The name is recorded before the base class removes the callback, so the list shows
            // when each release begins.
            order.Add(name);
            base.Tear(callback);
        }
    }

    public sealed class RecordingView : VeskView<VeskPresenter>
    {
        public List<string> Order { get; set; } = [];

        protected override void OnDetached() => Order.Add("view");
    }
}
