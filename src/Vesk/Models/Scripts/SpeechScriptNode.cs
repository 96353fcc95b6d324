using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Models.Characters;

namespace Vesk.Models.Scripts;

/// <summary>
/// "speech": the target character says one line of "text", chosen at random, as a bubble of the
/// kind "color" ("good", "bad", else neutral) and the weight "priority" ("low", "normal", else
/// great) for "duration" seconds (default 2). Returns 1.
/// </summary>
public sealed class SpeechScriptNode : TargetedScriptNode
{
    public const float DefaultDuration = 2f;

    private readonly NotifyHudType _hudType;
    private readonly NotifyHudPriority _priority;
    private readonly float _duration;
    private readonly List<string> _textPool;

    public SpeechScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _hudType = node.GetString("color", string.Empty) switch
        {
            "good" => NotifyHudType.Good,
            "bad" => NotifyHudType.Bad,
            _ => NotifyHudType.Neutral,
        };
        _priority = node.GetString("priority", string.Empty) switch
        {
            "low" => NotifyHudPriority.Low,
            "normal" => NotifyHudPriority.Normal,
            _ => NotifyHudPriority.Great,
        };
        _duration = node.GetFloat("duration", DefaultDuration);
        _textPool = node.GetStringList("text");
    }

    public override double Eval(ScriptContext context)
    {
        var character = GetTargetAs<CharacterModel>(context);
        if (_textPool.Count == 0)
        {
            throw new InvalidOperationException("\"speech\" has no line to say: its \"text\" list is empty");
        }

        character.Say(_textPool[GlobalRandom.Range(0, _textPool.Count - 1)], _hudType, _priority, _duration);
        return True;
    }
}
