using Vesk.Engine.Scenes;

namespace Vesk.Engine.Audio;

/// <summary>The ears of the scene: positional sounds are heard from the enabled listener.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> Enabled_ = [];

    /// <summary>The listener switched on most recently that is still on, or null.</summary>
    public static AudioListener? Current
    {
        get
        {
            for (var i = Enabled_.Count - 1; i >= 0; i--)
            {
                if (Enabled_[i].IsActiveAndEnabled)
                {
                    return Enabled_[i];
                }
            }

            return null;
        }
    }

    protected override void OnEnable()
    {
        Enabled_.Remove(this);
        Enabled_.Add(this);
    }

    protected override void OnDisable() => Enabled_.Remove(this);

    protected override void OnDestroy() => Enabled_.Remove(this);
}
