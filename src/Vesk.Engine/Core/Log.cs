using System.Globalization;

namespace Vesk.Engine.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the engine's log, as handed to hooks.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception, double Time);

/// <summary>
/// The engine's log. Lines go to standard error and, once a file is opened, to the log file;
/// hooks see every entry (the game reports logged exceptions from one).
/// </summary>
public static class Log
{
    private static readonly object _gate = new();
    private static StreamWriter? _file;
    private static bool _console = true;

    /// <summary>Raised for every entry, on the thread that logged it.</summary>
    public static event Action<LogEntry>? MessageLogged;

    public static int ErrorCount { get; private set; }

    /// <summary>
    /// Exceptions from game code that the engine caught so the frame could go on (a component, a
    /// frame task, a scene builder, an interface listener). The run still counts as failed: the
    /// desktop build exits non-zero when this is above 0.
    /// </summary>
    public static int UnhandledExceptionCount { get; private set; }

    public static bool ConsoleOutput
    {
        get => _console;
        set => _console = value;
    }

    /// <summary>The name the previous run's log is kept under, beside the log.</summary>
    public static string PreviousFileOf(string path) => path + ".old";

    /// <summary>
    /// Starts a new log file. The previous run's log is kept beside it (<see cref="PreviousFileOf"/>),
    /// so the log of a run that crashed survives the next start.
    /// </summary>
    public static void OpenFile(string path)
    {
        lock (_gate)
        {
            if (_file != null)
            {
                DisposeQuietly(_file);
            }

            _file = null;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (File.Exists(path))
            {
                File.Move(path, PreviousFileOf(path), overwrite: true);
            }

            // Unbuffered below the writer: a line that cannot be written fails on its own, not with the next.
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
            var file = new StreamWriter(stream) { AutoFlush = true };
            try
            {
                // The first line is written at once: a folder whose disk is full fails the start here, with its
                // own message, not at some later line.
                file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[{Time.RealtimeSinceStartup,9:F3}] INFO  Log opened: {path}"));
            }
            catch
            {
                DisposeQuietly(file);
                throw;
            }

            _file = file;
        }
    }

    /// <summary>
    /// Writes the lines to the stream from now on; for a file system that fails as a full disk does.
    /// Unlike <see cref="OpenFile"/>, nothing is written at once.
    /// </summary>
    public static void WriteTo(Stream stream)
    {
        lock (_gate)
        {
            if (_file != null)
            {
                DisposeQuietly(_file);
            }

            _file = new StreamWriter(stream) { AutoFlush = true };
        }
    }

    /// <summary>
    /// Lines that could not be written to the log file (a full disk, a removed folder) or to standard
    /// error; the log drops them and goes on, so that logging a failure never fails the caller.
    /// </summary>
    public static int DroppedLineCount { get; private set; }

    public static void CloseFile()
    {
        lock (_gate)
        {
            if (_file != null)
            {
                DisposeQuietly(_file);
            }

            _file = null;
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message, null);

    public static void Info(string format, params object?[] args) => Write(LogLevel.Info, Format(format, args), null);

    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    public static void Error(string message) => Write(LogLevel.Error, message, null);

    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception.Message, exception);

    public static void Exception(Exception exception, string context) =>
        Write(LogLevel.Exception, context + ": " + exception.Message, exception);

    /// <summary>An exception that nothing in the game handled; the engine logs it and goes on.</summary>
    public static void Unhandled(Exception exception, string context)
    {
        lock (_gate)
        {
            UnhandledExceptionCount++;
        }

        Exception(exception, context);
    }

    private static string Format(string format, object?[] args) =>
        args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args);

    private static void Write(LogLevel level, string message, Exception? exception)
    {
        var time = Time.RealtimeSinceStartup;
        var entry = new LogEntry(level, message, exception, time);
        var line = string.Create(CultureInfo.InvariantCulture, $"[{time,9:F3}] {Tag(level)} {message}");
        if (exception != null)
        {
            line += Environment.NewLine + exception;
        }

        lock (_gate)
        {
            if (level >= LogLevel.Error)
            {
                ErrorCount++;
            }

            if (_console)
            {
                WriteToConsole(line);
            }

            if (_file != null)
            {
                try
                {
                    _file.WriteLine(line);
                }
                catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
                {
                    DroppedLineCount++;
                }
            }
        }

        try
        {
            MessageLogged?.Invoke(entry);
        }
        catch (Exception hookFailure)
        {
            // A failing hook must not take the caller down, nor loop back into the log.
            lock (_gate)
            {
                WriteToConsole("[log hook failed] " + hookFailure.Message);
            }
        }
    }

    // Called under the gate.
    private static void WriteToConsole(string line)
    {
        try
        {
#pragma warning disable RS0030 // the log is the one place that may write to the console
            System.Console.Error.WriteLine(line);
#pragma warning restore RS0030
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            DroppedLineCount++;
        }
    }

    private static void DisposeQuietly(StreamWriter file)
    {
        try
        {
            file.Dispose();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // What it still held could not be written either.
            DroppedLineCount++;
        }
    }

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO ",
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "EXCPT",
    };
}
