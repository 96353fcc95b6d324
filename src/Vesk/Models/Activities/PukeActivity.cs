/*
 * Holds the character still until the time is up, then sets the poison to 0 and completes; an
 * activity cleared earlier leaves the poison as it was.
 */
using Vesk.Models.Characters;
using Vesk.Models.Resources;

namespace Vesk.Models.Activities;

/// <summary>Being sick for three seconds, which clears the poison.</summary>
public sealed class PukeActivity : CharacterActivity
{
    public const string Key = "puke";

    private readonly IResource _poisonResource;
    private double _elapsedTime;

    public PukeActivity(CharacterModel character)
        : base(Key, character)
    {
        // Looked up at construction, so a character without this stat fails here and not midway
        // through.
        _poisonResource = character.Stats["poison"] ?? throw new KeyNotFoundException("poison");
    }

    public float Duration { get; } = 3;

    public override void Init() => _elapsedTime = 0;

    public override void Update(double deltaTime)
    {
        _elapsedTime += deltaTime;
        Character.ChangeSpeed(0);
        if (_elapsedTime >= Duration)
        {
            _poisonResource.Amount = 0;
            OnCompleted();
        }
    }
}
