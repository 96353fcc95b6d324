using Vesk.Engine.Core;
using Vesk.Foundation;

namespace Vesk.Tests.Foundation;

/// <summary>Base of tests that need a fresh frame loop bound in the injector; captures warnings.</summary>
[Collection(InjectorCollection.Name)]
public abstract class FrameLoopTest : IDisposable
{
    private readonly bool _console;

    protected FrameLoopTest()
    {
        QoInjector.Clear();
        Loop = new QoSystem();
        QoInjector.Bind(Loop);
        _console = Log.ConsoleOutput;
        Log.ConsoleOutput = false;
        Log.MessageLogged += OnLogged;
    }

    protected QoSystem Loop { get; }

    protected List<string> Warnings { get; } = [];

    public void Dispose()
    {
        Log.MessageLogged -= OnLogged;
        Log.ConsoleOutput = _console;
        QoInjector.Clear();
        GC.SuppressFinalize(this);
    }

    /// <summary>One frame-loop step: engines, next-frame task, tick signal, drain.</summary>
    protected void Frame() => Loop.Update();

    private void OnLogged(LogEntry entry)
    {
        if (entry.Level == LogLevel.Warning)
        {
            Warnings.Add(entry.Message);
        }
    }
}
