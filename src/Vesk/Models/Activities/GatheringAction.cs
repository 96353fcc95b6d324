/*
 * Splits one blow into a wait before the hit and a wait after it. Init finds the tool and scales
 * both times, and must run before Update, since Blow uses that tool. Update keeps the character
 * still and facing the node, strikes once when the first time is up, and completes when the second
 * has passed.
 */
using Vesk.Content.Scripts;
using Vesk.Models.Characters;
using Vesk.Models.Equipment;
using Vesk.Models.Nodes;

namespace Vesk.Models.Activities;

/// <summary>
/// One blow at a resource node: at the scaled start time the tool is used, the node loses one use
/// and its "gather" script runs (then "complete" when it is used up); the activity ends at the
/// scaled ending time counted from the blow.
/// </summary>
public sealed class GatheringAction : CharacterActivity
{
    public const string Key = "gathering";

    private ITool? _tool;
    private double _elapsedTime;
    private bool _gathered;
    /// <summary>
    /// A time in seconds despite the name, as is the ending one below.
    /// </summary>
    private float _gatherStartSpeed;
    private float _gatherEndingSpeed;

    public GatheringAction(CharacterModel character, MineModel mineModel)
        : base(Key, character)
    {
        MineModel = mineModel;
    }

    public event Action<RewardContext, ITool>? OnGathered;

    public MineModel MineModel { get; set; }

    public ITool? Tool => _tool;

    public bool Gathered => _gathered;

    public float GatherStartTime => _gatherStartSpeed;

    public float GatherEndingTime => _gatherEndingSpeed;

    public override void Init()
    {
        _tool = MineModel.Description.ToolFinder.GetTool(Character);
        var tool = _tool.Description ?? throw new InvalidOperationException($"No fitting tool for '{MineModel.Id}'");
        var g = (float)(Character.Stats["gathering_speed_modifier"] ?? throw new KeyNotFoundException("gathering_speed_modifier")).Amount;
        var s = tool.SpeedModifier;
        // Higher modifiers shorten the wait: a StartTime of 0.6 with modifiers 1.5 and 2 gives 0.2
        // s.
        _gatherStartSpeed = tool.StartTime / (g * s);
        _gatherEndingSpeed = tool.EndingTime / (g * s);
    }

    public override void Update(double deltaTime)
    {
        var character = Character;
        _elapsedTime += deltaTime;
        character.ChangeSpeed(0);
        character.SetRotation(GroundMath.Facing(character.Position, MineModel.Position));
        if (_elapsedTime >= _gatherStartSpeed && !_gathered)
        {
            _gathered = true;
            // Carries the overshoot into the second wait: a start at 0.5 reached at 0.55 leaves
            // 0.05 already counted.
            _elapsedTime -= _gatherStartSpeed;
            // A node emptied in the meantime gives no blow, yet the ending time still runs.
            if (MineModel.Amount >= 1)
            {
                Blow(character);
            }
        }

        if (_gathered && _elapsedTime >= _gatherEndingSpeed)
        {
            OnCompleted();
        }
    }

    private void Blow(CharacterModel character)
    {
        _tool!.Use(character);
        MineModel.Amount -= 1;
        var context = new RewardContext(character);
        var scripts = MineModel.Description.Scripts;
        scripts.Dispatch("gather", context);
        // Checked after the "gather" script, which already sees the lowered amount, so a change
        // that script makes to it counts here.
        if (MineModel.Amount == 0)
        {
            scripts.Dispatch("complete", context);
        }

        OnGathered?.Invoke(context, _tool);
    }
}
