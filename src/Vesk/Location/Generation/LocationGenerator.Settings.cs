using System.Numerics;
using Vesk.Engine.Rendering;

namespace Vesk.Location.Generation;

public sealed partial class LocationGenerator
{
    /// <summary>The grid: chunk counts, border ring width, plane resolution, chunk side and slots per chunk side.</summary>
    public sealed class LocationChunks
    {
        public int CountX { get; set; }

        public int CountZ { get; set; }

        public int Border { get; set; }

        public int Res { get; set; } = 2;

        public float Scale { get; set; } = 1f;

        public int ObjectGridSize { get; set; } = 4;
    }

    /// <summary>A ground texture by path and its tiling.</summary>
    public sealed record TextureData(string Texture, Vector2 Scale);

    public sealed class GroundData
    {
        public TextureData Layer0 { get; set; } = new(string.Empty, Vector2.One);

        public TextureData Layer1 { get; set; } = new(string.Empty, Vector2.One);

        public TextureData Layer2 { get; set; } = new(string.Empty, Vector2.One);

        /// <summary>The wet layer: when set the ground reflects (at the highest quality).</summary>
        public TextureData Layer3 { get; set; } = new(string.Empty, Vector2.One);

        public TextureData LayerM { get; set; } = new(string.Empty, Vector2.One);

        public Color BorderColor { get; set; } = new(0.051f, 0.05f, 0.05f, 1f);

        public Color Spread { get; set; } = new(0.05f, 0.05f, 0.05f, 1f);
    }

    public sealed class GrassData
    {
        public string MainTex { get; set; } = string.Empty;

        public string AlphaRTex { get; set; } = string.Empty;

        public IReadOnlyList<int> AtlasTiling { get; set; } = [1, 1];

        public float Density { get; set; }

        public int GridResolution { get; set; }

        /// <summary>Smallest and largest blade size.</summary>
        public Vector2 Scale { get; set; } = Vector2.One;

        /// <summary>Largest random offset of a blade from its grid point.</summary>
        public float Translate { get; set; }
    }
}
