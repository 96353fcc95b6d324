/*
 * Edits a real save between two starts on the same folder, so that the worn equipment appears
 * twice, and checks how the next load repairs it. The first rig must be disposed before the file
 * is changed, and the second then loads, moves the surplus and saves. Amounts are compared across
 * both starts to show that nothing is lost.
 */
using Vesk.App.Data;
using Vesk.Documents;
using Vesk.Models.Characters;
using Vesk.Models.Progression;
using Vesk.Models.Inventories;

namespace Vesk.Tests.App.Net;

/// <summary>Saves that read and bind but hold more than the game's views can show.</summary>
[Collection(NetCollection.Name)]
public sealed class SaveShapeTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly FakeServer _server = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void An_extra_equipment_inventory_is_removed_at_load_and_what_it_held_moves_to_the_bags()
    {
        int before, worn;
        using (var first = Rig())
        {
            Assert.True(first.Run(first.Storage.Load).IsCompletedSuccessfully);
            (before, worn) = (Held(first), Amount(first.Core.Player!.Character.Equip));
            // With nothing worn the copy would be empty and the sum below would hold without
            // proving anything.
            Assert.True(worn > 0, "the first start wears nothing to copy");
        }

        var local = SavedGames.Read();
        var equip = Node(Node(Node(local, "player"), "character"), "equip");
        // A second copy of the worn equipment, under a key of its own.
        equip["extra"] = VeskBinaryFormat.Read(VeskBinaryFormat.Write(Node(equip, CharacterModel.InventoryKey)))!;
        SavedGames.Write(SavedGames.SavePath, local);

        using (var rig = Rig())
        {
            Assert.True(rig.Run(rig.Storage.Load).IsCompletedSuccessfully);
            Assert.Equal([CharacterModel.InventoryKey], rig.Core.Player!.Character.Equip.Inventories.Select(i => i.Key));
            // The count before already includes the worn items, so the copy adds them once more:
            // 20 held with 5 worn must give 25.
            Assert.Equal(before + worn, Held(rig));
            // Writes the repaired state out, since the last check reads the file and not the rig.
            rig.Run(() => rig.Storage.Save(VeskSaveMode.Immediate));
        }

        Assert.Equal([CharacterModel.InventoryKey], Node(Node(Node(SavedGames.Read(), "player"), "character"), "equip").Keys);
    }

    // Everything the player has: worn, carried and waiting in the inbox.
    private static int Held(ClientRig rig)
    {
        var player = rig.Core.Player!;
        return Amount(player.Character.Equip) + Amount(player.Character.Inventories) + player.Get<InboxModel>("inbox").Items.Sum(i => i.Count);
    }

    private static int Amount(InventorySet set) => set.Inventories.Sum(i => i.Cells.Where(c => !c.IsEmpty()).Sum(c => c.Stack!.GetAmount()));

    /// <summary>
    /// Returns the live child node, so a change to it changes the whole document; a missing key
    /// throws.
    /// </summary>
    private static Dictionary<string, object?> Node(Dictionary<string, object?> parent, string key) => (Dictionary<string, object?>)parent[key]!;

    private ClientRig Rig() => new(_folder.Path, _server, [FakeServer.Stat]);
}
