/*
 * Leaves the timing to ContinuousAction and moves nothing itself: each step the base calls Tick,
 * which hands the frame's time to the OnTick subscribers. Direction, angle and speed can be
 * replaced during the walk.
 */
using System.Numerics;
using Vesk.Models.Characters;

namespace Vesk.Models.Activities;

/// <summary>A short walk under the stick; the move view carries the scene object along <see cref="Direction"/>.</summary>
public sealed class MoveAction : ContinuousAction
{
    public const string Key = "move";

    public MoveAction(CharacterModel character, Vector3 direction, float angle, float normalizedSpeed, float duration)
        : base(Key, character, duration)
    {
        Direction = direction;
        Angle = angle;
        NormalizedSpeed = normalizedSpeed;
    }

    public event Action<double>? OnTick;

    public Vector3 Direction { get; set; }

    public float Angle { get; set; }

    public float NormalizedSpeed { get; set; }

    /// <summary>
    /// MaxSpeed is read at each call: 4 with a NormalizedSpeed of 0.5 gives 2.
    /// </summary>
    public float GetSpeed(CharacterModel character) => character.MaxSpeed * NormalizedSpeed;

    public override void Init()
    {
    }

    public override void Start(CharacterModel character)
    {
    }

    public override void Tick(CharacterModel character, double deltaTime) => OnTick?.Invoke(deltaTime);

    public override void Stop(CharacterModel character)
    {
    }
}
