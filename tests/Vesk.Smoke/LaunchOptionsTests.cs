namespace Vesk.Smoke;

/// <summary>
/// The preview switches are read with the command line, before anything starts: one that names nothing
/// stops the start as a bad option does, saying which switch and what it takes.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LaunchOptionsTests : IDisposable
{
    private readonly DirectoryInfo _work = Directory.CreateTempSubdirectory("vesk-switches-");

    public void Dispose() => _work.Delete(recursive: true);

    [Theory]
    [InlineData("VESK_SCREEN", "shop", "VESK_SCREEN names no screen 'shop'")]
    [InlineData("VESK_PREVIEW_BASE", "41", "VESK_PREVIEW_BASE takes a number from 3 to 40, not '41'")]
    [InlineData("VESK_DRAW_OFF", "ui,ground", "Nothing to leave undrawn is called 'ground'")]
    public async Task A_switch_that_names_nothing_is_a_bad_option(string variable, string value, string message)
    {
        var result = await DesktopProcess.Run(_work.FullName, window: false, new Dictionary<string, string?> { [variable] = value }, "--headless", "--frames", "1");

        Assert.True(result.ExitCode == 2, $"exit code {result.ExitCode}\n{result.Output}");
        Assert.Contains(message, result.Output, StringComparison.Ordinal);
        Assert.False(File.Exists(DesktopProcess.LogFile(_work.FullName)), "the game started before the switches were read");
    }

    /// <summary>A switch left in the shell changes a plain start: the log names it, and the build mode it opens says why.</summary>
    [Fact]
    public async Task A_switch_in_effect_is_named_in_the_log_before_what_it_does()
    {
        var result = await DesktopProcess.Run(_work.FullName, window: false, new Dictionary<string, string?> { ["VESK_LOCATION_PREVIEW"] = "build" }, "--headless", "--frames", "120");

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}");
        var log = File.ReadAllLines(DesktopProcess.LogFile(_work.FullName));
        int Line(string text) => Array.FindIndex(log, line => line.Contains(text, StringComparison.Ordinal));
        Assert.True(Line("Preview switches in effect: VESK_LOCATION_PREVIEW=build") >= 0, string.Join('\n', log));
        var cause = Line("Location preview: build mode at home");
        Assert.True(cause >= 0 && Line("Build mode on") == cause + 1, string.Join('\n', log));
    }
}
