using Vesk.Foundation;
using Vesk.Models.Characters;

namespace Vesk.Models.Activities;

/// <summary>
/// The base of every activity. Handlers subscribed through <see cref="Completed"/> are remembered,
/// so <see cref="Clear"/> can cut them all: a cleared activity's completion reaches nobody.
/// </summary>
public abstract class CharacterActivity : ICharacterActivity
{
    private readonly List<EntityActionHandler> _completedDelegates = [];
    private readonly string _type;
    private readonly CharacterModel _character;
    private EntityActionHandler? _completed;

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
            if (value == null)
            {
                return;
            }

            _completed += value;
            _completedDelegates.Add(value);
        }

        remove
        {
            if (value == null)
            {
                return;
            }

            _completed -= value;
            _completedDelegates.Remove(value);
        }
    }

    public event EntityActionHandler? Cleared;

    public event EntityActionHandler? Poped;

    public virtual string Type => _type;

    public virtual CharacterModel Character => _character;

    /// <summary>The game state, when one is loaded.</summary>
    protected Vesk.Content.IContentGameState? Core { get; }

    public abstract void Init();

    public abstract void Update(double deltaTime);

    public virtual void Clear()
    {
        foreach (var handler in _completedDelegates)
        {
            _completed -= handler;
        }

        _completedDelegates.Clear();
        Cleared?.Invoke(this);
    }

    public virtual void Pop() => Poped?.Invoke(this);

    protected void OnCompleted() => _completed?.Invoke(this);
}
