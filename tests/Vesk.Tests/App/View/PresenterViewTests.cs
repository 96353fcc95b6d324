/*
 * Checks the shared life of views and presenters. A presenter counts its views, makes its bindings
 * when the first one attaches and drops them when the last one detaches. The counting classes
 * below record these moments, and ParentView ties a child view to its own attachment.
 */
using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Foundation;

namespace Vesk.Tests.App.View;

public sealed class PresenterViewTests : ViewTest
{
    [Fact]
    public void Presenter_bindings_live_while_any_view_is_attached()
    {
        var presenter = new CountingPresenter();
        var first = NewView<CountingView>();
        var second = NewView<CountingView>();

        first.Attach(presenter);
        second.Attach(presenter);
        Assert.Equal(1, presenter.Attached);
        // The presenter's hook runs before the first view's, so a view can rely on a presenter
        // that is already set up. The second view adds its own entry without running the
        // presenter's hook again.
        Assert.Equal(new[] { "presenter", "view", "view" }, presenter.Order);

        // One view remains, so the presenter must still hear the signal.
        first.Detach();
        presenter.Signal.Emit();
        Assert.Equal(1, presenter.Heard);
        Assert.Equal(0, presenter.Detached);

        second.Detach();
        presenter.Signal.Emit();
        Assert.Equal(1, presenter.Heard);
        Assert.Equal(1, presenter.Detached);
        Assert.Equal(0, presenter.Signal.ListenerCount);

        // A later view starts a new cycle: the presenter binds again.
        first.Attach(presenter);
        presenter.Signal.Emit();
        Assert.Equal(2, presenter.Attached);
        // Heard moves from 1 to 2; a listener left over from the first cycle would have made it 3.
        Assert.Equal(2, presenter.Heard);
    }

    [Fact]
    public void Detach_is_safe_twice_and_destroying_a_view_detaches_it()
    {
        var presenter = new CountingPresenter();
        var view = NewView<CountingView>();
        // Detaching a view that was never attached must not push the count below zero.
        view.Detach();
        Assert.Equal(0, presenter.ViewCount);

        view.Attach(presenter);
        view.Detach();
        view.Detach();
        Assert.Equal(0, presenter.ViewCount);
        Assert.Equal(1, presenter.Detached);

        view.Attach(presenter);
        // Destroyed while still attached, so the view has to detach itself, taking Detached from 1
        // to 2.
        SceneObject.Destroy(view.SceneObject);
        Assert.Equal(0, presenter.ViewCount);
        Assert.Equal(2, presenter.Detached);

        var idle = NewView<CountingView>();
        SceneObject.Destroy(idle.SceneObject);
        Assert.Equal(2, presenter.Detached);
    }

    [Fact]
    public void A_presenter_of_another_class_leaves_the_view_detached()
    {
        var view = NewView<CountingView>();
        var other = new VeskPresenter();
        // Attach compiles with any VeskPresenter, so the class is checked at run time. A refused
        // presenter must leave both the view and its count as they were.
        Assert.Throws<InvalidCastException>(() => view.Attach(other));
        Assert.False(view.IsAttached);
        Assert.Equal(0, other.ViewCount);
        Assert.Throws<ArgumentNullException>(() => view.Attach(null!));
    }

    [Fact]
    public void Child_views_go_with_their_parent_latest_first()
    {
        var parentPresenter = new CountingPresenter();
        var childPresenter = new CountingPresenter();
        var parent = NewView<ParentView>();
        parent.Child = NewView<CountingView>();
        // The child and its presenter must be set before the parent attaches, because OnAttached
        // reads them.
        parent.ChildPresenter = childPresenter;

        parent.Attach(parentPresenter);
        Assert.Equal(1, childPresenter.ViewCount);

        parent.Detach();
        Assert.Equal(0, childPresenter.ViewCount);
        Assert.Equal(1, childPresenter.Detached);
        Assert.False(parent.Child.IsAttached);
    }

    private static T NewView<T>()
        where T : VeskView, new() => new SceneObject(typeof(T).Name, SceneManager.ActiveScene).AddComponent<T>();

    public sealed class CountingPresenter : VeskPresenter
    {
        public QoSignalEmitter Signal { get; } = new(false);

        public int Attached { get; private set; }

        public int Detached { get; private set; }

        public int Heard { get; private set; }

        public List<string> Order { get; } = [];

        protected override void OnAttached()
        {
            Attached++;
            Order.Add("presenter");
            // Made through Bind, so the base class removes the listener on the last detach and
            // OnDetached needs no clean-up.
            Bind(Signal, () => Heard++);
        }

        protected override void OnDetached() => Detached++;
    }

    public sealed class CountingView : VeskView<CountingPresenter>
    {
        /// <summary>
        /// Presenter is already assigned when this hook runs.
        /// </summary>
        protected override void OnAttached() => Presenter!.Order.Add("view");
    }

    public sealed class ParentView : VeskView<CountingPresenter>
    {
        public CountingView Child { get; set; } = null!;

        public CountingPresenter ChildPresenter { get; set; } = null!;

        /// <summary>
        /// The child bound here is detached along with the parent, without an OnDetached override.
        /// </summary>
        protected override void OnAttached() => Bind(Child, ChildPresenter);
    }
}
