/*
 * Checks the Unix rights of the save, its previous copy, the settings and their folders. Rig()
 * starts a client, loads and saves once more, which leaves the files that AssertPrivate then
 * compares. One test widens the rights after a first start and expects the next start to narrow
 * them again. The other prepares a data folder open to everyone and expects the folder to be left
 * as it is while the save inside is still private.
 */
using Vesk.App.Data;
using Vesk.Engine.Core;
using Vesk.Engine.Settings;

namespace Vesk.Tests.App.Net;

/// <summary>The save holds the account's secret and the settings its id: other users of the machine may read neither.</summary>
[Collection(NetCollection.Name)]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class PrivateFilesTests : IDisposable
{
    /// <summary>
    /// In octal, Shared is 644, OwnFile 600, OwnFolder 700 and SharedFolder 755. A folder needs the
    /// execute bit to be entered, hence the separate values.
    /// </summary>
    private const UnixFileMode Shared = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    private const UnixFileMode OwnFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnFolder = OwnFile | UnixFileMode.UserExecute;
    private const UnixFileMode SharedFolder = Shared | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    private readonly TempFolder _folder = new();
    private readonly FakeServer _server = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_save_the_settings_and_their_folders_are_the_users_alone_also_after_an_older_build()
    {
        using (var first = Rig())
        {
            // Writes a setting so that the settings file exists when its rights are checked.
            DeviceSettings.SetString("probe", "1");
            AssertPrivate();

            // As an older build left them: readable to all.
            foreach (var file in new[] { SavedGames.SavePath, DeviceSettings.FilePath })
            {
                File.SetUnixFileMode(file, Shared);
            }

            File.SetUnixFileMode(Application.PersistentDataPath, SharedFolder);
            File.SetUnixFileMode(Path.GetDirectoryName(DeviceSettings.FilePath)!, SharedFolder);
        }

        using var next = Rig();
        // A value other than the stored one, so the settings have a real change to write after the
        // rights were widened.
        DeviceSettings.SetString("probe", "2");
        AssertPrivate();
    }

    [Fact]
    public void A_data_folder_others_share_keeps_its_rights_while_the_save_in_it_is_the_users()
    {
        // As the temporary folder is: open to all, with the sticky bit.
        const UnixFileMode sharedPlace = SharedFolder | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite | UnixFileMode.StickyBit;
        // Made before the client starts, under the name the client uses for its data folder; the
        // path check below confirms that both mean the same place.
        var data = Directory.CreateDirectory(Path.Combine(_folder.Path, "data")).FullName;
        // Set explicitly because the process umask limits the rights a new directory gets. The
        // value is 1777 in octal, against the 755 that the other test expects to be narrowed.
        File.SetUnixFileMode(data, sharedPlace);
        using (Rig())
        {
            Assert.Equal(data, Application.PersistentDataPath);
            Assert.Equal(sharedPlace, File.GetUnixFileMode(data));
            Assert.Equal(OwnFile, File.GetUnixFileMode(SavedGames.SavePath));
        }
    }

    // A start, loaded and saved once more, so the previous copy is there too.
    private ClientRig Rig()
    {
        var rig = new ClientRig(_folder.Path, _server, [FakeServer.Stat]);
        Assert.True(rig.Run(rig.Storage.Load).IsCompletedSuccessfully);
        rig.Run(() => rig.Storage.Save(VeskSaveMode.Immediate));
        return rig;
    }

    private static void AssertPrivate()
    {
        // Compared for equality and not by a mask, so one extra bit for group or others is enough
        // to fail.
        Assert.Equal(OwnFolder, File.GetUnixFileMode(Application.PersistentDataPath));
        Assert.Equal(OwnFolder, File.GetUnixFileMode(Path.GetDirectoryName(DeviceSettings.FilePath)!));
        foreach (var file in new[] { SavedGames.SavePath, SavedGames.SavePath + ".old", DeviceSettings.FilePath })
        {
            // A plain equality check would not say which file was wrong, so the message names it
            // with its rights.
            Assert.True(OwnFile == File.GetUnixFileMode(file), $"{file} is {File.GetUnixFileMode(file)}");
        }
    }
}
