namespace Vesk.Foundation;

public static class StreamExtensions
{
    private const int BufferSize = 16384;

    /// <summary>Copies until a read returns nothing; neither stream is closed.</summary>
    public static void CopyTo(Stream input, Stream output)
    {
        var buffer = new byte[BufferSize];
        int read;
        while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
        {
            output.Write(buffer, 0, read);
        }
    }
}
