using System.Text;

namespace Vesk.App.Data;

/// <summary>The body of one answered request: the bytes, and the same bytes read as UTF-8 text.</summary>
public sealed class DownloadHandler
{
    private string? _text;

    public byte[] Data { get; internal set; } = [];

    public string Text => _text ??= Encoding.UTF8.GetString(Data);
}
