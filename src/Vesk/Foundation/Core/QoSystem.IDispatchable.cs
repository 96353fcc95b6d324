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
        public readonly Action Action;

        public CallbackInvoke(Action action)
        {
            this.Action = action;
        }

        public void Dispatch() => Action();
    }
}
