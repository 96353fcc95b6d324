using System.Numerics;
using Vesk.App.Flow.Bank;
using Vesk.App.View;
using Vesk.Dialogs.Store;
using Vesk.Dialogs.Store.Layout;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Hosting;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;
using Vesk.Tests.Fixtures;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.Dialogs.Store;

/// <summary>
/// A loaded game over the shipped content on the headless host, with the dialog stack, the store's
/// dialogs as their builder makes them and a purchase that counts its calls and saves nothing.
/// Terms stand for their texts. The test's mouse clicks at the centre of what it names.
/// </summary>
[Collection(InjectorCollection.Name)]
public abstract class StoreWorld : HeadlessGameWorld
{
    private readonly HeadlessBackend _backend;

    protected StoreWorld()
        : this(new HeadlessBackend())
    {
    }

    private StoreWorld(HeadlessBackend backend)
        : base(backend, new EngineHostOptions { FixedStep = 1f / 30f })
    {
        _backend = backend;
        QoInjector.Bind<IStorePurchase>(Purchases);
        QoInjector.Bind(new VeskSpriteProvider(_ => []));
    }

    protected FakePurchase Purchases { get; } = new();

    protected IBankService Bank => Core.Bank!;

    protected int Gold
    {
        get => Player.Donut;
        set => Player.Resources["donut"]!.Amount = value;
    }

    /// <summary>The store's dialogs built and attached, as the start scene has them.</summary>
    protected StoreDialogsView BuildDialogs()
    {
        var view = StoreDialogsBuilder.Build(SceneManager.ActiveScene);
        Frame(2);
        Assert.True(view.IsAttached || AttachNow(view));
        return view;
    }

    protected void FrameUntil(Func<bool> done, string what, int limit = 300)
    {
        for (var i = 0; i < limit && !done(); i++)
        {
            Host.RunFrame();
        }

        Assert.True(done(), "Not reached: " + what);
    }

    /// <summary>A mouse press and release at the centre of the element, over two frames.</summary>
    protected void Click(Component target)
    {
        var rect = UiObjects.RectOf(target.SceneObject);
        Assert.True(target.SceneObject.ActiveInHierarchy, target.SceneObject.Name + " is not on screen: " + InactiveParent(target.SceneObject));
        ClickAt(rect.GetScreenRect().Center);
    }

    /// <summary>A mouse press and release at a screen point (pixels from the bottom left).</summary>
    protected void ClickAt(Vector2 at)
    {
        _backend.QueueInput(input => input.SetMouse(at, true));
        Host.RunFrame();
        _backend.QueueInput(input => input.SetMouse(at, false));
        Host.RunFrame();
    }

    protected void Type(string text)
    {
        _backend.QueueInput(input =>
        {
            foreach (var c in text)
            {
                input.AddTyped(c);
            }
        });
        Host.RunFrame();
    }

    private static string InactiveParent(SceneObject obj)
    {
        for (var at = obj.Transform; at != null; at = at.Parent)
        {
            if (!at.SceneObject.ActiveSelf)
            {
                return at.SceneObject.Name + " is hidden";
            }
        }

        return "destroyed";
    }

    private static bool AttachNow(StoreDialogsView view)
    {
        view.Attach(new StoreDialogsPresenter());
        return view.IsAttached;
    }

    /// <summary>Applies the offer as the payments would and yields what the test sets; no save.</summary>
    protected sealed class FakePurchase : IStorePurchase
    {
        private TaskCompletionSource<bool>? _pending;

        public int Calls { get; private set; }

        /// <summary>Holds each purchase open until <see cref="Complete"/>, as a slow save would.</summary>
        public bool Hold { get; set; }

        public bool Answer { get; set; } = true;

        public Exception? Failure { get; set; }

        public Task<bool> Purchase(IBankItem item)
        {
            Calls++;
            if (Failure != null)
            {
                return Task.FromException<bool>(Failure);
            }

            item.ApplyPurchase();
            if (!Hold)
            {
                return Task.FromResult(Answer);
            }

            _pending = new TaskCompletionSource<bool>();
            return _pending.Task;
        }

        public void Complete() => _pending?.TrySetResult(Answer);
    }
}
