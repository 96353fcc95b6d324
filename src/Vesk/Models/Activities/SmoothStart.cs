/*
 * Scales MaxSpeed by the time walked so far, which the owner must add to ElapsedFromStart itself.
 */
using Vesk.Models.Characters;

namespace Vesk.Models.Activities;

/// <summary>The speed ramp of path walking and following: from 0 to full over the character's "smooth_start_movement_time".</summary>
internal struct SmoothStart
{
    public bool Started;
    public double ElapsedFromStart;

    public void Reset()
    {
        Started = false;
        ElapsedFromStart = 0;
    }

    public float GetSpeed(CharacterModel character)
    {
        var ramp = (float)(character.Stats["smooth_start_movement_time"] ?? throw new KeyNotFoundException("smooth_start_movement_time")).Amount;
        var factor = 1.0;
        if (!Started)
        {
            // With a ramp of 0.5, 0.2 s elapsed and a MaxSpeed of 4 the speed is 1.6; a ramp of 0
            // skips the division.
            if (ElapsedFromStart < ramp)
            {
                factor = ElapsedFromStart / ramp;
            }
            else
            {
                // Latched until Reset, so a ramp time that grows later cannot slow the walk again.
                Started = true;
            }
        }

        return (float)(factor * character.MaxSpeed);
    }
}
