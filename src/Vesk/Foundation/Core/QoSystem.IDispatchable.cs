namespace Vesk.Foundation;

public sealed partial class QoSystem
{
    /// <summary>An item of the next-tick queue.</summary>
    public interface IDispatchable
    {
        void Dispatch();
    }

    /// <summary>Wraps a plain callback for the queue.</summary>
    public sealed class CallbackInvoke : IDispatchable
    {
        public readonly Action action;

        public CallbackInvoke(Action action)
        {
            this.action = action;
        }

        public void Dispatch() => action();
    }
}
