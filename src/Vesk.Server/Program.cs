/*
 * Merges environment variables and command line into server options, starts the host with console
 * logging and keeps the process alive until the host shuts down.
 */
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace Vesk.Server;

/// <summary>The standalone server: <c>dotnet run --project src/Vesk.Server -- --urls http://127.0.0.1:5180 --data ./vesk-server-data</c>.</summary>
public static class Program
{
    public static async Task Main(string[] args)
    {
        // The later source wins: --urls overrides VESK_SERVER_URLS, whose prefix is stripped to
        // give the same key.
        var configuration = new ConfigurationBuilder()
            .AddEnvironmentVariables("VESK_SERVER_")
            .AddCommandLine(args)
            .Build();

        var options = VeskServerOptions.FromConfiguration(configuration);
        // Categories starting with "Microsoft" log from Warning up, the others from Information.
        options.ConfigureLogging = logging => logging
            .SetMinimumLevel(LogLevel.Information)
            .AddFilter("Microsoft", LogLevel.Warning)
            .AddSimpleConsole(console =>
            {
                console.SingleLine = true;
                console.TimestampFormat = "HH:mm:ss ";
            });

        await using var host = await VeskServerHost.StartAsync(options);
        await host.WaitForShutdownAsync();
    }
}
