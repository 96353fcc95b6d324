using Vesk.Content.Factories;
using Vesk.Content.Raw;

namespace Vesk.Models.Effects;

/// <summary>A character's running effects, saved under "1", "2", ...; a saved effect is rebuilt by its "id".</summary>
public class EffectCollection : Vesk.Foundation.IndexedCollection<Effect>
{
    protected override Effect? CreateEntry(string dataKey, object? dataValue)
    {
        var id = (dataValue as Dictionary<string, object?>)?.GetString("id", string.Empty) ?? string.Empty;
        return FactoryManager.Factory.Build<Effect>(id);
    }

    /// <summary>
    /// One step of the effect system: every effect in order, then those that are over are removed.
    /// </summary>
    public void Step(Vesk.Foundation.IEntity owner)
    {
        // Most characters run no effect; the snapshot below would allocate for nothing.
        if (Count == 0)
        {
            return;
        }

        List<Effect>? over = null;
        foreach (var effect in this.ToArray())
        {
            effect.Update(owner);
            if (effect.IsOver)
            {
                (over ??= []).Add(effect);
            }
        }

        if (over != null)
        {
            foreach (var effect in over)
            {
                Remove(effect);
            }
        }
    }
}
