using Microsoft.Extensions.Logging;
using Vesk.Documents;

namespace Vesk.Server.Protocol;

/// <summary>
/// Newer reference data and the patch notes, served from fixed files in the data folder when they are
/// there. The file names are the server's own; nothing from a request names a file.
/// </summary>
public sealed class ServerMirrors
{
    public const string RefsFileName = "refs.bin";
    public const string NotesFileName = "notes.json";

    public ServerMirrors(string dataFolder, ILogger log)
    {
        var refsPath = Path.Combine(dataFolder, RefsFileName);
        if (File.Exists(refsPath))
        {
            var bytes = File.ReadAllBytes(refsPath);
            try
            {
                var version = VeskBinaryFormat.Read(bytes)?.GetValueOrDefault(ProtocolKeys.Version);
                RefsVersion = version is int v ? v : 0;
                Refs = RefsVersion > 0 ? bytes : null;
                if (Refs is null)
                {
                    log.LogWarning("{File} has no version; no reference data is offered", refsPath);
                }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                log.LogWarning("{File} is not a readable document; no reference data is offered", refsPath);
            }
        }

        var notesPath = Path.Combine(dataFolder, NotesFileName);
        if (File.Exists(notesPath))
        {
            Notes = File.ReadAllBytes(notesPath);
        }
    }

    /// <summary>The reference document's bytes, or null when there is none to offer.</summary>
    public byte[]? Refs { get; }

    /// <summary>The version of <see cref="Refs"/>; 0 when there is none.</summary>
    public int RefsVersion { get; }

    /// <summary>The patch notes' JSON bytes, or null.</summary>
    public byte[]? Notes { get; }
}
