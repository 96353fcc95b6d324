namespace Vesk.Desktop;

/// <summary>The desktop build's exit codes, as the README lists them.</summary>
public static class ExitCodes
{
    public const int Clean = 0;
    public const int Failed = 1;
    public const int BadOptions = 2;
    public const int NoDisplay = 3;
    public const int DataFolderNotWritable = 4;
    public const int AlreadyRunning = 5;
}
