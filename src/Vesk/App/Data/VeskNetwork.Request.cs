/*
 * Pairs an outgoing message with the task its caller awaits and the handler for the answer's
 * bytes; the serving loop fills the handler first, then completes the task with it.
 */
namespace Vesk.App.Data;

public sealed partial class VeskNetwork
{
    /// <summary>One queued exchange, prepared in full before it is queued.</summary>
    public sealed class Request
    {
        public Request(HttpRequestMessage webRequest)
        {
            Task = new TaskCompletionSource<DownloadHandler>();
            Handler = new DownloadHandler();
            this.WebRequest = webRequest;
        }

        public TaskCompletionSource<DownloadHandler> Task { get; }

        public DownloadHandler Handler { get; }

        public HttpRequestMessage WebRequest { get; }
    }
}
