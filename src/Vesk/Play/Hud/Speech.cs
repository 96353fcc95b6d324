namespace Vesk.Play.Hud;

/// <summary>One speaker: its bubble, the line it shows and the lines that wait, oldest first.</summary>
public sealed class Speech(SpeechHudController hud)
{
    private readonly List<SpeechItemInfo> _items = [];

    public SpeechHudController Hud { get; } = hud;

    public SpeechItemInfo? CurrentSpeechInfo { get; private set; }

    public IReadOnlyList<SpeechItemInfo> Waiting => _items;

    public void Add(SpeechItemInfo item) => _items.Add(item);

    /// <summary>
    /// The next line: the first waiting line after the oldest that outweighs the oldest, else the oldest;
    /// none when nothing waits. It becomes the current line.
    /// </summary>
    public SpeechItemInfo? Pop()
    {
        if (_items.Count == 0)
        {
            CurrentSpeechInfo = null;
            return null;
        }

        var chosen = 0;
        for (var i = 1; i < _items.Count; i++)
        {
            if (_items[i].Priority > _items[0].Priority)
            {
                chosen = i;
                break;
            }
        }

        CurrentSpeechInfo = _items[chosen];
        _items.RemoveAt(chosen);
        return CurrentSpeechInfo;
    }

    /// <summary>The bubble goes back to its pool and the waiting lines are dropped.</summary>
    public void Dispose()
    {
        _items.Clear();
        CurrentSpeechInfo = null;
        Hud.Dispose();
    }
}
