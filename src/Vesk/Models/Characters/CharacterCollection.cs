/*
 * Creates a location's characters and restores them from saved data. CreateAvatar builds a new one
 * from an avatar id and announces it through CreatedSignal, whereas CreateEntry supplies the
 * object for a saved entry and emits nothing.
 */
using System.Numerics;
using Vesk.Content;
using Vesk.Content.Raw;
using Vesk.Content.Localisation;
using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.Models.Characters;

/// <summary>The saved, numbered characters of a location.</summary>
public class CharacterCollection : IndexedCollection<CharacterModel>
{
    private readonly References _refs;
    private readonly QoSignalEmitter<CharacterModel> _createdSignal = new();

    public CharacterCollection()
    {
        _refs = QoInjector.Require<References>();
    }

    public QoSignal<CharacterModel> CreatedSignal => _createdSignal;

    public CharacterModel CreateAvatar(string avatarId, Vector3 position)
    {
        var avatar = _refs.Avatars.Get<AvatarDescription>(avatarId)!;
        var character = new CharacterModel(avatar.CharacterId);
        Add(character);
        // A random name needs both the view's flag and a filled name list; otherwise the view's
        // own name is used.
        var name = avatar.View.IsRandomName && _refs.Names.Count > 0
            ? _refs.Names[GlobalRandom.Range(0, _refs.Names.Count - 1)]
            : avatar.View.Name;
        character.Init(avatar, name, false);
        character.SetPosition(position, true);
        // Emitted last, so listeners receive a character that is already added, initialised and
        // placed.
        _createdSignal.Emit(character);
        return character;
    }

    protected override CharacterModel? CreateEntry(string dataKey, object? dataValue)
    {
        // Only the id is read here; data that is not a node, or has no id, yields null instead of
        // a character.
        var id = (dataValue as Dictionary<string, object?>)?.GetString("id", string.Empty) ?? string.Empty;
        return string.IsNullOrEmpty(id) ? null : new CharacterModel(id);
    }
}
