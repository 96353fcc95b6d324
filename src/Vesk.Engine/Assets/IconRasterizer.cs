using System.Text.Json;
using SkiaSharp;
using Vesk.Engine.Core;

namespace Vesk.Engine.Assets;

/// <summary>
/// Draws the icons of the shipped icon set (SVG path data in a JSON file) as white shapes with a
/// soft dark edge, so one picture can be tinted to any colour and still read on light panels.
/// </summary>
internal static class IconRasterizer
{
    public const int IconSize = 128;
    private const float Padding = 10f;

    public static void AddTo(SpriteAtlasBuilder atlas, byte[] iconFile)
    {
        using var document = JsonDocument.Parse(iconFile);
        var root = document.RootElement;
        var viewBox = root.TryGetProperty("size", out var size) ? size.GetSingle() : 512f;
        foreach (var icon in root.GetProperty("icons").EnumerateObject())
        {
            var bitmap = Draw(icon.Value.GetString() ?? string.Empty, viewBox);
            if (bitmap == null)
            {
                Log.Warning($"Icon '{icon.Name}' has path data that could not be read; it is left out");
                continue;
            }

            atlas.Add("VeskUI/" + icon.Name, bitmap);
        }
    }

    private static SKBitmap? Draw(string pathData, float viewBox)
    {
        using var path = SKPath.ParseSvgPathData(pathData);
        if (path == null || path.IsEmpty)
        {
            return null;
        }

        var (bitmap, canvas) = ProceduralSprites.Begin(IconSize, IconSize);
        using (canvas)
        {
            var scale = (IconSize - (2 * Padding)) / viewBox;
            canvas.Translate(Padding, Padding);
            canvas.Scale(scale);

            using var edge = new SKPaint
            {
                IsAntialias = true,
                Color = new SKColor(0, 0, 0, 150),
                ImageFilter = SKImageFilter.CreateDropShadow(0, 0, 10, 10, new SKColor(0, 0, 0, 170)),
            };
            canvas.DrawPath(path, edge);
            using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.DrawPath(path, fill);
        }

        return bitmap;
    }
}
