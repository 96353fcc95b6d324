/*
 * Lets an activity be halted and continued while it stays queued.
 */
namespace Vesk.Models.Activities;

public interface IPauseAction
{
    void Pause();

    void Resume();
}
