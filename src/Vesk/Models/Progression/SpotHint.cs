/*
 * Stores a hint's status as a number and guards its moves. Take turns Available into Taken and
 * Free turns it back, while Read applies from any status and no method here leaves it. Each move
 * goes through Set, which signals the change.
 */
using Vesk.Foundation;

namespace Vesk.Models.Progression;

/// <summary>One lore hint of a spot type: free, shown by a spot somewhere, or read for good.</summary>
public class SpotHint : QoSchemeObject, ISpotHint, IModel
{
    private readonly QoSchemeValue<int> _status = new((int)SpotHintStatus.Available);
    private readonly string _id;
    private readonly SpotDescription _description;

    public SpotHint(SpotDescription description, string number)
    {
        _description = description;
        // Number 01 of type "ruin" becomes "ruin.01", the form SpotHintCollection.Find splits at
        // the first dot.
        _id = description.Id + "." + number;
        AddEntry("status", _status);
    }

    public string Id => _id;

    public SpotDescription Description => _description;

    public SpotHintStatus Status => (SpotHintStatus)_status.Value;

    public bool IsAvailable => Status == SpotHintStatus.Available;

    public bool IsTaken => Status == SpotHintStatus.Taken;

    public bool IsRead => Status == SpotHintStatus.Read;

    public void Take()
    {
        // Ignoring other statuses matters for landmarks, whose pool may hand out a hint already
        // read; it must stay read.
        if (IsAvailable)
        {
            Set(SpotHintStatus.Taken);
        }
    }

    public void Free()
    {
        // A hint that was read while shown is not released again.
        if (IsTaken)
        {
            Set(SpotHintStatus.Available);
        }
    }

    public void Read() => Set(SpotHintStatus.Read);

    private void Set(SpotHintStatus value)
    {
        _status.Value = (int)value;
        ChangedEmitter.Emit();
    }
}
