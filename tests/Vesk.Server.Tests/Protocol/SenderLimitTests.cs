using System.Net;
using Vesk.Server.Protocol;

namespace Vesk.Server.Tests.Protocol;

public sealed class SenderLimitTests
{
    [Fact]
    public async Task One_address_makes_only_its_share_of_accounts_and_of_refused_call_lines()
    {
        await using var server = await LoopbackServer.StartAsync(o =>
        {
            o.NewAccountsPerAddress = 3;
            o.RefusalLinesPerAddress = 3;
            o.SenderRefill = TimeSpan.FromHours(1);
        });
        using var greedy = Client(server, "127.0.0.2");
        using var other = Client(server, "127.0.0.3");
        using var guesser = Client(server, "127.0.0.4");

        for (var i = 0; i < 3; i++)
        {
            await greedy.NewUser();
        }

        var fourth = await greedy.Auth(Guid.NewGuid().ToString("D"));
        // A returning device registers through its sync: that is an account too.
        var adopted = await greedy.Sync(Guid.NewGuid().ToString("D"), AuthStrings.Create(), 0);
        var (id, auth) = await other.NewUser();
        for (var i = 0; i < 20; i++)
        {
            await guesser.Sync(id, AuthStrings.Create(), 0);
        }

        Assert.Equal((HttpStatusCode.TooManyRequests, "too_many_accounts"), (fourth.Code, fourth.Status));
        Assert.Equal((HttpStatusCode.TooManyRequests, "too_many_accounts"), (adopted.Code, adopted.Status));
        Assert.Equal("ok", (await other.Sync(id, auth, 0)).Status);
        Assert.Equal(3, server.Log.Lines.Count(l => l.Contains("Refused sync", StringComparison.Ordinal) && l.Contains("from 127.0.0.4", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task An_address_that_runs_out_of_refused_calls_is_turned_away_unread_and_others_are_not()
    {
        await using var server = await LoopbackServer.StartAsync(o =>
        {
            o.RefusedCallsPerAddress = 5;
            o.SenderRefill = TimeSpan.FromHours(1);
        });
        using var guesser = Client(server, "127.0.0.5");
        var (id, auth) = await server.Client.NewUser();

        var answers = new List<string?>();
        for (var i = 0; i < 8; i++)
        {
            answers.Add((await guesser.Sync(id, AuthStrings.Create(), 0)).Status);
        }

        Assert.Equal([.. Enumerable.Repeat("denied", 5), .. Enumerable.Repeat("busy", 3)], answers);
        Assert.Equal("busy", (await guesser.Status(0, 1)).Status);
        Assert.Equal("ok", (await server.Client.Sync(id, auth, 0)).Status);
    }

    [Fact]
    public async Task A_flooding_address_gets_its_busy_answers_no_faster_than_its_allowance_refills()
    {
        // No refill within the test: every call after the first is over the allowance, and each is
        // held for the longest hold before its answer.
        await using var server = await LoopbackServer.StartAsync(o =>
        {
            o.RefusedCallsPerAddress = 1;
            o.SenderRefill = TimeSpan.FromHours(1);
        });
        using var flooder = Client(server, "127.0.0.6");
        var (id, _) = await server.Client.NewUser();
        Assert.Equal("denied", (await flooder.Sync(id, AuthStrings.Create(), 0)).Status);

        var clock = System.Diagnostics.Stopwatch.StartNew();
        var answers = new List<string?>();
        for (var i = 0; i < 4; i++)
        {
            answers.Add((await flooder.Sync(id, AuthStrings.Create(), 0)).Status);
        }

        Assert.All(answers, a => Assert.Equal("busy", a));
        // A lower bound only: however busy the machine, the answers cannot come sooner.
        Assert.True(clock.Elapsed >= 4 * (SenderLimits.MaxBusyHold - TimeSpan.FromMilliseconds(20)), $"4 busy answers in {clock.Elapsed.TotalMilliseconds:0} ms");
    }

    private static GameClient Client(LoopbackServer server, string from) =>
        new(server.Client.StatusBase, server.Client.DataBase, IPAddress.Parse(from));
}
