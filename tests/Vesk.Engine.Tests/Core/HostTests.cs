/*
 * Tests what the host does around a game's frames: pausing, fixed time steps, quitting and turning
 * mouse input into touches, and also the stored device settings and the limits on resource paths.
 * The host tests change the headless backend or queue input, run whole frames and then read the
 * static Application, Time and Input state. The settings tests work on a temporary folder and set
 * DeviceSettings.FilePath again to force a reload from disk.
 */
using System.Numerics;
using Vesk.Engine.Assets;
using Vesk.Engine.Core;
using Vesk.Engine.Input;
using Vesk.Engine.Settings;
using Vesk.Engine.Hosting;

namespace Vesk.Engine.Tests.Core;

public sealed class HostTests : HeadlessTest
{
    [Fact]
    public void PauseFollowsFocusAndMinimising()
    {
        var changes = new List<bool>();
        Application.PauseChanged += changes.Add;
        Host.RunFrames(1);
        Backend.Focused = false;
        Host.RunFrames(1);
        Backend.Focused = true;
        Host.RunFrames(1);
        Backend.Minimized = true;
        Host.RunFrames(1);
        // Only changes are reported: the first frame, with focus, adds nothing, and losing focus,
        // regaining it and minimising add one entry each.
        Assert.Equal([true, false, true], changes);
    }

    [Fact]
    public void HeadlessTimeIsAFixedStep()
    {
        // 30 frames of 1/30 s make exactly one second, however long the test really takes.
        Host.RunFrames(30);
        Assert.Equal(1.0, Time.TimeSinceStartup, 5);
        Assert.Equal(1.0, Time.RealtimeSinceStartup, 5);
        Assert.Equal(30, Time.FrameCount);
        Assert.Equal(1f / 30f, Time.DeltaTime, 5);
    }

    [Fact]
    public void QuittingStopsTheLoopAndTheFrameLimitQuits()
    {
        Application.Quit();
        Assert.False(Host.RunFrame());

        using var limited = new EngineHost(new Backends.Headless.HeadlessBackend(), new EngineHostOptions { MaxFrames = 5 });
        Assert.Equal(5, limited.Run());
    }

    [Fact]
    public void TheMouseIsTouchZero()
    {
        // Each queued action feeds one frame: press, move by 5, no move, release. The fifth frame
        // has no touch left, so five frames give four phases.
        Backend.QueueInput(i => i.SetMouse(new Vector2(10, 20), true));
        Backend.QueueInput(i => i.SetMouse(new Vector2(15, 20), true));
        Backend.QueueInput(i => i.SetMouse(new Vector2(15, 20), true));
        Backend.QueueInput(i =>
        {
            i.SetMouse(new Vector2(15, 20), false);
            i.SetKey(Key.Escape, true);
        });
        var phases = new List<TouchPhase>();
        var back = false;
        // Touches and keys are read at the end of each frame because these phases last only for
        // the frame they belong to.
        Host.FrameEnded += () =>
        {
            phases.AddRange(Engine.Input.Input.Touches.Select(t => t.Phase));
            back |= Engine.Input.Input.BackKeyDown;
        };
        Host.RunFrames(5);
        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended], phases);
        Assert.True(back);
    }

    [Fact]
    public void DeviceSettingsPersistAndSurviveABrokenFile()
    {
        var folder = Directory.CreateTempSubdirectory("vesk-settings-");
        try
        {
            DeviceSettings.FilePath = Path.Combine(folder.FullName, "settings.json");
            DeviceSettings.SetString("lang", "ru");
            DeviceSettings.SetInt("quality", 2);
            DeviceSettings.SetString("server", "http://h\u00e9\"st/ü");
            // Setting the path, even to the same value, drops what is held in memory, so the reads
            // below prove what was written to disk, including the quote and the accented letters.
            DeviceSettings.FilePath = Path.Combine(folder.FullName, "settings.json");
            Assert.Equal("ru", DeviceSettings.GetString("lang"));
            Assert.Equal(2, DeviceSettings.GetInt("quality"));
            Assert.Equal("http://h\u00e9\"st/ü", DeviceSettings.GetString("server"));

            File.WriteAllText(DeviceSettings.FilePath, "{ not json");
            DeviceSettings.FilePath = DeviceSettings.FilePath;
            Log.ConsoleOutput = false;
            Assert.False(DeviceSettings.HasKey("lang"));
            Log.ConsoleOutput = true;
            // The unreadable file is kept under a new name and not simply lost, while the settings
            // start empty.
            Assert.True(File.Exists(DeviceSettings.FilePath + ".bad"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The first three texts are valid JSON of the wrong shape and are set aside like a broken
    /// file. "null" and "{}" count as no settings at all, so no ".bad" copy appears.
    /// </summary>
    [Theory]
    [InlineData("{\"lang\": 3}", true)]
    [InlineData("[\"lang\"]", true)]
    [InlineData("\"lang\"", true)]
    [InlineData("null", false)]
    [InlineData("{}", false)]
    public void DeviceSettingsThatAreNotAnObjectOfTextsStartFromDefaults(string text, bool setAside)
    {
        var folder = Directory.CreateTempSubdirectory("vesk-settings-");
        try
        {
            DeviceSettings.FilePath = Path.Combine(folder.FullName, "settings.json");
            File.WriteAllText(DeviceSettings.FilePath, text);
            DeviceSettings.FilePath = DeviceSettings.FilePath;
            Log.ConsoleOutput = false;
            Assert.False(DeviceSettings.HasKey("lang"));
            Log.ConsoleOutput = true;
            Assert.Equal(setAside, File.Exists(DeviceSettings.FilePath + ".bad"));
        }
        finally
        {
            Log.ConsoleOutput = true;
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// "Fonts/../../x" goes into a folder and then up twice, which ends above the root. Exists
    /// answers such paths with false, but LoadText throws, so the two must be handled differently
    /// by callers.
    /// </summary>
    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("Fonts/../../x")]
    public void ResourcePathsCannotLeaveTheResourcesFolder(string path)
    {
        Assert.False(BuiltinResources.Exists(path));
        Assert.Throws<ArgumentException>(() => BuiltinResources.LoadText(path));
    }
}
