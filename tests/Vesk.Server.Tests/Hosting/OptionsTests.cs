/*
 * Checks how VeskServerOptions is filled and what the standalone and embedded ways of running do
 * differently. The first three tests pass an in-memory configuration to FromConfiguration and
 * compare the resulting properties, with no server started. The last two start real hosts on a
 * temporary folder and drive them through GameClient, reading the outcome from the captured log or
 * from the files left in the folder.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Configuration;
using Vesk.Engine.Core;

namespace Vesk.Server.Tests.Hosting;

public sealed class OptionsTests
{
    [Fact]
    public void A_standalone_server_takes_its_settings_from_the_command_line()
    {
        // Both argument forms the command-line provider accepts are mixed here: "--key value" and
        // "--key=value".
        var configuration = new ConfigurationBuilder().AddCommandLine(
        [
            "--urls", "http://127.0.0.1:5301; http://[::1]:5301",
            "--data=/srv/vesk",
            "--public-url", "https://vesk.invalid",
            "--min-version-code", "120",
            "--max-body-bytes", "1024",
            "--max-concurrent-bodies", "2",
            "--report", "0",
            "--ads", "1",
        ]).Build();

        var options = VeskServerOptions.FromConfiguration(configuration);

        // The single "--urls" value is split at the semicolon and the space after it is trimmed,
        // giving two addresses.
        Assert.Equal(["http://127.0.0.1:5301", "http://[::1]:5301"], options.Urls);
        Assert.Equal("/srv/vesk", options.DataFolder);
        Assert.Equal("https://vesk.invalid", options.PublicUrl);
        Assert.Equal((120, 1024, 0, 1), (options.MinVersionCode, options.MaxBodyBytes, options.ReportSwitch, options.AdsSwitch));
        Assert.Equal(2, options.MaxConcurrentBodies);
        Assert.True(options.HandleConsoleSignals);
    }

    [Fact]
    public void Settings_with_a_hyphen_are_read_from_the_environment_with_an_underscore()
    {
        // Plain keys stand in for environment variables, so the test changes no process-wide state
        // that tests running beside it could see.
        var configuration = new ConfigurationBuilder().AddInMemoryCollection(new Dictionary<string, string?>
        {
            ["PUBLIC_URL"] = "https://vesk.invalid",
            ["BINDING_KEY"] = new string('k', 40),
            ["STORE"] = "postgres://vesk@db.invalid/vesk",
            ["BODIES_PER_ADDRESS"] = "7",
        }).Build();

        var options = VeskServerOptions.FromConfiguration(configuration);

        Assert.Equal(("https://vesk.invalid", new string('k', 40), "postgres://vesk@db.invalid/vesk", 7),
            (options.PublicUrl, options.BindingKey, options.Store, options.BodiesPerAddress));
    }

    [Fact]
    public void Unset_standalone_settings_keep_the_defaults_and_a_bad_number_is_an_error()
    {
        var defaults = VeskServerOptions.FromConfiguration(new ConfigurationBuilder().Build());
        Assert.Equal([VeskServerOptions.DefaultStandaloneUrl], defaults.Urls);
        Assert.Equal(VeskServerOptions.DefaultMaxBodyBytes, defaults.MaxBodyBytes);
        Assert.Equal(1, defaults.ReportSwitch);

        var bad = new ConfigurationBuilder().AddCommandLine(["--max-body-bytes", "lots"]).Build();
        // The exception comes out of FromConfiguration itself: a value that is no number must stop
        // the start, not fall back silently to the default.
        Assert.Throws<FormatException>(() => VeskServerOptions.FromConfiguration(bad));
    }

    [Fact]
    public async Task An_embedded_server_listens_on_loopback_and_logs_into_its_hosts_log()
    {
        using var folder = new TempFolder();
        using var hostLog = new LogCapture();
        var options = VeskServerOptions.Embedded(folder.Path, hostLog);
        Assert.False(options.HandleConsoleSignals);
        // The using declarations are disposed in reverse order, so the client and then the server
        // are closed before the folder with the data file goes.
        await using var server = await VeskServerHost.StartAsync(options);
        using var client = new GameClient(server.StatusServerUrl, server.DataServerUrl);

        var (id, auth) = await client.NewUser();
        // One character too many makes the authentication string wrong, which brings about the
        // "Refused sync" warning looked for below.
        await client.Sync(id, auth + "0", 0);

        Assert.StartsWith("http://127.0.0.1:", server.Address, StringComparison.Ordinal);
        // LogCapture begins each line with its level, so StartsWith checks the level and Contains
        // the message.
        Assert.Contains(hostLog.Lines, l => l.StartsWith("Information", StringComparison.Ordinal) && l.Contains("New user " + id, StringComparison.Ordinal));
        Assert.Contains(hostLog.Lines, l => l.StartsWith("Warning", StringComparison.Ordinal) && l.Contains("Refused sync for " + id, StringComparison.Ordinal));
        // The refused string was auth plus "0", so this also fails if the server logs the wrong
        // string it was sent.
        Assert.DoesNotContain(auth, hostLog.AllText, StringComparison.Ordinal);
    }

    [Fact]
    public async Task An_embedded_server_over_an_unreadable_data_file_keeps_it_aside_and_starts_afresh()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, Vesk.Server.Store.Sqlite.SqliteServerStore.FileName);
        File.WriteAllText(file, "not a database at all, but long enough to be read as a header");

        // A standalone server holds everyone's progress: it refuses to start and leaves the file be.
        await Assert.ThrowsAnyAsync<Microsoft.Data.Sqlite.SqliteException>(
            () => VeskServerHost.StartAsync(new VeskServerOptions { DataFolder = folder.Path }));
        // The failed start must not have moved the file, or the embedded start below would find
        // nothing to set aside.
        Assert.False(File.Exists(file + ".bad"));

        // Same folder and same unreadable file: the embedded start moves it to ".bad" and goes on
        // with a new database, which the registration and sync then use.
        await using var server = await VeskServerHost.StartAsync(VeskServerOptions.Embedded(folder.Path));
        using var client = new GameClient(server.StatusServerUrl, server.DataServerUrl);
        var (id, auth) = await client.NewUser();

        Assert.Equal("ok", (await client.Sync(id, auth, 0)).Status);
        Assert.StartsWith("not a database", File.ReadAllText(file + ".bad"), StringComparison.Ordinal);
    }
}
