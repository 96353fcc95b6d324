/*
 * Exercises the popup stack together with real dialog views: which view a dialog opens on, when
 * its result completes, how it closes and whether it may be shown again. The constructor builds
 * three views in a test scene, and attaching the scene registers each of them for a presenter
 * class. Tests then push presenters through the PopupController and advance time with Frame, since
 * hiding ends only after the animation and a following tick. One test bypasses the controller and
 * shows a view directly to see the order of its callbacks.
 */
using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Animation;
using Vesk.Engine.Ui.Controls;
using Vesk.Foundation;
using Vesk.App.View.Dialogs;

namespace Vesk.Tests.App.View;

public sealed class DialogTests : ViewTest
{
    private readonly PopupController _popup;
    private readonly TestSceneView _scene;

    public DialogTests()
    {
        _popup = new PopupController();
        QoInjector.Bind(_popup);
        _scene = new SceneObject("Scene", SceneManager.ActiveScene).AddComponent<TestSceneView>();
        // The views must be assigned before Attach below, because OnAttached passes these
        // properties to BindDialog. Only the confirm view is animated, so tests with it need
        // enough frames for the animation while the message views need just a couple.
        _scene.Message = Dialog<MessageDialogView>("Message", animated: false);
        _scene.Confirm = Dialog<ConfirmDialogView>("Confirm", animated: true);
        _scene.ServerMessage = Dialog<MessageDialogView>("ServerMessage", animated: false);
        _scene.Attach(new TestScenePresenter());
    }

    /// <summary>
    /// The dialogs are given the prefix "hello", from which the header takes "hello.title".
    /// </summary>
    protected override string TextsJson => """{"hello.title": "Hello", "hello.text": "Hi there", "ui.popup.close": "Close"}""";

    [Fact]
    public void Dialogs_open_on_the_view_of_their_exact_class()
    {
        var message = new MessageDialogPresenter("hello", PopupController.CloseTerm);
        _popup.ShowDialog(message);
        Assert.True(_scene.Message.IsShown);
        Assert.Equal("Hello", _scene.Message.HeaderLabel!.Text);

        // A derived class is not shown by its base class's view unless registered for it.
        var unregistered = new DerivedMessage();
        _popup.ShowDialog(unregistered);
        // The dialog stays on the stack without a view: it is not shown, yet it is one of the
        // three counted below.
        Assert.False(unregistered.IsShown);
        Assert.True(_popup.IsAnyPopup);

        var server = new ServerMessageDialogPresenter("hello", PopupController.CloseTerm);
        _popup.ShowDialog(server);
        // This presenter can be used where a MessageDialogPresenter is expected, but it opens on
        // its own registered view and leaves the first message on the other one.
        Assert.True(_scene.ServerMessage.IsShown);
        Assert.Equal(3, _popup.Dialogs.Count());
    }

    [Fact]
    public void A_second_push_of_an_open_dialog_only_warns()
    {
        var message = new MessageDialogPresenter("hello", PopupController.CloseTerm);
        var first = _popup.ShowDialog(message);
        var second = _popup.ShowDialog(message);
        // The caller gets the promise of the showing already in progress, so both callers wait for
        // the same result.
        Assert.Same(first, second);
        Assert.Single(_popup.Dialogs);
        // The view must not be attached a second time.
        Assert.Equal(1, message.ViewCount);
        Assert.Contains(Warnings, w => w.Contains("Second show for dialog 'MessageDialogPresenter' requested", StringComparison.Ordinal));
    }

    [Fact]
    public void The_stack_empties_after_the_hide_animation_and_the_next_tick()
    {
        var cleared = 0;
        _popup.StackClearedSignal.Bind(() => cleared++);
        var confirm = new ConfirmDialogPresenter("hello", PopupController.OkTerm, PopupController.CancelTerm);
        var result = _popup.ShowDialog<bool>(confirm);
        Assert.False(_scene.Confirm.RootCanvas.Interactable); // the shade ignores taps while it opens
        // At 30 frames a second this is half a second, enough for the opening clip to finish.
        Frame(15);
        Assert.True(_scene.Confirm.RootCanvas.Interactable);

        confirm.OnOkClicked();
        // Input is blocked again as soon as the hide begins, so a second tap cannot answer the
        // dialog twice.
        Assert.False(_scene.Confirm.RootCanvas.Interactable);
        Frame(2);
        // Two frames are too few for the closing clip, so the dialog is still on the stack and its
        // result is still pending.
        Assert.True(_popup.IsAnyPopup);
        Assert.False(result.IsCompleted);
        Frame(15);
        Assert.False(_popup.IsAnyPopup);
        Assert.True(result.IsCompleted);
        Assert.True(result.Value);
        // The signal comes once, when the last dialog has left the stack.
        Assert.Equal(1, cleared);
        Assert.False(_scene.Confirm.RootGO.ActiveSelf);
    }

    [Fact]
    public void Hide_all_keeps_the_blocking_dialogs()
    {
        var cleared = 0;
        _popup.StackClearedSignal.Bind(() => cleared++);
        var server = _popup.ShowServerMessage("hello", PopupController.CloseTerm);
        var a = new MessageDialogPresenter("hello", PopupController.CloseTerm);
        var b = new ConfirmDialogPresenter("hello", PopupController.OkTerm, PopupController.CancelTerm);
        _popup.ShowDialog(a);
        var bResult = _popup.ShowDialog<bool>(b);

        // The two ordinary dialogs leave the stack at once, but their promises complete only after
        // the frames below.
        _popup.HideAllDialogs();
        var kept = Assert.Single(_popup.Dialogs);
        Assert.IsType<ServerMessageDialogPresenter>(kept);
        Frame(20);
        Assert.True(a.Promise.IsCompleted);
        // The confirm was never answered, so it completes with the default, false.
        Assert.False(bResult.Value);
        Assert.False(server.IsCompleted);
        Assert.True(_scene.ServerMessage.IsShown);
        // The server message still holds the stack, so it was never empty and the signal must not
        // fire.
        Assert.Equal(0, cleared);
        Assert.Single(_popup.Dialogs);
    }

    [Fact]
    public async Task Shade_closes_only_dialogs_that_allow_it()
    {
        var message = new MessageDialogPresenter("hello", PopupController.CloseTerm);
        _popup.ShowDialog(message);
        var shade = _scene.Message.BackgroundButton!;
        Assert.True(shade.Interactable);
        // The view has no animator, so the dialog is hidden straight after the click; only its
        // promise needs the extra frames.
        shade.OnClick.Invoke();
        Assert.False(message.IsShown);
        Frame(2);
        Assert.True(message.Promise.IsCompleted);

        var confirm = _popup.ShowConfirm("hello");
        Frame(15);
        // The shade of a confirm does not close it. The frames that follow give a wrongly started
        // hide time to finish, so that the check would catch it.
        _scene.Confirm.BackgroundButton!.OnClick.Invoke();
        Frame(15);
        Assert.False(confirm.IsCompleted);
        _scene.Confirm.CloseButton!.OnClick.Invoke();
        Frame(15);
        Assert.True(confirm.IsCompletedSuccessfully);
        // The promise has already completed, so the await returns at once. Closing by the button
        // counts as a refusal.
        Assert.False(await confirm);
    }

    [Fact]
    public void A_single_show_dialog_cannot_be_pushed_again()
    {
        var message = new MessageDialogPresenter("hello", PopupController.CloseTerm);
        _popup.ShowDialog(message);
        message.Close();
        Frame(2);
        Assert.False(_popup.IsAnyPopup);

        // The exception has to come before the stack or the view is touched. The checks after it
        // confirm that neither was left half changed.
        var error = Assert.Throws<InvalidOperationException>(() => _popup.ShowDialog(message));
        Assert.Equal("DialogPresenter MessageDialogPresenter is not allowed to be shown more then once", error.Message);
        Assert.False(_popup.IsAnyPopup);
        Assert.False(_scene.Message.IsShown);

        // The view is still free for the next dialog.
        _popup.ShowDialog(new MessageDialogPresenter("hello", PopupController.CloseTerm));
        Assert.True(_scene.Message.IsShown);
    }

    [Fact]
    public void A_re_showable_typed_dialog_starts_each_showing_from_the_default()
    {
        var quit = new QuitAppDialogPresenter("hello", PopupController.OkTerm, PopupController.CancelTerm);
        // The constructor registered this view for the plain confirm only. Registering it for the
        // quit dialog as well lets that class find a view.
        _scene.BindQuit(_scene.Confirm);
        var first = _popup.ShowDialog<bool>(quit);
        Frame(15);
        quit.Hide(true);
        Frame(15);
        Assert.True(first.Value);

        var second = _popup.ShowDialog<bool>(quit);
        // Each showing has its own promise; the first stays completed with true while the second
        // is pending.
        Assert.NotSame(first, second);
        Frame(15);
        quit.Close();
        Frame(15);
        Assert.True(second.IsCompleted);
        // Close gives no value, so the result is the default. A true left over from the first
        // showing would be found here.
        Assert.False(second.Value);
    }

    [Fact]
    public void Without_an_animator_shown_comes_before_show_started_and_the_hide_is_done_at_once()
    {
        var order = new List<string>();
        var view = Dialog<OrderView>("Ordered", animated: false);
        view.Order = order;
        var presenter = new VeskDialogPresenter();
        view.Show(presenter);
        presenter.Hide();
        // With no clip to wait for, Hide runs to its end inside the call, so the view is detached
        // before the hide-started callback is reached.
        Assert.Equal(new[] { "shown", "show started", "detached", "hide started" }, order);
        Assert.Equal(VeskDialogPresenter.DefaultHeader, view.HeaderLabel!.Text);
    }

    /// <summary>
    /// Builds the objects a dialog view needs: a holder with the view, a panel that serves as root
    /// and a shade beside it. The shade is a child of the holder and not of the panel, so hiding
    /// the panel alone does not hide it. The close button and the header belong to the panel.
    /// </summary>
    private T Dialog<T>(string name, bool animated)
        where T : VeskDialogView, new()
    {
        var holder = new SceneObject(name, SceneManager.ActiveScene);
        UiObjects.RectOf(holder);
        var view = holder.AddComponent<T>();
        var panel = new SceneObject("Panel", holder.Transform);
        UiObjects.RectOf(panel);
        view.RootGO = panel;
        view.RootCanvas = panel.AddComponent<CanvasGroup>();
        var shade = new SceneObject("Shade", holder.Transform);
        UiObjects.RectOf(shade);
        view.BackgroundGO = shade;
        view.BackgroundButton = shade.AddComponent<Button>();
        view.CloseButton = new SceneObject("Close", panel.Transform).AddComponent<Button>();
        view.HeaderLabel = new SceneObject("Header", panel.Transform).AddComponent<Label>();
        // Without this animator a view opens and closes with no clip to wait for, which decides
        // how many frames a test must run.
        if (animated)
        {
            var animator = panel.AddComponent<UiAnimator>();
            animator.AddClip(UiAnimationClip.PopIn());
            animator.AddClip(UiAnimationClip.PopOut());
            view.Animator = animator;
        }

        return view;
    }

    public sealed class TestScenePresenter : VeskScenePresenter
    {
    }

    public sealed class TestSceneView : SceneView<TestScenePresenter>
    {
        public MessageDialogView Message { get; set; } = null!;

        public ConfirmDialogView Confirm { get; set; } = null!;

        public MessageDialogView ServerMessage { get; set; } = null!;

        /// <summary>
        /// Called by a test after the scene is attached, since the quit dialog is not among the
        /// classes registered in OnAttached.
        /// </summary>
        public void BindQuit(ConfirmDialogView view) => BindDialog<ConfirmDialogPresenter, QuitAppDialogPresenter>(view);

        protected override void OnAttached()
        {
            base.OnAttached();
            BindDialog(Message);
            BindDialog(Confirm);
            // The view is typed for the base presenter, so the derived class has to be named
            // explicitly to be shown on it.
            BindDialog<MessageDialogPresenter, ServerMessageDialogPresenter>(ServerMessage);
        }
    }

    /// <summary>
    /// Adds nothing to its base class and is registered for no view, which is what the lookup by
    /// exact class needs.
    /// </summary>
    public sealed class DerivedMessage() : MessageDialogPresenter("hello", PopupController.CloseTerm)
    {
    }

    /// <summary>
    /// Logs its callbacks in the order they arrive, so a test can compare the whole sequence.
    /// </summary>
    public sealed class OrderView : VeskDialogView<VeskDialogPresenter>
    {
        public List<string> Order { get; set; } = [];

        protected override void OnShown() => Order.Add("shown");

        protected override void OnShowStarted() => Order.Add("show started");

        protected override void OnHideStarted() => Order.Add("hide started");

        protected override void OnDetached() => Order.Add("detached");
    }
}
