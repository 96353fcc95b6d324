/*
 * Steps a character through a fixed list of waypoints on the ground plane and completes after the
 * last one. Init resets the speed ramp; each Update then moves toward the waypoint at the current
 * index and advances that index on arrival. Pause stops the steps without losing the place in the
 * list.
 */
using System.Numerics;
using Vesk.Models.Characters;

namespace Vesk.Models.Activities;

/// <summary>A walk along given waypoints (a navigation path), ramping up speed; it turns only when it reaches a waypoint.</summary>
public sealed class MovePathAction : CharacterActivity, IPauseAction
{
    public const string Key = "move_path";

    private readonly Vector3[] _waypoints;
    private int _nextWaypointIndex;
    private SmoothStart _smooth;
    private bool _isPause;

    public MovePathAction(CharacterModel character, IReadOnlyList<Vector3> waypoints)
        : base(Key, character)
    {
        // Copied, so later changes to the caller's list do not alter the walk.
        _waypoints = waypoints.ToArray();
    }

    public IReadOnlyList<Vector3> Waypoints => _waypoints;

    public int NextWaypointIndex => _nextWaypointIndex;

    public bool IsPaused => _isPause;

    public override void Init() => _smooth.Reset();

    public float GetSpeed(CharacterModel character) => _smooth.GetSpeed(character);

    public void Pause() => _isPause = true;

    public void Resume() => _isPause = false;

    public override void Update(double deltaTime)
    {
        // Returns before the ramp clock too, so a resumed walk goes on at the speed it had
        // reached.
        if (_isPause)
        {
            return;
        }

        // Covers an empty list, which completes on the first step without moving.
        if (_nextWaypointIndex >= _waypoints.Length)
        {
            OnCompleted();
            return;
        }

        var character = Character;
        var speed = GetSpeed(character);
        var position = GroundMath.Flat(character.Position);
        var waypoint = GroundMath.Flat(_waypoints[_nextWaypointIndex]);
        var next = GroundMath.MoveTowards(position, waypoint, (float)(deltaTime * speed));
        var angle = character.Rotation.Y;
        var finished = false;
        // Exact comparison works because MoveTowards returns the waypoint itself once it is within
        // the step.
        if (next == waypoint)
        {
            _nextWaypointIndex++;
            if (_nextWaypointIndex < _waypoints.Length)
            {
                angle = GroundMath.Bearing(GroundMath.Flat(_waypoints[_nextWaypointIndex]) - next);
            }
            else
            {
                finished = true;
            }
        }

        character.ChangeSpeed(speed);
        character.Move(next, new Vector3(0f, angle, 0f));
        // Added after the speed was read, so with a positive ramp time the first step has speed 0.
        _smooth.ElapsedFromStart += deltaTime;
        if (finished)
        {
            OnCompleted();
        }
    }
}
