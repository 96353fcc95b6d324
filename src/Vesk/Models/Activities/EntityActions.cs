namespace Vesk.Models.Activities;

/// <summary>
/// A character's first-in-first-out queue of activities. The head is stepped by the activity system;
/// a head that completes is popped at once, inside its step. With nothing queued the default (idle)
/// activity stands in for the head.
/// </summary>
public sealed class EntityActions
{
    private readonly Queue<ICharacterActivity> _actions = new();
    private readonly ICharacterActivity _default;

    // One handler for every head: a method group made into a handler at each subscription is a new object each time.
    private readonly EntityActionHandler _onCompleted;

    public EntityActions(ICharacterActivity defaultAction)
    {
        _default = defaultAction;
        _onCompleted = OnCompleted;
    }

    public event EntityActionsHandler? Changed;

    public bool IsEmpty => _actions.Count == 0;

    public int Count => _actions.Count;

    public ICharacterActivity DefaultAction => _default;

    public ICharacterActivity Peek() => _actions.Count > 0 ? _actions.Peek() : _default;

    public void Add(ICharacterActivity activity)
    {
        _actions.Enqueue(activity);
        if (_actions.Count == 1)
        {
            activity.Completed += _onCompleted;
            Changed?.Invoke(this, Peek());
        }
    }

    public void Pop()
    {
        if (_actions.Count == 0)
        {
            return;
        }

        var removed = _actions.Dequeue();
        removed.Completed -= _onCompleted;
        if (_actions.Count > 0)
        {
            _actions.Peek().Completed += _onCompleted;
        }

        removed.Pop();
        Changed?.Invoke(this, Peek());
    }

    public void Clear()
    {
        Peek().Completed -= _onCompleted;
        foreach (var activity in _actions.ToArray())
        {
            activity.Clear();
        }

        _actions.Clear();
        Changed?.Invoke(this, _default);
    }

    /// <summary>Only the head is ever subscribed; a completion of anything else is not ours to pop.</summary>
    private void OnCompleted(ICharacterActivity activity)
    {
        if (_actions.Count > 0 && ReferenceEquals(_actions.Peek(), activity))
        {
            Pop();
        }
    }
}
