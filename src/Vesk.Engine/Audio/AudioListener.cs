using Vesk.Engine.Scenes;

namespace Vesk.Engine.Audio;

/// <summary>The ears of the scene: positional sounds are heard from the enabled listener.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> _enabled_ = [];

    /// <summary>The listener switched on most recently that is still on, or null.</summary>
    public static AudioListener? Current
    {
        get
        {
            for (var i = _enabled_.Count - 1; i >= 0; i--)
            {
                if (_enabled_[i].IsActiveAndEnabled)
                {
                    return _enabled_[i];
                }
            }

            return null;
        }
    }

    protected override void OnEnable()
    {
        _enabled_.Remove(this);
        _enabled_.Add(this);
    }

    protected override void OnDisable() => _enabled_.Remove(this);

    protected override void OnDestroy() => _enabled_.Remove(this);
}
