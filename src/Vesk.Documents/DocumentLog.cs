namespace Vesk.Documents;

/// <summary>
/// Where the document code reports what it could not write. The format stands alone (the server
/// uses it too), so the host that has a log plugs it in; with none, warnings go nowhere.
/// </summary>
public static class DocumentLog
{
    public static Action<string>? Warning { get; set; }
}
