using Vesk.Foundation;
namespace Vesk.App.Data;

/// <summary>
/// A fixed list of mirror addresses with a current position that moves on after a failure, so the
/// next caller starts at the mirror that answered last.
/// </summary>
public sealed class UrlRobin
{
    private readonly string[] _urls;
    private int _index;

    public UrlRobin(IEnumerable<string> urls)
        : this(urls, (int)(QoTimerEngine.LocalUTC * 1000 % 1000))
    {
    }

    /// <summary>With the start time's milliseconds given, so the first mirror can be chosen in tests.</summary>
    public UrlRobin(IEnumerable<string> urls, int millisecond)
    {
        _urls = urls.ToArray();
        _index = _urls.Length > 0 ? millisecond % _urls.Length : 0;
    }

    public bool IsEmpty => _urls.Length == 0;

    public int Length => _urls.Length;

    public string Url => IsEmpty ? throw new InvalidOperationException("The address list is empty") : _urls[_index];

    public void Rotate()
    {
        if (IsEmpty)
        {
            throw new InvalidOperationException("The address list is empty");
        }

        _index = (_index + 1) % _urls.Length;
    }
}
