namespace Vesk.Foundation;

public partial class QoPromise
{
    /// <summary>The quiet marker error of <see cref="Rejected()"/>: rejecting with it logs nothing.</summary>
    public class RejectedException : Exception
    {
        public RejectedException()
        {
        }

        public RejectedException(string message)
            : base(message)
        {
        }

        public RejectedException(string message, Exception innerException)
            : base(message, innerException)
        {
        }
    }
}
