namespace Vesk.Foundation;

public sealed partial class QoTimerEngine
{
    /// <summary>A timed callback. Due times less than a second apart compare as equal.</summary>
    public sealed class CallbackEntry : IComparable<CallbackEntry>
    {
        public readonly double ServerTime;
        public readonly Action Callback;
        public readonly int CallbackID;

        public CallbackEntry(double serverTime, Action callback, int callbackID)
        {
            this.ServerTime = serverTime;
            this.Callback = callback;
            this.CallbackID = callbackID;
        }

        public int CompareTo(CallbackEntry? other) => other == null ? 1 : (int)(ServerTime - other.ServerTime);
    }
}
