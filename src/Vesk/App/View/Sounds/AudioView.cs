using Vesk.Content.Raw;

namespace Vesk.App.View.Sounds;

/// <summary>One sound effect of the reference data: its clip path, length, loudest moment and spacing.</summary>
public sealed class AudioView
{
    private readonly Func<double> _timer;
    private double _lastPlay;

    public AudioView(string id, Dictionary<string, object?>? node, Func<double> timer)
    {
        _timer = timer;
        Id = id;
        node ??= [];
        Path = node.GetString("path");
        Delay = node.GetDouble("delay");
        Length = node.GetDouble("length");
        Peak = node.GetDouble("peak");
        IsLoud = node.GetBool("is_loud");
    }

    public string Id { get; }

    public string Path { get; }

    public double Delay { get; }

    public double Length { get; }

    public double Peak { get; }

    public bool IsLoud { get; }

    /// <summary>Allows a play when more than <see cref="Delay"/> seconds of game time passed since the last one.</summary>
    public bool CheckPlay()
    {
        var now = _timer();
        if (Delay < now - _lastPlay)
        {
            _lastPlay = now;
            return true;
        }

        return false;
    }
}
