namespace Vesk.App.Data;

public sealed partial class VeskNetwork
{
    /// <summary>One queued exchange, prepared in full before it is queued.</summary>
    public sealed class Request
    {
        public Request(HttpRequestMessage webRequest)
        {
            task = new TaskCompletionSource<DownloadHandler>();
            handler = new DownloadHandler();
            this.webRequest = webRequest;
        }

        public TaskCompletionSource<DownloadHandler> task { get; }

        public DownloadHandler handler { get; }

        public HttpRequestMessage webRequest { get; }
    }
}
