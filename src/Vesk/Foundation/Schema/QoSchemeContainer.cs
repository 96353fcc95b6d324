namespace Vesk.Foundation;

/// <summary>
/// A node that owns a dictionary of its own under its key and keeps named children in it. Its data
/// policy decides what happens to stored keys without a child; its changes go out through a
/// compound signal that models feed with <c>Listen</c>, <c>Emit</c> and <c>EmitDeferred</c>.
/// </summary>
public abstract class QoSchemeContainer : QoSchemeNode, IModel
{
    private readonly QoCompoundSignalEmitter _signal = new();
    private readonly DataPolicy _policy;
    private Dictionary<string, object?>? _parent;
    private Dictionary<string, object?>? _data;
    private string? _key;
    private bool _wasDetached;

    protected QoSchemeContainer(DataPolicy dataPolicy)
    {
        _policy = dataPolicy;
    }

    /// <summary>What a container does with stored keys it has no child for.</summary>
    public enum DataPolicy
    {
        Discard = 0,
        Keep = 1,
        CreateEntry = 2,
    }

    public virtual QoSignal ChangedSignal => _signal;

    public bool IsDataAttached => _parent != null;

    public DataPolicy Policy => _policy;

    /// <summary>The container's own dictionary in the tree; null while detached.</summary>
    public Dictionary<string, object?>? DataNode => _data;

    /// <summary>The key under which the container sits in its parent; null while detached.</summary>
    public string? DataKey => _key;

    /// <summary>The compound signal itself, for models that relay children or emit their own changes.</summary>
    protected QoCompoundSignalEmitter ChangedEmitter => _signal;

    public virtual void AttachData(string dataKey, Dictionary<string, object?> parentNode)
    {
        // A detached container has dropped its children; attaching it again would make its policy
        // treat every stored key as foreign (and, under Discard, delete the lot).
        if (_wasDetached)
        {
            throw new QoSchemeException(string.Concat("Node was detached and cannot be attached again: ", GetType().Name, " '", dataKey, "'"));
        }

        Dictionary<string, object?> data;
        if (parentNode.TryGetValue(dataKey, out var stored))
        {
            data = stored as Dictionary<string, object?>
                ?? throw new InvalidCastException(string.Concat("Key '", dataKey, "' holds ", stored?.GetType().Name ?? "null", ", not a dictionary"));
        }
        else
        {
            data = new Dictionary<string, object?>();
            parentNode[dataKey] = data;
        }

        _key = dataKey;
        _parent = parentNode;
        _data = data;
        OnDataAttached();
        _signal.EmitOnBind = true;
        _signal.Emit();
    }

    public virtual void DetachData()
    {
        if (_parent != null)
        {
            OnDataDetached();
            _parent = null;
            _data = null;
            _key = null;
            _wasDetached = true;
        }

        _signal.EmitOnBind = false;
    }

    protected abstract void OnDataAttached();

    protected abstract void OnDataDetached();
}
