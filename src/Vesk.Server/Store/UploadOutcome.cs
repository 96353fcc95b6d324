namespace Vesk.Server.Store;

public enum UploadOutcome
{
    /// <summary>The upload is now the server's copy.</summary>
    Stored,

    /// <summary>The very bytes of the server's copy came again (a retry whose first answer was lost); nothing changed.</summary>
    Repeated,

    /// <summary>The server holds a copy of this or a later index that differs; nothing changed.</summary>
    Obsolete,
}
