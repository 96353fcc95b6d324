/*
 * Moves a character step by step toward its target, or toward a point beside it, along a path that
 * is searched again at intervals. Init picks the offset and resets the speed ramp, so it has to
 * run before the first Update. Each Update refreshes the path when due, takes one step toward the
 * next corner and then decides whether the walk is over. Completion comes with Followed set on
 * arrival, or with it still false when no usable path exists.
 */
using System.Numerics;
using Vesk.Content.Scripts;
using Vesk.Engine.Navigation;
using Vesk.Models.Characters;

namespace Vesk.Models.Activities;

/// <summary>
/// Walking after a moving target along fresh paths (one every 0.1 s) until within weapon reach with no
/// wall between. A creature heads for a point at 0.9 of its reach on a side chosen at random.
/// </summary>
public abstract class FollowAbstractActivity : CharacterActivity
{
    /// <summary>The path-finding interval: the single-precision 0.1, widened.</summary>
    public const double PathInterval = 0.1f;

    private readonly CharacterModel _target;
    private readonly bool _isPlayer;
    private readonly INavigationAgent? _agent;
    /// <summary>
    /// Starts at a full interval, so the first Update searches at once instead of standing without
    /// a path.
    /// </summary>
    private double _elapsedTime = PathInterval;
    // The activity's own corners, written again by each search: a walk allocates no path.
    private readonly List<Vector3> _path = [];
    private bool _hasPath;
    private int _nextWaypointIndex;
    private bool _followed;
    private int _angle;
    private Vector3 _directionOffset;
    private SmoothStart _smooth;

    protected FollowAbstractActivity(CharacterModel character, CharacterModel target, string type)
        : base(type, character)
    {
        _target = target;
        _isPlayer = ReferenceEquals(character, Core?.PlayerCharacter);
        _agent = ActivityWorld.Current?.GetNavMeshAgent(character);
    }

    public CharacterModel Target => _target;

    public bool Followed => _followed;

    public Vector3 DirectionOffset => _directionOffset;

    public float GetSpeed(CharacterModel character) => _smooth.GetSpeed(character);

    public override void Init()
    {
        // The player's offset stays zero, so the player heads straight for the target.
        if (!_isPlayer)
        {
            var reach = Character.Weapon?.AttackRange ?? 0f;
            _directionOffset = _target.Position - Character.Position;
            if (_directionOffset.Length() > reach)
            {
                // A multiple of 5 degrees, from 55 up. The offset is the direction toward the
                // target turned by this angle: at 180 it points back to the near side, and with a
                // reach of 2 the goal lies 1.8 from the target.
                _angle = 5 * GlobalRandom.Range(11, 59);
                var flat = Vector3.Normalize(new Vector3(_directionOffset.X, 0f, _directionOffset.Z));
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle * MathF.PI / 180f);
                _directionOffset = Vector3.Transform(flat, turn) * (0.9f * reach);
            }
            else
            {
                _directionOffset = Vector3.Zero;
            }
        }

        _smooth.Reset();
    }

    public override void Update(double deltaTime)
    {
        // Without an agent on the mesh the activity waits in the queue: neither the path clock nor
        // the ramp advances.
        if (_agent == null || !_agent.IsOnNavMesh)
        {
            return;
        }

        var character = Character;
        var position = GroundMath.Flat(character.Position);
        var destination = GroundMath.Flat(_target.Position) + _directionOffset;
        _elapsedTime += deltaTime;
        _smooth.ElapsedFromStart += deltaTime;
        if (_elapsedTime >= PathInterval)
        {
            _hasPath = _agent.CalculatePathInto(destination, _path);
            // Corner 0 is where the path begins, so walking aims at corner 1; a path of fewer than
            // two corners has nowhere to go.
            _nextWaypointIndex = 1;
            if (!_hasPath || _path.Count < 2)
            {
                OnCompleted();
                return;
            }

            // Takes off the whole intervals and keeps the rest, so a long frame costs one search:
            // 0.25 gives 2 intervals and leaves about 0.05.
            _elapsedTime += MathF.Truncate((float)(_elapsedTime / PathInterval)) * -0.1f;
        }

        if (!_hasPath || _nextWaypointIndex >= _path.Count)
        {
            return;
        }

        var speed = GetSpeed(character);
        var corner = GroundMath.Flat(_path[_nextWaypointIndex]);
        var next = GroundMath.MoveTowards(position, corner, (float)(deltaTime * speed));
        var angle = character.Rotation.Y;
        if (next != position)
        {
            angle = GroundMath.Bearing(next - position);
        }

        var reach = character.Weapon?.AttackRange ?? 0f;
        bool done;
        if (Vector3.Distance(next, _target.Position) <= reach)
        {
            // With no world bound the result is null, which counts as no wall.
            done = ActivityWorld.Current?.IsWallOnTheWay(next, _target.Position) != true;
        }
        else if (next == corner)
        {
            _nextWaypointIndex++;
            // Reaching the last corner also ends the walk, even when the target is still out of
            // reach.
            done = _nextWaypointIndex == _path.Count;
        }
        else
        {
            done = false;
        }

        character.ChangeSpeed(speed);
        _agent.Speed = speed;
        character.Move(next, new Vector3(0f, angle, 0f));
        if (done)
        {
            _followed = true;
            OnCompleted();
        }
    }
}
