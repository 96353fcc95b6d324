using Vesk.Models.Characters;

namespace Vesk.Models.Activities;

/// <summary>An activity that runs for a fixed time: started on its first step, stopped once the time is strictly exceeded.</summary>
public abstract class ContinuousAction : CharacterActivity
{
    protected float _duration;
    protected double _elapsedTime;

    protected ContinuousAction(string type, CharacterModel character, float duration)
        : base(type, character)
    {
        _duration = duration;
    }

    public float Duration => _duration;

    public double Elapsed => _elapsedTime;

    public override void Update(double deltaTime)
    {
        // Exactly zero, so a first step of zero length lets Start run again on the next one.
        if (_elapsedTime == 0)
        {
            Start(Character);
        }

        _elapsedTime += deltaTime;
        Tick(Character, deltaTime);
        if (_elapsedTime > _duration)
        {
            Stop(Character);
            OnCompleted();
        }
    }

    public abstract void Start(CharacterModel character);

    public abstract void Tick(CharacterModel character, double deltaTime);

    public abstract void Stop(CharacterModel character);
}
