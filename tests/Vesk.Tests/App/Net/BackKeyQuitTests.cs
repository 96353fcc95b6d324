using Vesk.App.Flow.Platform;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Input;
using Vesk.Tests.App.Data;

namespace Vesk.Tests.App.Net;

/// <summary>On the desktop, Escape is the back key: it asks whether to quit, and only a yes quits.</summary>
[Collection(NetCollection.Name)]
public sealed class BackKeyQuitTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ClientRig _rig;

    public BackKeyQuitTests()
    {
        _rig = new ClientRig(_folder.Path, new FakeServer(), [FakeServer.Stat]);
    }

    public void Dispose()
    {
        _rig.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 0, 2)]
    public void EscapeAsksBeforeQuitting_TheSameQuestionEachTime(bool yes, int quits, int questions)
    {
        _rig.ConfirmAnswer = yes;
        var platform = new DesktopPlatformController(new DesktopNotifier(null), () => null);
        _rig.Run(platform.Load);

        PressEscape();
        PressEscape();

        Assert.Equal(quits, _rig.Quits);
        Assert.Equal(questions, _rig.ServerDialogs.Count(d => d is { TextTerm: BackKeyQuit.QuitDialog, IsConfirm: true }));
    }

    // A frame with the key going down, one with it held, one with it released, as a player presses it.
    private void PressEscape()
    {
        var backend = (HeadlessBackend)_rig.Host.Backend;
        backend.QueueInput(input => input.SetKey(Key.Escape, true));
        backend.QueueInput(_ => { });
        backend.QueueInput(input => input.SetKey(Key.Escape, false));
        _rig.RunFrames(5);
    }
}
