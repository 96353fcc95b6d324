using System.Numerics;

namespace Vesk.Engine.Ui;

/// <summary>
/// Text in a rectangle: aligned, wrapped at the rectangle's width when <see cref="WordWrap"/> is on,
/// with the markup of <see cref="RichText"/>; a text on one line may shrink to fit its width (see
/// <see cref="MinFontSize"/>). The layout is cached until the text, size, font or width changes, so a
/// steady label costs nothing to lay out again.
/// </summary>
public class Label : Graphic
{
    private readonly List<TextSpan> _spans = [];
    private readonly TextLayoutResult _layout = new();
    private readonly TextLayoutResult _unwrapped = new();
    private readonly TextLayoutResult _fitted = new();
    private string _text = string.Empty;
    private UiFont? _font;
    private float _fontSize = 32f;
    private bool _wordWrap = true;
    private bool _richText = true;
    private float _lineSpacing = 1f;
    private bool _spansDirty = true;
    private float _layoutWidth = float.NaN;
    private bool _unwrappedValid;
    private float _minFontSize;
    private float _fittedSize = float.NaN;
    private IFontMetrics? _layoutMetrics;

    public string Text
    {
        get => _text;
        set => Change(ref _text, value ?? string.Empty, spans: true);
    }

    public UiFont Font
    {
        get => _font ?? UiFont.Default;
        set => Change(ref _font, value, spans: false);
    }

    public float FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, value, spans: false);
    }

    public UiAlignment Alignment { get; set; } = UiAlignment.UpperLeft;

    public bool WordWrap
    {
        get => _wordWrap;
        set => Change(ref _wordWrap, value, spans: false);
    }

    public bool RichText
    {
        get => _richText;
        set => Change(ref _richText, value, spans: true);
    }

    /// <summary>
    /// The smallest size a text without word wrap shrinks to when it is wider than its rectangle (a long
    /// translation on a button); 0, or a size not below <see cref="FontSize"/>, keeps the text at its size.
    /// </summary>
    public float MinFontSize
    {
        get => _minFontSize;
        set => Change(ref _minFontSize, value, spans: false);
    }

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or less while it shrinks to fit.</summary>
    public float DrawnFontSize => DrawnLayout().Size;

    /// <summary>A factor on the font's own line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Change(ref _lineSpacing, value, spans: false);
    }

    /// <summary>The width of the widest line without wrapping.</summary>
    public float PreferredWidth => LayoutFor(float.PositiveInfinity).Width;

    /// <summary>The height of the text wrapped at the element's current width.</summary>
    public float PreferredHeight => GetLayout().Height;

    public override Vector2 PreferredSize => new(PreferredWidth, PreferredHeight);

    /// <summary>The text's lines as drawn for the element's current width (shrunk to fit, where it may).</summary>
    public TextLayoutResult GetLayout() => DrawnLayout().Layout;

    /// <summary>The height the text needs when wrapped at a given width.</summary>
    public float GetPreferredHeight(float width) => LayoutFor(WordWrap ? width : float.PositiveInfinity).Height;

    protected internal override void Populate(UiDrawContext context)
    {
        if (_text.Length == 0)
        {
            return;
        }

        var rect = RectTransform.Rect;
        var (layout, fontSize) = DrawnLayout();
        var lineHeight = layout.LineHeight;
        var h = Alignment.Horizontal();
        var v = Alignment.Vertical();
        var top = rect.YMin + layout.Height + ((rect.Height - layout.Height) * v);
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var left = rect.XMin + ((rect.Width - line.Width) * h);
            var lineTop = top - (i * lineHeight);
            foreach (var run in line.Runs)
            {
                var color = run.Color ?? Color;
                var box = new Rect(left + run.X, lineTop - lineHeight, run.Width, lineHeight);
                context.DrawText(box, run.Text, fontSize, color);
                if (run.Underline)
                {
                    var thickness = MathF.Max(1f, fontSize * 0.06f);
                    var glyphTop = lineTop - ((lineHeight - fontSize) / 2f);
                    var baseline = glyphTop - (fontSize * 0.82f);
                    context.FillRect(new Rect(box.X, baseline - (thickness * 1.5f), box.Width, thickness), color);
                }
            }
        }
    }

    // A wrapped text is laid out at its width; one on a line keeps its size while it fits and else shrinks
    // in proportion (a text's width grows with its size), down to the least size allowed.
    private (TextLayoutResult Layout, float Size) DrawnLayout()
    {
        if (WordWrap)
        {
            return (LayoutFor(RectTransform.Size.X), _fontSize);
        }

        var full = LayoutFor(float.PositiveInfinity);
        var room = RectTransform.Size.X;
        if (_minFontSize <= 0 || _minFontSize >= _fontSize || full.Width <= room || full.Width <= 0)
        {
            return (full, _fontSize);
        }

        var size = MathF.Max(_minFontSize, _fontSize * room / full.Width);
        if (!size.Equals(_fittedSize))
        {
            TextLayout.Layout(_spans, Font.Metrics, size, float.PositiveInfinity, _lineSpacing, _fitted);
            _fittedSize = size;
        }

        return (_fitted, size);
    }

    private TextLayoutResult LayoutFor(float width)
    {
        if (_spansDirty)
        {
            _spans.Clear();
            if (_richText)
            {
                Ui.RichText.Parse(_text, _spans);
            }
            else
            {
                _spans.Add(new TextSpan(_text, null, false));
            }

            _spansDirty = false;
            _layoutWidth = float.NaN;
            _unwrappedValid = false;
        }

        var metrics = Font.Metrics;
        if (metrics != _layoutMetrics)
        {
            _layoutWidth = float.NaN;
            _unwrappedValid = false;
        }

        // Measuring (unwrapped) and drawing (wrapped) alternate every frame; each keeps its own result.
        if (float.IsPositiveInfinity(width))
        {
            if (!_unwrappedValid)
            {
                TextLayout.Layout(_spans, metrics, _fontSize, width, _lineSpacing, _unwrapped);
                _unwrappedValid = true;
                _fittedSize = float.NaN;
                _layoutMetrics = metrics;
            }

            return _unwrapped;
        }

        if (!width.Equals(_layoutWidth))
        {
            TextLayout.Layout(_spans, metrics, _fontSize, width, _lineSpacing, _layout);
            _layoutWidth = width;
            _layoutMetrics = metrics;
        }

        return _layout;
    }

    private void Change<T>(ref T field, T value, bool spans)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        UiChanges.Mark();
        _spansDirty |= spans;
        _layoutWidth = float.NaN;
        _unwrappedValid = false;
        _fittedSize = float.NaN;
    }
}
