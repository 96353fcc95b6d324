using Vesk.Content.Raw;
using Vesk.Engine.Core;

namespace Vesk.App.Data;

public sealed partial class StorageController
{
    /// <summary>
    /// Makes the server's progress the device's. The server's copy replaces everything the device
    /// holds, so it is taken only when it is progress at all and belongs here: this device's id (or,
    /// after a takeover the player agreed to, an account's id) and a player. The replaced save is
    /// kept aside first.
    /// </summary>
    private void LoadAnswer(Dictionary<string, object?> answer, bool isTakeover)
    {
        var data = answer.GetNode("data") ?? throw new InvalidDataException("The sync answer's data is not a document");
        var guid = data.TryGetValue("guid", out var value) ? value as string : null;
        if (string.IsNullOrEmpty(guid) || (!isTakeover && guid != _dataStorage.Guid))
        {
            throw new InvalidDataException("The sync answer's data belongs to another user; the device's progress is kept");
        }

        if (!data.TryGetValue("player", out var player) || player is not Dictionary<string, object?> { Count: > 0 })
        {
            throw new InvalidDataException("The sync answer's data holds no player; the device's progress is kept");
        }

        // The device keeps its own secret for its own id; a copy from the server may come without one.
        var auth = guid == _dataStorage.Guid
            ? FirstNonEmpty(_dataStorage.Auth, data.GetString("auth"))
            : FirstNonEmpty(data.GetString("auth"), answer.GetString("auth"));
        _dataStorage.KeepReplaced();
        _dataStorage.SetData(data);
        _dataStorage.Auth = auth;
        _dataStorage.SaveIndex += 1;
        WriteSaveFile();
        Log.Info("Progress taken from the server; the replaced save is kept aside");
    }

    private static string FirstNonEmpty(params string[] values) => values.FirstOrDefault(v => !string.IsNullOrEmpty(v)) ?? string.Empty;
}
