/*
 * Guards the moves a hint's saved status can make: available to taken and back, and to read from
 * any status. The status entry's change signal is passed on through the hint's own, which
 * SpotHintPool listens to in turn.
 */
using Vesk.Foundation;

namespace Vesk.World.Spots;

/// <summary>The saved status of one hint: 0 available, 1 taken by a spot somewhere, 2 read.</summary>
public class SpotHint : QoSchemeObject, ISpotHint, IModel, IIdentified
{
    public const int StatusAvailable = 0;
    public const int StatusTaken = 1;
    public const int StatusRead = 2;

    private readonly QoSchemeValue<int> _status = new(StatusAvailable);
    private readonly string _id;
    private readonly SpotDescription _description;

    public SpotHint(SpotDescription description, string number)
    {
        _description = description;
        _id = description.Id + "." + number;
        AddEntry("status", _status);
        _changedSignal.Listen(_status.changedSignal);
    }

    public string Id => _id;

    public SpotDescription description => _description;

    public int status => _status.value;

    public bool isAvailable => _status.value == StatusAvailable;

    public bool isTaken => _status.value == StatusTaken;

    public bool isRead => _status.value == StatusRead;

    /// <summary>
    /// A hint already read stays read here, so a landmark pool can hand it out again without losing
    /// that.
    /// </summary>
    public void Take()
    {
        if (isAvailable)
        {
            _status.value = StatusTaken;
        }
    }

    /// <summary>
    /// Only a taken hint goes back; a read one does not become available again.
    /// </summary>
    public void Free()
    {
        if (isTaken)
        {
            _status.value = StatusAvailable;
        }
    }

    public void Read() => _status.value = StatusRead;
}
