using System.Globalization;
using System.Net;
using Vesk.Documents;

namespace Vesk.Server.Tests.Durability;

public sealed class KillTests
{
    private const int Devices = 16;
    private const int Kills = 3;
    private const int AnswersBeforeKill = 300;

    private static readonly TimeSpan _limit = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Devices upload as fast as they are answered; the server is killed in the middle of it and
    /// started again on the same folder, a few times over. Every save answered "ok" must be there,
    /// with its index and its bytes, unless a later save of the same device (taken but not yet
    /// answered) replaced it. A device goes on from the copy it finds, as the game would.
    /// </summary>
    [Fact]
    public async Task No_save_answered_ok_is_lost_when_the_server_is_killed()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var answered = new Dictionary<string, Answered>();
        List<(string Id, string Auth)> users = [];

        for (var kill = 0; kill <= Kills; kill++)
        {
            await using var server = await ServerProcess.StartAsync(data, TestStores.SettingFor(data));
            using var client = new GameClient(server.StatusBase, server.DataBase);
            if (kill == 0)
            {
                for (var i = 0; i < Devices; i++)
                {
                    users.Add(await client.NewUser());
                }
            }
            else
            {
                await AssertKept(client, answered);
            }

            if (kill < Kills)
            {
                await UploadAndKill(server, client, users, answered);
            }
        }
    }

    private static async Task UploadAndKill(ServerProcess server, GameClient client, List<(string Id, string Auth)> users, Dictionary<string, Answered> answered)
    {
        var count = 0;
        var enough = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

        async Task<bool> UploadUntilCutOff(string id, string auth)
        {
            int first;
            lock (answered)
            {
                first = answered.TryGetValue(id, out var last) ? last.Found + 1 : 0;
            }

            for (var index = first; ; index++)
            {
                var saveFile = SaveFile(id, auth, index);
                GameClient.Answer answer;
                try
                {
                    answer = await client.Upload(id, saveFile);
                }
                catch (HttpRequestException)
                {
                    return true;
                }

                Assert.Equal((HttpStatusCode.OK, "ok"), (answer.Code, answer.Status));
                lock (answered)
                {
                    answered[id] = new Answered(auth, index, index);
                    if (++count == AnswersBeforeKill)
                    {
                        enough.TrySetResult();
                    }
                }
            }
        }

        var uploads = users.Select(user => Task.Run(() => UploadUntilCutOff(user.Id, user.Auth))).ToList();
        await enough.Task.WaitAsync(_limit);
        await server.KillAsync();
        // Every device was cut off in the middle of an upload; none stopped on its own.
        Assert.All(await Task.WhenAll(uploads).WaitAsync(_limit), Assert.True);
    }

    private static async Task AssertKept(GameClient client, Dictionary<string, Answered> answered)
    {
        foreach (var (id, last) in answered.ToList())
        {
            var sync = await client.Sync(id, last.Auth, save: 0);
            Assert.Equal("load", sync.Text("action"));
            var copy = Assert.IsType<Dictionary<string, object?>>(sync.Document["data"]);
            var found = Convert.ToInt32(copy["save"], CultureInfo.InvariantCulture);
            Assert.True(found >= last.Index, $"{id}: answered ok for save {last.Index}, found {found} after the kill");
            Assert.Equal(VeskBinaryFormat.Read(GameClient.Stored(SaveFile(id, last.Auth, found))), copy);
            answered[id] = last with { Found = found };
        }
    }

    /// <summary>The same index always makes the same bytes, so a device's copy can be checked whole.</summary>
    private static byte[] SaveFile(string id, string auth, int index) =>
        GameClient.SaveFile(id, auth, index, progress: $"save {index} of {id} " + new string('p', 4096));

    private sealed record Answered(string Auth, int Index, int Found);
}
