using Vesk.Foundation;
using Vesk.Models.Characters;

namespace Vesk.Models.Activities;

/// <summary>
/// The base of every activity. Handlers subscribed through <see cref="Completed"/> are remembered,
/// so <see cref="Clear"/> can cut them all: a cleared activity's completion reaches nobody.
/// </summary>
public abstract class CharacterActivity : ICharacterActivity
{
    // The completion's handlers in subscription order. A completion calls the handlers as they stood when it began
    // (one that unsubscribes another on the way still has it called), from a kept copy: subscribing allocates nothing.
    private readonly List<EntityActionHandler> _completedDelegates = [];
    private EntityActionHandler[] _calling = [];
    private readonly string _type;
    private readonly CharacterModel _character;
    private int _completing;

    protected CharacterActivity(string type, CharacterModel character)
    {
        _type = type;
        _character = character;
        Core = QoInjector.Inject<Vesk.Content.IContentGameState>(false);
    }

    public event EntityActionHandler? Completed
    {
        add
        {
            if (value != null)
            {
                _completedDelegates.Add(value);
            }
        }

        remove
        {
            if (value == null)
            {
                return;
            }

            // As a delegate's removal: the last subscription of the handler goes.
            var at = _completedDelegates.LastIndexOf(value);
            if (at >= 0)
            {
                _completedDelegates.RemoveAt(at);
            }
        }
    }

    public event EntityActionHandler? Cleared;

    public event EntityActionHandler? Poped;

    public virtual string Type => _type;

    public virtual CharacterModel Character => _character;

    /// <summary>Whether the activity left its queue (popped or cleared): nothing steps it any more.</summary>
    protected bool IsReleased { get; private set; }

    /// <summary>Whether it may be run again: released, and not inside the call of its own completion.</summary>
    protected bool CanRenew => IsReleased && _completing == 0;

    /// <summary>The game state, when one is loaded.</summary>
    protected Vesk.Content.IContentGameState? Core { get; private set; }

    public abstract void Init();

    public abstract void Update(double deltaTime);

    public virtual void Clear()
    {
        _completedDelegates.Clear();
        IsReleased = true;
        Cleared?.Invoke(this);
    }

    public virtual void Pop()
    {
        IsReleased = true;
        Poped?.Invoke(this);
    }

    protected void OnCompleted()
    {
        var count = _completedDelegates.Count;
        if (count == 0)
        {
            return;
        }

        _completing++;
        try
        {
            CallCompleted(count);
        }
        finally
        {
            _completing--;
        }
    }

    private void CallCompleted(int count)
    {
        if (count == 1)
        {
            _completedDelegates[0](this);
            return;
        }

        // A handler that completes this activity again meanwhile gets a copy of its own.
        if (_calling.Length < count)
        {
            _calling = new EntityActionHandler[count];
        }

        var calling = _calling;
        _calling = [];
        _completedDelegates.CopyTo(calling);
        try
        {
            for (var i = 0; i < count; i++)
            {
                calling[i](this);
            }
        }
        finally
        {
            Array.Clear(calling, 0, count);
            _calling = calling;
        }
    }

    /// <summary>Makes a released activity as new for another run: no handlers, not released, the game state looked up again.</summary>
    protected void Renew()
    {
        _completedDelegates.Clear();
        Cleared = null;
        Poped = null;
        IsReleased = false;
        Core = QoInjector.Inject<Vesk.Content.IContentGameState>(false);
    }
}
