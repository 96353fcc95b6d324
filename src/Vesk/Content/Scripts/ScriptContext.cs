using Vesk.Foundation;

namespace Vesk.Content.Scripts;

/// <summary>What a script is evaluated against: its owner, an enemy (may be null) and named arguments.</summary>
public class ScriptContext
{
    private readonly IEntity _owner;
    private readonly IEntity? _enemy;
    private readonly Dictionary<string, double> _args = new(StringComparer.Ordinal);

    public ScriptContext(IEntity owner, IEntity? enemy)
    {
        _owner = owner;
        _enemy = enemy;
    }

    public IEntity Owner => _owner;

    public IEntity? Enemy => _enemy;

    public Dictionary<string, double> Args => _args;
}
