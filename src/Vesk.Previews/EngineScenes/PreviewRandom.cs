namespace Vesk.Previews.EngineScenes;

/// <summary>A small seeded generator, so the preview is the same scene every run.</summary>
internal sealed class PreviewRandom(uint seed)
{
    private uint _state = seed == 0 ? 1u : seed;

    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state & 0xFFFFFF) / (float)0x1000000;
    }

    public float Range(float min, float max) => min + ((max - min) * Next());

    public int Range(int min, int max) => min + (int)(Next() * (max - min));
}
