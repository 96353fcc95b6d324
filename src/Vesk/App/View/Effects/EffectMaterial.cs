/*
 * Stores a material's float values under integer ids, which PropertyToID hands out from one static
 * table, so an id obtained once fits every instance.
 */
namespace Vesk.App.View.Effects;

/// <summary>A material's named float properties, which effects drive (a dissolve runs one from 0 to 1).</summary>
public sealed class EffectMaterial
{
    private static readonly Dictionary<string, int> _ids = new(StringComparer.Ordinal);
    private readonly Dictionary<int, float> _floats = [];

    public EffectMaterial(string name) => Name = name;

    public string Name { get; }

    public bool IsDestroyed { get; private set; }

    public static int PropertyToID(string name)
    {
        if (!_ids.TryGetValue(name, out var id))
        {
            // Ids count up from 1 in the order names are first asked for: the first new name gets
            // 1, the next 2.
            id = _ids.Count + 1;
            _ids[name] = id;
        }

        return id;
    }

    /// <summary>
    /// A property that was never set reads as 0.
    /// </summary>
    public float GetFloat(int id) => _floats.GetValueOrDefault(id);

    public void SetFloat(int id, float value) => _floats[id] = value;

    public EffectMaterial Copy()
    {
        var copy = new EffectMaterial(Name + " (copy)");
        foreach (var (id, value) in _floats)
        {
            copy._floats[id] = value;
        }

        return copy;
    }

    public void Destroy() => IsDestroyed = true;
}
