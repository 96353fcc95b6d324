using Microsoft.Extensions.Hosting;

namespace Vesk.Server.Hosting;

/// <summary>
/// The lifetime of a server inside the game: it does not take the console's Ctrl+C or the process's
/// termination signal, which belong to the game; the game stops the server itself.
/// </summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
