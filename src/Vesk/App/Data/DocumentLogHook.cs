using System.Runtime.CompilerServices;
using Vesk.Documents;
using Vesk.Engine.Core;

namespace Vesk.App.Data;

/// <summary>The document code reports to the engine's log whenever the game is loaded.</summary>
internal static class DocumentLogHook
{
#pragma warning disable CA2255 // the game is the one host of this hook in its process
    [ModuleInitializer]
    internal static void Attach() => DocumentLog.Warning = Log.Warning;
#pragma warning restore CA2255
}
