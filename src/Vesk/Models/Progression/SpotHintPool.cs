/*
 * Creates the numbered hints of one spot type and picks random ones for spots to show. Changes of
 * each hint are relayed through the pool's own signal. The spot's IsLarge flag decides whether
 * taken and read hints remain candidates, in both the count and the pick.
 */
using System.Globalization;
using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.Models.Progression;

/// <summary>The player's hints of one spot type under "01", "02", ...; landmarks hand out any hint, small spots only free ones.</summary>
public class SpotHintPool : QoSchemeCollection<SpotHint, ISpotHint>, ISpotHintPool
{
    private readonly SpotDescription _description;

    public SpotHintPool(SpotDescription description)
    {
        _description = description;
        for (var number = 1; number <= description.HintsCount; number++)
        {
            // Pads to two digits, so 7 becomes "07" and 100 stays "100"; lookups must use the same
            // form.
            var key = number.ToString("00", CultureInfo.InvariantCulture);
            var hint = new SpotHint(description, key);
            AddEntry(key, hint);
            ChangedEmitter.Listen(hint.ChangedSignal);
        }
    }

    public SpotDescription Description => _description;

    /// <summary>
    /// For a landmark this stays at the total, even once its hints are read.
    /// </summary>
    public int AvailableHintsCount => _description.IsLarge ? Entries.Count : Entries.Values.Count(hint => hint.IsAvailable);

    public ISpotHint TakeHint()
    {
        var candidates = _description.IsLarge ? Entries.Values.ToList() : Entries.Values.Where(hint => hint.IsAvailable).ToList();
        // Reached by a small spot with no free hint left, or by a type with zero hints; check
        // AvailableHintsCount first.
        if (candidates.Count == 0)
        {
            throw new InvalidOperationException($"No hint of '{_description.Id}' is left to take");
        }

        var hint = candidates[GlobalRandom.Range(0, candidates.Count - 1)];
        // Marks a free hint as taken; on a landmark's taken or read hint it changes nothing.
        hint.Take();
        return hint;
    }
}
