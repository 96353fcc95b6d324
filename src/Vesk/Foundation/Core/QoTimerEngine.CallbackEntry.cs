namespace Vesk.Foundation;

public sealed partial class QoTimerEngine
{
    /// <summary>A timed callback. Due times less than a second apart compare as equal.</summary>
    public sealed class CallbackEntry : IComparable<CallbackEntry>
    {
        public readonly double serverTime;
        public readonly Action callback;
        public readonly int callbackID;

        public CallbackEntry(double serverTime, Action callback, int callbackID)
        {
            this.serverTime = serverTime;
            this.callback = callback;
            this.callbackID = callbackID;
        }

        public int CompareTo(CallbackEntry? other) => other == null ? 1 : (int)(serverTime - other.serverTime);
    }
}
