using System.Numerics;
using Vesk.Content.Raw;
using Vesk.Models.Characters;

namespace Vesk.Models.Activities;

/// <summary>
/// A creature's alarm: a little after it starts, every living character of the location within the
/// radius hears "startle". The activity then ends, so the creature's queue moves on to what its
/// behaviour queues next instead of standing on the alarm until something clears it.
/// </summary>
public sealed class StartleActivity : CharacterActivity
{
    public const string Key = "startle";
    public const int DefaultRadius = 20;
    private const double Delay = 0.2;

    private readonly int _radius;
    private double _elapsedTime;
    private bool _isStartled;

    public StartleActivity(CharacterModel character, Dictionary<string, object?>? args)
        : base(Key, character)
    {
        _radius = args?.GetInt("radius", DefaultRadius) ?? DefaultRadius;
    }

    public int Radius => _radius;

    public bool IsStartled => _isStartled;

    public override void Init()
    {
    }

    public override void Update(double deltaTime)
    {
        _elapsedTime += deltaTime;
        if (_isStartled || _elapsedTime <= Delay)
        {
            return;
        }

        _isStartled = true;
        Startle();
        OnCompleted();
    }

    public void Startle()
    {
        var world = ActivityWorld.Current;
        if (world == null || !world.HasLocation || (Core?.PlayerCharacter as CharacterModel)?.IsDead == true)
        {
            return;
        }

        var from = Character.Position;
        foreach (var other in world.LocationCharacters.ToList())
        {
            if (!other.IsDead && Vector3.Distance(other.Position, from) < _radius)
            {
                other.DispatchEvent("startle");
            }
        }
    }
}
