using Vesk.App.Data;
using Vesk.Documents;
using Vesk.Engine.Core;

namespace Vesk.Tests.App.Net;

/// <summary>A save as a real first start writes it, to play with before the next start reads it.</summary>
internal static class SavedGames
{
    /// <summary>Runs one start on the folder and gives the save document it left.</summary>
    public static Dictionary<string, object?> FirstStart(string folder, FakeServer server)
    {
        using var rig = new ClientRig(folder, server, [FakeServer.Stat]);
        Assert.True(rig.Run(rig.Storage.Load).IsCompletedSuccessfully);
        return Read();
    }

    public static string SavePath => Path.Combine(Application.PersistentDataPath, "orrin.bin");

    public static Dictionary<string, object?> Read() => VeskBinaryFormat.Read(File.ReadAllBytes(SavePath))!;

    public static void Write(string path, Dictionary<string, object?> document) => File.WriteAllBytes(path, VeskBinaryFormat.Write(document));

    public static string PlayerName(Dictionary<string, object?> document) =>
        (string)((Dictionary<string, object?>)document["player"]!)["name"]!;
}
