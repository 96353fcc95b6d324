/*
 * LoadRefs throws it outside Attempt, so it ends the start-up instead of being retried.
 */
namespace Vesk.App.Data;

public sealed partial class StorageController
{
    public sealed class InternalErrorException : ServerException
    {
        public InternalErrorException()
            : base("ui.server.internal")
        {
        }
    }
}
