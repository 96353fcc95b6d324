using Vesk.Engine.Scenes;
using Vesk.Engine.Ui.Events;
using Vesk.Foundation;
using Vesk.App.View.Binding;

namespace Vesk.App.View;

/// <summary>The base of every interface component: its bindings all go when the engine destroys it.</summary>
public class VeskAsset : Component
{
    protected readonly Binder Binder = new();

    public void Bind(UiEvent uiEvent, Action listener) => Binder.Bind(uiEvent, listener);

    public void Bind<T>(UiEvent<T> uiEvent, Action<T> listener) => Binder.Bind(uiEvent, listener);

    public void Bind(QoSignal signal, Action callback) => Binder.Bind(signal, callback);

    public void Bind<T>(QoSignal<T> signal, Action<T> callback) => Binder.Bind(signal, callback);

    /// <summary>Attaches a child view now; it is detached when this asset's bindings are released.</summary>
    public void Bind<T>(VeskView<T> view, T presenter)
        where T : VeskPresenter => Binder.Bind(view, presenter);

    public void TearAll() => Binder.TearAll();

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnDeleted() => TearAll();

    protected override void Start() => OnCreated();

    protected override void OnDestroy() => OnDeleted();
}
