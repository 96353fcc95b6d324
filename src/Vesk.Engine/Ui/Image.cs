using System.Numerics;

namespace Vesk.Engine.Ui;

/// <summary>
/// Draws a sprite (or, without one, a plain rectangle in its colour): stretched, nine-sliced, or
/// filled to a share along one axis for bars; a filled sprite with a border is sliced into its share.
/// </summary>
public class Image : Graphic
{
    private Sprite? _sprite;
    private float _fillAmount = 1f;

    public Sprite? Sprite
    {
        get => _sprite;
        set => UiChanges.Set(ref _sprite, value);
    }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0 fills from the left (or bottom), 1 from the right (or top).</summary>
    public int FillOrigin { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Radial fills sweep clockwise unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keep the sprite's proportions inside the rectangle (simple images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Scales the border slices: 2 draws corners half as big.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    public override Vector2 PreferredSize => Sprite?.Size ?? Vector2.Zero;

    /// <summary>Makes the element as big as its sprite, with its anchors together.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null)
        {
            return;
        }

        var rect = RectTransform;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = Sprite.Size;
    }

    protected internal override void Populate(UiDrawContext context)
    {
        var rect = RectTransform.Rect;
        if (Sprite == null && Type == ImageType.Filled && FillMethod == FillMethod.Radial360)
        {
            ImageRadialFill.Draw(context, rect, ImageRadialFill.WhiteSprite, Color, _fillAmount, FillOrigin, FillClockwise);
            return;
        }

        if (Sprite == null)
        {
            var solid = Type == ImageType.Filled ? FillRect(rect, rect, out _) : rect;
            context.FillRect(solid, Color);
            return;
        }

        switch (Type)
        {
            case ImageType.Sliced when Sprite.HasBorder:
                ImageSlicing.DrawSliced(context, rect, Sprite, Color, PixelsPerUnitMultiplier);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Radial360:
                ImageRadialFill.Draw(context, rect, Sprite, Color, _fillAmount, FillOrigin, FillClockwise);
                break;
            case ImageType.Filled when Sprite.HasBorder:
                // A bordered sprite (a bar's rounded fill) keeps its ends: the filled share is drawn
                // nine-sliced instead of cut out of the sprite stretched over the whole bar.
                var share = FillRect(rect, Sprite.TextureRect, out _);
                if (share.Width > 0 && share.Height > 0)
                {
                    ImageSlicing.DrawSliced(context, share, Sprite, Color, PixelsPerUnitMultiplier);
                }

                break;
            case ImageType.Filled:
                var local = FillRect(rect, Sprite.TextureRect, out var source);
                context.DrawSprite(local, Sprite.Texture, source, Color);
                break;
            default:
                context.DrawSprite(PreserveAspect ? FitAspect(rect, Sprite.Size) : rect, Sprite.Texture, Sprite.TextureRect, Color);
                break;
        }
    }

    private static Rect FitAspect(Rect rect, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return rect;
        }

        var scale = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        var w = size.X * scale;
        var h = size.Y * scale;
        return new Rect(rect.X + ((rect.Width - w) / 2f), rect.Y + ((rect.Height - h) / 2f), w, h);
    }

    /// <summary>The filled share of the rectangle, and the matching share of the source (rows from the top).</summary>
    private Rect FillRect(Rect rect, Rect sourceRect, out Rect source)
    {
        var a = _fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = rect.Width * a;
            var sw = sourceRect.Width * a;
            var fromRight = FillOrigin == 1;
            source = new Rect(fromRight ? sourceRect.XMax - sw : sourceRect.X, sourceRect.Y, sw, sourceRect.Height);
            return new Rect(fromRight ? rect.XMax - w : rect.X, rect.Y, w, rect.Height);
        }

        var h = rect.Height * a;
        var sh = sourceRect.Height * a;
        var fromTop = FillOrigin == 1;
        source = new Rect(sourceRect.X, fromTop ? sourceRect.Y : sourceRect.YMax - sh, sourceRect.Width, sh);
        return new Rect(rect.X, fromTop ? rect.YMax - h : rect.Y, rect.Width, h);
    }
}
