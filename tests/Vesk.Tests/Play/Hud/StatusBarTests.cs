using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Hosting;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Play.Hud;

namespace Vesk.Tests.Play.Hud;

/// <summary>The follow notices over the player, as the status bar lays out its two slots.</summary>
public sealed class StatusBarTests : IDisposable
{
    private readonly EngineHost _host = new(new HeadlessBackend { ScreenWidth = 1280, ScreenHeight = 720 });

    public StatusBarTests() => _host.Open();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Two_notices_at_once_stack_the_second_starts_a_whole_line_above_where_the_first_ends_its_slide()
    {
        var canvas = UiObjects.CreateCanvas("Canvas", SceneManager.ActiveScene);
        var status = StatusController.Build(canvas.RectTransform);
        var queue = status.Container.FollowNotifyController;
        var first = UiObjects.RectOf(queue.NotifyItem1.SceneObject);
        var second = UiObjects.RectOf(queue.NotifyItem2.SceneObject);

        // The second one starts while the first is still sliding or holding at its top.
        var firstTop = queue.NotifyItem1.LineAnimation.To.Y;
        var secondStart = queue.NotifyItem2.LineAnimation.From.Y;
        Assert.True(secondStart - firstTop >= first.Size.Y, $"the second line starts at {secondStart}, {secondStart - firstTop} above the first's end of slide, less than a line ({first.Size.Y})");
        Assert.True(queue.NotifyItem2.LineAnimation.To.Y > secondStart);
        Assert.Equal(first.Size, second.Size);
    }
}
