using Vesk.App.Flow.Platform;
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
        Input.State.BeginFrame();
        Input.State.SetKey(Key.Escape, false);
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

    // One frame with the key going down, then frames with it held and released, as a player presses it.
    private void PressEscape()
    {
        Input.State.BeginFrame();
        Input.State.SetKey(Key.Escape, true);
        _rig.RunFrames(1);
        Input.State.BeginFrame();
        _rig.RunFrames(2);
        Input.State.SetKey(Key.Escape, false);
        Input.State.BeginFrame();
        _rig.RunFrames(2);
    }
}
