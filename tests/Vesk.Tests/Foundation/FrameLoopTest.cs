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
        System = new QoSystem();
        QoInjector.Bind(System);
        _console = Log.ConsoleOutput;
        Log.ConsoleOutput = false;
        Log.MessageLogged += OnLogged;
    }

    protected QoSystem System { get; }

    protected List<string> Warnings { get; } = [];

    public void Dispose()
    {
        Log.MessageLogged -= OnLogged;
        Log.ConsoleOutput = _console;
        QoInjector.Clear();
        GC.SuppressFinalize(this);
    }

    /// <summary>One frame-loop step: engines, next-frame task, tick signal, drain.</summary>
    protected void Frame() => System.Update();

    private void OnLogged(LogEntry entry)
    {
        if (entry.Level == LogLevel.Warning)
        {
            Warnings.Add(entry.Message);
        }
    }
}
