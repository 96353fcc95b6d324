/*
 * Turns the engine's Awake and Update callbacks into the OnAwake and OnUpdate hooks, which do
 * nothing unless a subclass overrides them. Init and Dispose are not tied to those callbacks. Refs
 * is resolved through the injector at first use.
 */
using Vesk.Content;
using Vesk.Engine.Scenes;
using Vesk.Foundation;

namespace Vesk.App.View;

/// <summary>The base of the application's long-lived engine components.</summary>
public abstract class ManagerBase : Component
{
    private readonly QoInjector.Lazy<References> _lazyRefs = new();

    protected References Refs => _lazyRefs.Instance;

    public abstract void Init();

    public abstract void Dispose();

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnAwake()
    {
    }

    protected override void Awake() => OnAwake();

    protected override void Update() => OnUpdate();
}
