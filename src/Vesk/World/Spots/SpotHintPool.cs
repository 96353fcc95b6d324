using System.Globalization;
using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.World.Spots;

/// <summary>
/// One saved entry per hint of a spot type, keyed "01", "02", ...: which hints are free, shown or
/// read. Landmark (large) types hand out any hint, read or not.
/// </summary>
public class SpotHintPool : QoSchemeCollection<SpotHint, ISpotHint>, ISpotHintPool
{
    private readonly SpotDescription _description;
    private readonly List<SpotHint> _hints = [];

    public SpotHintPool(SpotDescription description)
    {
        _description = description;
        for (var i = 1; i <= description.hintsCount; i++)
        {
            var number = i.ToString("00", CultureInfo.InvariantCulture);
            var hint = new SpotHint(description, number);
            AddEntry(number, hint);
            _hints.Add(hint);
            _changedSignal.Listen(hint.changedSignal);
        }
    }

    public SpotDescription description => _description;

    public int availableHintsCount => _description.isLarge ? _hints.Count : _hints.Count(hint => hint.isAvailable);

    public ISpotHint TakeHint()
    {
        var candidates = _description.isLarge ? _hints : _hints.Where(hint => hint.isAvailable).ToList();
        if (candidates.Count == 0)
        {
            throw new InvalidOperationException(string.Concat("No hint of '", _description.Id, "' is left to take"));
        }

        var hint = candidates[GlobalRandom.Range(0, candidates.Count - 1)];
        hint.Take();
        return hint;
    }
}
