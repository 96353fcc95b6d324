/*
 * Stands for a network failure other than a 503, or downloaded reference data without a version.
 */
namespace Vesk.App.Data;

public sealed partial class StorageController
{
    public sealed class ConnectionLostException : ServerException
    {
        public ConnectionLostException()
            : base("ui.server.restart")
        {
        }
    }
}
