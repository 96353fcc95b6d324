namespace Vesk.App.Data;

public sealed partial class StorageController
{
    /// <summary>The server answered 503: it is down for maintenance.</summary>
    public sealed class MaintenanceException : ServerException
    {
        public MaintenanceException()
            : base("ui.server.maintenance")
        {
        }
    }
}
