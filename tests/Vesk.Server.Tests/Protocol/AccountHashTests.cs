/*
 * Takes a real server through binding an account and discovering it from a second user, then
 * searches the stored data and the log for the account id and the hashing key.
 */
using Vesk.Server.Store;

namespace Vesk.Server.Tests.Protocol;

public sealed class AccountHashTests
{
    [Fact]
    public async Task An_account_id_is_kept_only_as_its_keyed_hash_under_a_key_of_the_data_folder_never_logged()
    {
        await using var server = await LoopbackServer.StartAsync();
        var (owner, ownerAuth) = await server.Client.NewUser();
        var (device, deviceAuth) = await server.Client.NewUser();
        var account = Accounts.Of("kept secret");
        await server.Client.Upload(owner, GameClient.SaveFile(owner, ownerAuth, 2));
        Assert.Equal("ok", (await server.Client.Sync(owner, ownerAuth, 3, bind: account)).Status);
        Assert.Equal("binding_discovered", (await server.Client.Sync(device, deviceAuth, 1, bind: account)).Status);

        var keyFile = Path.Combine(server.DataFolder, BindingKey.FileName);
        var key = File.ReadAllText(keyFile);
        var raw = TestStores.RawData(server.DataFolder);
        Assert.DoesNotContain(account, raw, StringComparison.Ordinal);
        // The hash is computed again from the key file's text; finding it in the data shows that
        // this file holds the key the server hashes with.
        Assert.Contains(new BindingKey(key).Hash(account), raw, StringComparison.Ordinal);
        Assert.DoesNotContain(key, server.Log.AllText, StringComparison.Ordinal);
        if (!OperatingSystem.IsWindows())
        {
            // Equality, not a flag test: any permission for group or others fails.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
        }
    }
}
