using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Hosting;

namespace Vesk.Engine.Tests;

/// <summary>A fresh headless host per test; disposing it clears the engine's shared state.</summary>
public abstract class HeadlessTest : IDisposable
{
    protected HeadlessTest()
    {
        Backend = new HeadlessBackend();
        Host = new EngineHost(Backend);
        Host.Open();
    }

    protected HeadlessBackend Backend { get; }

    protected EngineHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
