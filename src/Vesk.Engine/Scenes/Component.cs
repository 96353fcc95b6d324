namespace Vesk.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. Life cycle: Awake once the object is first active,
/// OnEnable/OnDisable as it is switched, Start before its first Update, Update and LateUpdate
/// every frame while enabled, OnDestroy when it goes away.
/// </summary>
public abstract class Component
{
    /// <summary>A <see cref="FrameCalls"/> bit: the type has its own Update.</summary>
    internal const int CallsUpdate = 1;

    /// <summary>A <see cref="FrameCalls"/> bit: the type has its own LateUpdate.</summary>
    internal const int CallsLateUpdate = 2;

    private const System.Reflection.BindingFlags DeclaredMethods = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, int> _frameCallsByType = [];
    private bool _enabled = true;
    private bool _frameCallsIdle;
    private bool _ikCallsIdle;
    private int _frameCalls = -1;

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            SceneStructure.StateChanged();
            if (!IsAwake || IsDestroyed || !SceneObject.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                CallEnable();
            }
            else
            {
                CallDisable();
            }
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    public bool IsDestroyed { get; private set; }

    internal bool IsAwake { get; private set; }

    internal bool IsStarted { get; private set; }

    internal bool IsEnableCalled { get; private set; }

    /// <summary>Where the running host keeps this component in its Update and LateUpdate lists (-1: not there).</summary>
    internal int UpdateSlot { get; set; } = -1;

    internal int LateUpdateSlot { get; set; } = -1;

    /// <summary>
    /// While set, the frame leaves this component's Update and LateUpdate out. A component sets it when those
    /// would do nothing until something changes it, and clears it with that change: a call the frame has not
    /// reached yet then comes in the same frame, as it would have without the flag. Start and the other
    /// life-cycle calls are not affected.
    /// </summary>
    protected internal bool FrameCallsIdle
    {
        get => _frameCallsIdle;
        set
        {
            if (_frameCallsIdle == value)
            {
                return;
            }

            _frameCallsIdle = value;
            SceneStructure.FrameCalls?.FrameCallsSwitched(this);
        }
    }

    /// <summary>
    /// For a component that takes IK callbacks: while set, the animators on its object leave its callback out (and
    /// their IK pass, while no other callback and no goal is left). It sets it when the callback would do nothing
    /// until something changes that, and clears it with that change.
    /// </summary>
    protected internal bool IKCallsIdle
    {
        get => _ikCallsIdle;
        set
        {
            if (_ikCallsIdle == value)
            {
                return;
            }

            _ikCallsIdle = value;
            if (SceneObject is { } owner)
            {
                var components = owner.Components;
                for (var i = 0; i < components.Count; i++)
                {
                    (components[i] as IIKCallsWatcher)?.IKCallsSwitched();
                }
            }
        }
    }

    /// <summary>Which of Update and LateUpdate the type overrides: the frame calls only those (the base ones do nothing).</summary>
    internal int FrameCalls
    {
        get
        {
            if (_frameCalls < 0)
            {
                _frameCalls = FrameCallsOf(GetType());
            }

            return _frameCalls;
        }
    }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>()
        where T : Component, new() => SceneObject.AddComponent<T>();

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void Attach(SceneObject owner) => SceneObject = owner;

    internal void CallAwake()
    {
        if (IsAwake || IsDestroyed)
        {
            return;
        }

        IsAwake = true;
        Guard(Step.Awake);
    }

    internal void CallEnable()
    {
        if (IsEnableCalled)
        {
            return;
        }

        IsEnableCalled = true;
        Guard(Step.Enable);
    }

    internal void CallDisable()
    {
        if (!IsEnableCalled)
        {
            return;
        }

        IsEnableCalled = false;
        Guard(Step.Disable);
    }

    internal void CallStartIfNeeded()
    {
        if (IsStarted)
        {
            return;
        }

        IsStarted = true;
        Guard(Step.Start);
    }

    // Update and LateUpdate run every frame for every component: guarded inline, since a method
    // group turned into a delegate would allocate on each call.
    internal void CallUpdate()
    {
        try
        {
            Update();
        }
        catch (Exception e)
        {
            ReportFailure(e);
        }
    }

    internal void CallLateUpdate()
    {
        try
        {
            LateUpdate();
        }
        catch (Exception e)
        {
            ReportFailure(e);
        }
    }

    internal void CallDestroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (SceneObject.ActiveInHierarchy && _enabled)
        {
            CallDisable();
        }

        IsDestroyed = true;
        if (IsAwake)
        {
            Guard(Step.Destroy);
        }
    }

    private static int FrameCallsOf(Type type)
    {
        lock (_frameCallsByType)
        {
            if (!_frameCallsByType.TryGetValue(type, out var calls))
            {
                calls = (Overrides(type, nameof(Update)) ? CallsUpdate : 0) | (Overrides(type, nameof(LateUpdate)) ? CallsLateUpdate : 0);
                _frameCallsByType[type] = calls;
            }

            return calls;
        }
    }

    private static bool Overrides(Type type, string method)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            if (t.GetMethod(method, DeclaredMethods, Type.EmptyTypes) is { } found && found.GetBaseDefinition().DeclaringType == typeof(Component))
            {
                return true;
            }
        }

        return false;
    }

    // One failing behaviour is logged and must not stop the rest of the frame.
    // Called by name rather than through a delegate: a delegate to a virtual method is slow to make,
    // and a scene's first frame makes one for every step of every component.
    private void Guard(Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Awake:
                    Awake();
                    break;
                case Step.Enable:
                    OnEnable();
                    break;
                case Step.Disable:
                    OnDisable();
                    break;
                case Step.Start:
                    Start();
                    break;
                case Step.Destroy:
                    OnDestroy();
                    break;
            }
        }
        catch (Exception e)
        {
            ReportFailure(e);
        }
    }

    private enum Step
    {
        Awake,
        Enable,
        Disable,
        Start,
        Destroy,
    }

    private void ReportFailure(Exception e) => Core.Log.Unhandled(e, $"{GetType().Name} on '{SceneObject.Name}'");
}

/// <summary>A component that calls the IK callbacks of the others on its object, told when one of them switches.</summary>
internal interface IIKCallsWatcher
{
    void IKCallsSwitched();
}
