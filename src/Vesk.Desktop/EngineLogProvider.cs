using Microsoft.Extensions.Logging;
using EngineLog = Vesk.Engine.Core.Log;

namespace Vesk.Desktop;

/// <summary>
/// Sends an embedded server's log to the game's log file. Server failures become error lines, not
/// logged exceptions: the game reports logged exceptions as its own faults, and a refused or broken
/// request is not one.
/// </summary>
public sealed class EngineLogProvider : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new EngineLogger(categoryName);

    public void Dispose()
    {
    }

    private sealed class EngineLogger(string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel is >= LogLevel.Information and < LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel))
            {
                return;
            }

            var message = "Server " + category + ": " + formatter(state, exception);
            if (exception is not null)
            {
                message += " (" + exception.GetType().Name + ": " + exception.Message + ")";
            }

            switch (logLevel)
            {
                case LogLevel.Information:
                    EngineLog.Info(message);
                    break;
                case LogLevel.Warning:
                    EngineLog.Warning(message);
                    break;
                default:
                    EngineLog.Error(message);
                    break;
            }
        }
    }
}
