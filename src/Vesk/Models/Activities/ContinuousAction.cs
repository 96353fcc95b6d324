using Vesk.Models.Characters;

namespace Vesk.Models.Activities;

/// <summary>An activity that runs for a fixed time: started on its first step, stopped once the time is strictly exceeded.</summary>
public abstract class ContinuousAction : CharacterActivity
{
    protected float DurationSeconds;
    protected double ElapsedTime;

    protected ContinuousAction(string type, CharacterModel character, float duration)
        : base(type, character)
    {
        DurationSeconds = duration;
    }

    public float Duration => DurationSeconds;

    public double Elapsed => ElapsedTime;

    public override void Update(double deltaTime)
    {
        // Exactly zero, so a first step of zero length lets Start run again on the next one.
        if (ElapsedTime == 0)
        {
            Start(Character);
        }

        ElapsedTime += deltaTime;
        Tick(Character, deltaTime);
        if (ElapsedTime > DurationSeconds)
        {
            Stop(Character);
            OnCompleted();
        }
    }

    public abstract void Start(CharacterModel character);

    public abstract void Tick(CharacterModel character, double deltaTime);

    public abstract void Stop(CharacterModel character);
}
