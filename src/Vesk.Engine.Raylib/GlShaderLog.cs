/*
 * Compiles both stages of a failed shader again through raw GL function pointers and gathers what
 * the compiler says. Describe passes one StringBuilder through Append, vertex stage first, and a
 * stage adds text only when its compile status is zero. An empty builder therefore means that both
 * stages compiled and the fault lies in linking. The GL context must be current on the calling
 * thread.
 */
using System.Text;

namespace Vesk.Engine.Raylib;

/// <summary>
/// The compiler's own messages for a failed shader: the library only prints them, so the failing
/// stage is compiled once more here through the GL entry points to read its info log.
/// </summary>
internal static unsafe class GlShaderLog
{
    private const uint VertexShader = 0x8B31;
    private const uint FragmentShader = 0x8B30;
    private const uint CompileStatus = 0x8B81;

    public static string Describe(string vertexSource, string fragmentSource)
    {
        try
        {
            var text = new StringBuilder();
            Append(text, "vertex", VertexShader, vertexSource);
            Append(text, "fragment", FragmentShader, fragmentSource);
            return text.Length == 0 ? "(both stages compile; the program failed to link)" : text.ToString();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            // A failed lookup of the entry points becomes part of the returned text, so the caller
            // still gets a message; other exception types pass through.
            return $"(the compiler log could not be read: {e.Message}; see the GL messages above)";
        }
    }

    private static void Append(StringBuilder text, string stage, uint kind, string source)
    {
        static nint Proc(string name) => GlCalls.Proc(name);

        var create = (delegate* unmanaged<uint, uint>)Proc("glCreateShader");
        var setSource = (delegate* unmanaged<uint, int, byte**, int*, void>)Proc("glShaderSource");
        var compile = (delegate* unmanaged<uint, void>)Proc("glCompileShader");
        var getInt = (delegate* unmanaged<uint, uint, int*, void>)Proc("glGetShaderiv");
        var getLog = (delegate* unmanaged<uint, int, int*, byte*, void>)Proc("glGetShaderInfoLog");
        var delete = (delegate* unmanaged<uint, void>)Proc("glDeleteShader");

        var id = create(kind);
        // The lengths argument below is null, so GL reads the source up to a zero byte, which a C#
        // string's UTF-8 bytes lack unless it is added here.
        var utf8 = Encoding.UTF8.GetBytes(source + "\0");
        fixed (byte* s = utf8)
        {
            var sources = stackalloc byte*[1];
            sources[0] = s;
            setSource(id, 1, sources, null);
        }

        compile(id);
        int ok;
        getInt(id, CompileStatus, &ok);
        if (ok == 0)
        {
            var buffer = new byte[8192];
            int length;
            fixed (byte* b = buffer)
            {
                getLog(id, buffer.Length, &length, b);
            }

            // GL cuts the log to the buffer and reports its length without the closing zero, so at
            // most 8191 bytes are decoded.
            text.Append(stage).Append(": ").AppendLine(Encoding.UTF8.GetString(buffer, 0, Math.Max(0, length)));
        }

        delete(id);
    }
}
