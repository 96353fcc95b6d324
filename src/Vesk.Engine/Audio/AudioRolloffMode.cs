namespace Vesk.Engine.Audio;

public enum AudioRolloffMode
{
    /// <summary>Full up to the minimum distance, then minimum ÷ distance.</summary>
    Logarithmic,

    /// <summary>Full up to the minimum distance, falling straight to silence at the maximum.</summary>
    Linear,

    /// <summary>A curve over the distance as a share of the maximum (0 at the source, 1 at the maximum).</summary>
    Custom,
}
