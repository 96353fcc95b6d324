using Vesk.Engine.Scenes;
using Vesk.Engine.Ui.Events;
using Vesk.Foundation;

namespace Vesk.App.View;

/// <summary>The base of every interface component: its bindings all go when the engine destroys it.</summary>
public class VeskAsset : Component
{
    protected readonly Binder _binder = new();

    public void Bind(UiEvent uiEvent, Action listener) => _binder.Bind(uiEvent, listener);

    public void Bind<T>(UiEvent<T> uiEvent, Action<T> listener) => _binder.Bind(uiEvent, listener);

    public void Bind(QoSignal signal, Action callback) => _binder.Bind(signal, callback);

    public void Bind<T>(QoSignal<T> signal, Action<T> callback) => _binder.Bind(signal, callback);

    /// <summary>Attaches a child view now; it is detached when this asset's bindings are released.</summary>
    public void Bind<T>(VeskView<T> view, T presenter)
        where T : VeskPresenter => _binder.Bind(view, presenter);

    public void TearAll() => _binder.TearAll();

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnDeleted() => TearAll();

    protected override void Start() => OnCreated();

    protected override void OnDestroy() => OnDeleted();
}
