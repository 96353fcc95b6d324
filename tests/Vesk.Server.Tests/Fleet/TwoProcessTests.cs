using System.Globalization;
using System.Net;
using Vesk.Documents;
using Vesk.Server.Tests.Durability;

namespace Vesk.Server.Tests.Fleet;

/// <summary>Two server processes on one PostgreSQL database, as behind a load balancer: the rules hold across them.</summary>
[Trait("Store", "Postgres")]
public sealed class TwoProcessTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private string? _store;

    private const int Devices = 6;
    private const int Rounds = 25;

    [Fact]
    public async Task One_accounts_saves_racing_through_two_processes_keep_the_index_rules()
    {
        var (a, b, clients) = await Fleet();
        await using (a)
        await using (b)
        {
            var (id, auth) = await clients[0].NewUser();
            var answers = new List<(int Index, int Device, bool Retry, string? Status)>();

            // Every device saves the next few indices as fast as it is answered, each upload to
            // whichever process, and sends each one again to the other process (a retry whose
            // first answer was lost). Devices hold different progress, so only one may take an index.
            async Task Device(int device)
            {
                for (var round = 0; round < Rounds; round++)
                {
                    var index = round / 2 + 1;
                    var saveFile = SaveFile(id, auth, index, device);
                    var first = (device + round) % 2;
                    var answer = await clients[first].Upload(id, saveFile);
                    var again = await clients[1 - first].Upload(id, saveFile);
                    lock (answers)
                    {
                        answers.Add((index, device, false, answer.Status));
                        answers.Add((index, device, true, again.Status));
                    }
                }
            }

            await Task.WhenAll(Enumerable.Range(0, Devices).Select(d => Task.Run(() => Device(d))));

            Assert.All(answers, answer => Assert.Contains(answer.Status, new[] { "ok", "obsolete" }));
            var taken = answers.Where(x => x.Status == "ok").GroupBy(x => x.Index).ToList();
            // One device's progress per index, never two: the other devices were told it is obsolete.
            Assert.All(taken, index => Assert.Single(index.Select(x => x.Device).Distinct()));
            // The copy is the latest index taken, with the very bytes of the device that took it.
            var latest = taken.MaxBy(index => index.Key)!;
            var copy = Assert.IsType<Dictionary<string, object?>>((await clients[1].Sync(id, auth, 0)).Document["data"]);
            Assert.Equal(latest.Key, Convert.ToInt32(copy["save"], CultureInfo.InvariantCulture));
            Assert.Equal(VeskBinaryFormat.Read(GameClient.Stored(SaveFile(id, auth, latest.Key, latest.First().Device))), copy);
            // A first upload taken and its retry at the other process: the retry is "ok" unless a later index came between.
            Assert.All(
                answers.Where(x => !x.Retry && x.Status == "ok"),
                x => Assert.True(
                    answers.Any(r => r.Retry && r.Index == x.Index && r.Device == x.Device && r.Status == "ok") || taken.Any(t => t.Key > x.Index),
                    $"save {x.Index} of device {x.Device} was taken, then its retry was obsolete"));
        }
    }

    [Fact]
    public async Task Registrations_and_bindings_racing_through_two_processes_are_decided_once()
    {
        var (a, b, clients) = await Fleet();
        await using (a)
        await using (b)
        {
            var (owner, ownerAuth) = await clients[0].NewUser();
            var (other, otherAuth) = await clients[1].NewUser();
            await clients[0].Upload(owner, GameClient.SaveFile(owner, ownerAuth, 1));
            await clients[1].Upload(other, GameClient.SaveFile(other, otherAuth, 1));

            for (var race = 0; race < 10; race++)
            {
                var id = Guid.NewGuid().ToString("D");
                var registered = await Task.WhenAll(clients[0].Auth(id), clients[1].Auth(id));
                Assert.Equal([HttpStatusCode.OK, HttpStatusCode.Conflict], registered.Select(r => r.Code).Order());

                // Two users with progress sign in to one new account at once, one at each process:
                // one binds it, the other discovers that binding.
                var account = Accounts.Of("race " + race);
                var syncs = await Task.WhenAll(
                    Task.Run(() => clients[0].Sync(owner, ownerAuth, 2, bind: account)),
                    Task.Run(() => clients[1].Sync(other, otherAuth, 2, bind: account)));
                Assert.Equal(["binding_discovered", "ok"], syncs.Select(s => s.Status).Order());
                var (bound, boundAuth) = syncs[0].Status == "ok" ? (owner, ownerAuth) : (other, otherAuth);
                Assert.Equal("ok", (await clients[race % 2].Tear(bound, boundAuth, account)).Status);
            }
        }
    }

    [Fact]
    public async Task A_process_with_another_binding_key_refuses_to_start_on_the_fleets_database()
    {
        var (a, b, _) = await Fleet();
        await using (a)
        await using (b)
        {
            await Assert.ThrowsAsync<InvalidOperationException>(() => ServerProcess.StartAsync(
                _folder.File("c"), _store!, "--binding-key", new string('k', 40)));
        }
    }

    private static byte[] SaveFile(string id, string auth, int index, int device) =>
        GameClient.SaveFile(id, auth, index, progress: $"device {device} at {index}");

    public void Dispose() => _folder.Dispose();

    private async Task<(ServerProcess A, ServerProcess B, GameClient[] Clients)> Fleet()
    {
        var store = _store = PostgresCluster.Shared.NewStore();
        var a = await ServerProcess.StartAsync(_folder.File("a"), store);
        var b = await ServerProcess.StartAsync(_folder.File("b"), store);
        return (a, b, [new GameClient(a.StatusBase, a.DataBase), new GameClient(b.StatusBase, b.DataBase)]);
    }
}
