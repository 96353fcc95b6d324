using System.Numerics;

namespace Vesk.PlayThrough;

public sealed partial class PlayGame
{
    /// <summary>
    /// A finger dragged from one point to another over a few frames, held still a moment before it
    /// lifts (so the drag does not fling), as a player pans a map.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int moveFrames = 8)
    {
        Backend.Queue(hand => hand.MovePointer(from, true));
        for (var i = 1; i <= moveFrames; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)moveFrames);
            Backend.Queue(hand => hand.MovePointer(at, true));
        }

        for (var i = 0; i < 3; i++)
        {
            Backend.Queue(hand => hand.MovePointer(to, true));
        }

        Backend.Queue(hand => hand.MovePointer(to, false));
        while (Backend.QueuedFrames > 0)
        {
            Step();
        }

        Step();
    }
}
