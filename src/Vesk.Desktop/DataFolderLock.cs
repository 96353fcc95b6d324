namespace Vesk.Desktop;

/// <summary>
/// The data folder's lock, held for the whole run: two copies of the game on one folder would run two
/// embedded servers on one database and write over each other's save. The system drops the lock
/// when the process ends, however it ends, so a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "vesk.lock";

    // What the system reports when another process holds the lock (EWOULDBLOCK on Linux, the sharing
    // violation on Windows).
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream)
    {
        _stream = stream;
    }

    /// <summary>Takes the folder's lock; null when another process holds it. Fails when the folder cannot be written.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e.HResult is WouldBlock or SharingViolation)
        {
            return null;
        }

        // The holder's process id, for a person looking at the folder.
        stream.SetLength(0);
        var id = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n");
        stream.Write(id);
        stream.Flush();
        return new DataFolderLock(stream);
    }

    public void Dispose() => _stream.Dispose();
}
