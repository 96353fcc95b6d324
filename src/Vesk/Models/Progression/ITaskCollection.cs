/*
 * Drives the letters together: Give offers them, Activate takes them up, Advance counts progress.
 */
namespace Vesk.Models.Progression;

public interface ITaskCollection
{
    void Advance(string code, string data, int amount);

    void Give();

    void Activate();
}
