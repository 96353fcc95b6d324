namespace Vesk.App.Data;

public sealed partial class StorageController
{
    /// <summary>A server failure the player is told about; the message is the term of what they see.</summary>
    public class ServerException : Exception
    {
        public ServerException(string message)
            : base(message)
        {
        }
    }
}
