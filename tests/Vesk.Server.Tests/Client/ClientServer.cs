using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Vesk.Server.Tests.Client;

/// <summary>
/// A real server on loopback with faults that a test can queue in front of its endpoints, and game
/// clients started against it, each with a device folder of its own.
/// </summary>
internal sealed class ClientServer : IDisposable
{
    private readonly TempFolder _serverFolder = new();
    private readonly List<TempFolder> _devices = [];
    private readonly Queue<(string PathEnd, Func<HttpContext, RequestDelegate, Task> Fault)> _faults = new();

    public ClientServer()
    {
        var options = new VeskServerOptions
        {
            DataFolder = _serverFolder.Path,
            ConfigurePipeline = app => app.Use(async (context, next) =>
            {
                var path = context.Request.Path.Value ?? string.Empty;
                lock (Paths)
                {
                    Paths.Add(path);
                }

                Func<HttpContext, RequestDelegate, Task>? fault = null;
                lock (_faults)
                {
                    if (_faults.Count > 0 && path.EndsWith(_faults.Peek().PathEnd, StringComparison.Ordinal))
                    {
                        fault = _faults.Dequeue().Fault;
                    }
                }

                await (fault ?? ((c, n) => n(c)))(context, next);
            }),
        };
        Host = VeskServerHost.Start(options);
    }

    public VeskServerHost Host { get; }

    /// <summary>Every path the server was asked for, in order.</summary>
    public List<string> Paths { get; } = [];

    public static Func<HttpContext, RequestDelegate, Task> Maintenance => (context, _) =>
    {
        context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        return Task.CompletedTask;
    };

    /// <summary>The server does its work, but the answer never reaches the device.</summary>
    public static Func<HttpContext, RequestDelegate, Task> LostAnswer => async (context, next) =>
    {
        context.Response.Body = Stream.Null;
        await next(context);
        context.Abort();
    };

    public static Func<HttpContext, RequestDelegate, Task> Dropped => (context, _) =>
    {
        context.Abort();
        return Task.CompletedTask;
    };

    /// <summary>No answer until the client gives up and closes the connection.</summary>
    public static Func<HttpContext, RequestDelegate, Task> Silent => async (context, _) =>
    {
        try
        {
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
        }
        catch (OperationCanceledException)
        {
            // The client timed out, as it should.
        }
    };

    public static Func<HttpContext, RequestDelegate, Task> Broken => (context, _) =>
        context.Response.Body.WriteAsync(new byte[] { 2, 0, 9, 9, 9 }).AsTask();

    public void Fail(string pathEnd, params Func<HttpContext, RequestDelegate, Task>[] faults)
    {
        lock (_faults)
        {
            foreach (var fault in faults)
            {
                _faults.Enqueue((pathEnd, fault));
            }
        }
    }

    public string NewDevice()
    {
        var device = new TempFolder();
        _devices.Add(device);
        return device.Path;
    }

    /// <summary>A copy of a device's folder, as a second phone restored from the same backup would be.</summary>
    public string CopyDevice(string device)
    {
        var copy = NewDevice();
        foreach (var file in Directory.GetFiles(device, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(device, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return copy;
    }

    /// <summary>A game client for the device; only one may live at a time, as the game's injector is process-wide.</summary>
    public ClientRig Start(string device, double timeoutSeconds = 5) =>
        new(device, new SocketsHttpHandler(), [Host.StatusServerUrl], TimeSpan.FromSeconds(timeoutSeconds));

    public void Dispose()
    {
        Host.Dispose();
        _serverFolder.Dispose();
        foreach (var device in _devices)
        {
            device.Dispose();
        }
    }
}
