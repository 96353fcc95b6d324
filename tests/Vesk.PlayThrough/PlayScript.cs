using System.Globalization;
using System.Text;
using Vesk.Engine.Core;

namespace Vesk.PlayThrough;

/// <summary>
/// Runs named steps in order on a play. A pending step is skipped with its reason; a step that
/// throws, or during which the game logged what <see cref="TestSupport.LogRule"/> forbids (an
/// exception, an error, a warning of something missing), stops the play with a
/// <see cref="PlayStepFailure"/> naming the step, with the interface tree and the log's tail. With
/// a screenshot folder, each step ends with a screenshot named after it.
/// </summary>
public sealed class PlayScript
{
    private readonly List<PlayStep> _steps;

    public PlayScript(IEnumerable<PlayStep> steps)
    {
        _steps = [.. steps];
        var twice = _steps.GroupBy(s => s.Name, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (twice != null)
        {
            throw new ArgumentException($"Two steps are named '{twice.Key}'", nameof(steps));
        }
    }

    public IReadOnlyList<PlayStep> Steps => _steps;

    /// <summary>Raised before each step runs, with its name (tests use it to break one on purpose).</summary>
    public event Action<string>? StepStarting;

    /// <summary>The names of the steps run, in order, of the last run (stand-ins included).</summary>
    public List<string> Ran { get; } = [];

    /// <summary>The pending steps of the last run: skipped, or played by a stand-in.</summary>
    public List<string> Skipped { get; } = [];

    /// <summary>Raised after each step that ran, with its name.</summary>
    public event Action<string>? StepEnded;

    public PlayStep this[string name] => _steps.Single(s => s.Name == name);

    /// <summary>The script with one step replaced (the same name), e.g. a step a test breaks on purpose.</summary>
    public PlayScript With(PlayStep step) => new(_steps.Select(s => s.Name == step.Name ? step : s));

    public void Run(PlayGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Ran.Clear();
        Skipped.Clear();
        var index = 0;
        foreach (var step in _steps)
        {
            index++;
            if (step.IsPending)
            {
                Log.Info($"Play: step {index} '{step.Name}' skipped, pending: {step.Pending}");
                Skipped.Add(step.Name);
                continue;
            }

            if (step.StandInFor is { } real)
            {
                Log.Info($"Play: step {index} '{step.Name}' played by its stand-in, pending: {real.Pending}");
                Skipped.Add(step.Name);
            }

            StepStarting?.Invoke(step.Name);
            Log.Info($"Play: step {index} '{step.Name}'");
            var logBefore = game.LogLines.Count;
            try
            {
                step.Run(game);
                var faults = TestSupport.LogRule.Faults(game.LogLines.Skip(logBefore));
                if (faults.Count > 0)
                {
                    throw new PlayException("the game logged an exception, an error or a missing thing during the step:\n" + string.Join("\n", faults));
                }

                if (game.IsRunning)
                {
                    game.Screenshot(string.Create(CultureInfo.InvariantCulture, $"{index:00}-{FileName(step.Name)}"));
                }
            }
            catch (Exception e) when (e is not PlayStepFailure)
            {
                var tree = game.IsRunning ? UiTree.Dump() : "(the game is not running)\n";
                var reason = e.Message;
                var logged = TestSupport.LogRule.Faults(game.LogLines.Skip(logBefore));
                if (logged.Count > 0 && !reason.Contains(logged[0], StringComparison.Ordinal))
                {
                    reason += "\nThe game logged during the step:\n" + string.Join("\n", logged);
                }

                var failure = new PlayStepFailure(step.Name, reason, tree, game.LogTail(game.Options.LogTail), e);
                WriteReport(game, failure);
                throw failure;
            }

            Ran.Add(step.Name);
            StepEnded?.Invoke(step.Name);
        }
    }

    private static string FileName(string name)
    {
        var text = new StringBuilder();
        foreach (var c in name)
        {
            text.Append(char.IsLetterOrDigit(c) ? char.ToLowerInvariant(c) : '-');
        }

        return text.ToString();
    }

    // Beside the screenshots: a failed play in CI leaves its report with its artefacts.
    private static void WriteReport(PlayGame game, PlayStepFailure failure)
    {
        if (game.ScreenshotFolder is { } folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "failure.txt"), failure.Message + "\n" + failure.InnerException);
        }
    }
}
