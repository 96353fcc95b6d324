/*
 * Plays the script up to and including one named step, then writes the object tree of each loaded
 * scene, followed by the interface's own dump, to a text file. Environment variables name that
 * step and, if wanted, a comma-separated list of elements to click before the dump.
 */
using Vesk.Engine.Scenes;


namespace Vesk.PlayThrough.Tests;

#pragma warning disable CA1305
public sealed class Scratch
{
    [Fact]
    public void Dump()
    {
        using var folder = new TestSupport.TempFolder();
        using var game = new PlayGame(folder.Path);
        var play = new VeskPlay();
        var upTo = Environment.GetEnvironmentVariable("SCRATCH_UPTO") ?? "the first scene";
        // TakeWhile stops short of the named step, so that step is appended to be played as well.
        var steps = play.Script.Steps.TakeWhile(s => s.Name != upTo).Append(play.Script[upTo]);
        new PlayScript(steps).Run(game);
        if (Environment.GetEnvironmentVariable("SCRATCH_CLICK") is { } clicks)
        {
            foreach (var c in clicks.Split(','))
            {
                game.Click(c, 300);
                // Runs on to a frame count divisible by 30, for example from 95 to 120.
                game.WaitUntil(() => false || game.Backend.FrameCount % 30 == 0, "x", 60);
            }
        }

        var text = new System.Text.StringBuilder();
        foreach (var scene in SceneManager.LoadedScenes)
        {
            text.AppendLine($"[{scene.Name}]");
            foreach (var root in scene.RootObjects)
            {
                DumpObj(root, 0, text);
            }
        }
        text.AppendLine(UiTree.Dump());
        File.WriteAllText("/tmp/play-steps/dump.txt", text.ToString());
    }

    private static void DumpObj(SceneObject o, int depth, System.Text.StringBuilder text)
    {
        // Returning before the loop drops the whole branch: interface objects appear only through
        // UiTree.Dump.
        if (depth > 8 || o.GetComponent<Engine.Ui.RectTransform>() != null) return;
        var comps = string.Join(",", o.GetComponents<Component>().Select(c => c.GetType().Name));
        text.AppendLine($"{new string(' ', depth * 2)}{o.Name} {(o.ActiveInHierarchy ? "" : "(off) ")}{o.Transform.Position} [{comps}]");
        for (var i = 0; i < o.Transform.ChildCount && i < 400; i++) DumpObj(o.Transform.GetChild(i).SceneObject, depth + 1, text);
    }
}
