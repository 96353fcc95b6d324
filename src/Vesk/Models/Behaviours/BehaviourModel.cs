using Vesk.Content.Actions;
using Vesk.Foundation;

namespace Vesk.Models.Behaviours;

/// <summary>
/// A character's state machine. Events run the "_any_" state's script first and then the current
/// state's; only <see cref="SwitchState"/> changes the state, which is saved at once so a creature
/// resumes where it was after a load.
/// </summary>
public class BehaviourModel : QoSchemeObject
{
    private readonly QoSchemeValue<string?> _state = new(null);
    private readonly BehaviourContext _context;
    private BehaviourDescription? _description;
    private ScriptedEventDispatcher? _currentState;
    private ScriptedEventDispatcher? _anyState;

    public BehaviourModel(IEntity owner)
    {
        _context = new BehaviourContext(owner, this);
        AddEntry("state", _state);
    }

    public BehaviourDescription? Description => _description;

    public BehaviourContext Context => _context;

    public string? CurrentStateName => _state.Value;

    public void Init(BehaviourDescription description)
    {
        _description = description;
        if (IsDataAttached)
        {
            InitState();
        }
    }

    public void InitState()
    {
        var description = _description!;
        _state.Value ??= description.StartStateName;
        _currentState = description.States[_state.Value!];
        _anyState = description.States.GetValueOrDefault(BehaviourDescription.AnyStateName);
    }

    public void DispatchEvent(string eventName)
    {
        _anyState?.Dispatch(eventName, _context);

        // Read after "_any_": a switch made there sends the rest of the event to the new state.
        _currentState?.Dispatch(eventName, _context);
    }

    public void SwitchState(string stateName)
    {
        if (_currentState == null || _state.Value == stateName)
        {
            return;
        }

        // Looked up before anything changes: a saved name the machine lacks would fail every later load.
        var next = _description!.States[stateName];
        _state.Value = stateName;
        DispatchEvent("state_leave");
        _currentState = next;
        DispatchEvent("state_enter");
    }

    protected override void OnDataAttached()
    {
        base.OnDataAttached();
        if (_description != null)
        {
            InitState();
        }
    }
}
