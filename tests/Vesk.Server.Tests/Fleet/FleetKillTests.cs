/*
 * Checks that two server processes on one database keep every save that either has answered. Each
 * device runs as a task that uploads numbered saves in a loop; under the lock on answered, the
 * tasks share the last index taken and two counters. The first counter releases the test to kill
 * one process, and the second, which runs only once killed is set, ends the loops. The copies are
 * then read back through the survivor.
 */
using System.Globalization;
using System.Net;
using Vesk.Documents;
using Vesk.Server.Tests.Durability;

namespace Vesk.Server.Tests.Fleet;

[Trait("Store", "Postgres")]
public sealed class FleetKillTests
{
    private const int Devices = 16;
    /// <summary>
    /// Counted over the devices together: about 19 answers each for 16 devices.
    /// </summary>
    private const int AnswersBeforeKill = 300;
    private const int AnswersAfterKill = 200;

    private static readonly TimeSpan _limit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Devices upload through two processes on one database, each device going to both in turn.
    /// One process is killed (kill -9) in the middle of it; the devices go on through the other,
    /// which keeps answering. Afterwards every save answered "ok" by either is there, with its bytes.
    /// </summary>
    [Fact]
    public async Task Killing_one_process_of_a_fleet_loses_no_answered_save_and_the_other_goes_on()
    {
        using var folder = new TempFolder();
        var store = PostgresCluster.Shared.NewStore();
        // The processes get separate data folders, so the store setting is what they share.
        await using var doomed = await ServerProcess.StartAsync(folder.File("doomed"), store);
        await using var survivor = await ServerProcess.StartAsync(folder.File("survivor"), store);
        using var toDoomed = new GameClient(doomed.StatusBase, doomed.DataBase);
        using var toSurvivor = new GameClient(survivor.StatusBase, survivor.DataBase);
        var users = new List<(string Id, string Auth)>();
        for (var i = 0; i < Devices; i++)
        {
            // Half the accounts are made at each process, yet both must know them: device 0
            // registers at the doomed one and sends its save 1 to the survivor.
            users.Add(await (i % 2 == 0 ? toDoomed : toSurvivor).NewUser());
        }

        var answered = new Dictionary<string, int>();
        var count = 0;
        var afterKill = 0;
        var killed = false;
        var beforeKill = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var enough = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

        async Task Device(string id, string auth, int device)
        {
            for (var index = 0; !enough.Task.IsCompleted; index++)
            {
                // Neighbouring devices start at different processes: device 0 sends save 0 to the
                // doomed one, device 1 to the survivor. Once killed is set, all go to the
                // survivor.
                var client = (index + device) % 2 == 0 && !Volatile.Read(ref killed) ? toDoomed : toSurvivor;
                GameClient.Answer answer;
                // Only a failure at the doomed process is forgiven; one at the survivor fails the
                // task. After a cut-off the loop goes on with the next index, so the indexes
                // answered may have a gap.
                try
                {
                    answer = await client.Upload(id, SaveFile(id, auth, index));
                }
                catch (HttpRequestException) when (client == toDoomed)
                {
                    // Cut off by the kill: its outcome is unknown, and the device goes on at the survivor.
                    continue;
                }

                Assert.Equal((HttpStatusCode.OK, "ok"), (answer.Code, answer.Status));
                lock (answered)
                {
                    // A device has one upload under way at a time, so the last index written is
                    // also its highest.
                    answered[id] = index;
                    if (++count == AnswersBeforeKill)
                    {
                        beforeKill.TrySetResult();
                    }

                    if (Volatile.Read(ref killed) && ++afterKill == AnswersAfterKill)
                    {
                        enough.TrySetResult();
                    }
                }
            }
        }

        var devices = users.Select((user, i) => Task.Run(() => Device(user.Id, user.Auth, i))).ToList();
        await beforeKill.Task.WaitAsync(_limit);
        await doomed.KillAsync();
        // Set only after the process has ended, so the answers counted from here show the survivor
        // carrying on. Until then, devices may still try the dead process and land in the catch
        // above.
        Volatile.Write(ref killed, true);
        // Also brings out an assertion that failed inside a device's task.
        await Task.WhenAll(devices).WaitAsync(_limit);

        foreach (var (id, auth) in users)
        {
            var sync = await toSurvivor.Sync(id, auth, save: 0);
            var copy = Assert.IsType<Dictionary<string, object?>>(sync.Document["data"]);
            var found = Convert.ToInt32(copy["save"], CultureInfo.InvariantCulture);
            // The copy may be newer than the last answer: with save 20 answered and 21 stored but
            // cut off, 21 is found.
            Assert.True(found >= answered[id], $"{id}: answered ok for save {answered[id]}, found {found}");
            Assert.Equal(VeskBinaryFormat.Read(GameClient.Stored(SaveFile(id, auth, found))), copy);
        }
    }

    /// <summary>
    /// The index is part of the text, so each save has its own content and can be rebuilt from the
    /// index found.
    /// </summary>
    private static byte[] SaveFile(string id, string auth, int index) =>
        GameClient.SaveFile(id, auth, index, progress: $"save {index} of {id} " + new string('p', 4096));
}
