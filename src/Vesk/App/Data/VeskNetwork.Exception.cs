using System.Globalization;

namespace Vesk.App.Data;

public sealed partial class VeskNetwork
{
    /// <summary>A failed exchange; code 0 when no HTTP answer came at all (timeout, refused, dropped).</summary>
    public sealed class Exception : System.Exception
    {
        public Exception(long responseCode)
            : base(string.Format(CultureInfo.InvariantCulture, "HTTP response code: {0}", responseCode))
        {
            this.ResponseCode = responseCode;
        }

        public long ResponseCode { get; }
    }
}
