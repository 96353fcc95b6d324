using System.Globalization;
using System.Numerics;
using Vesk.Engine.Input;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.PlayThrough;

/// <summary>The hand: the mouse and keys through the input layer, at points found on screen, and frames stepped one at a time.</summary>
public sealed partial class PlayGame
{
    /// <summary>One frame of the game; fails when the game stopped on its own.</summary>
    public void Step()
    {
        if (!Host.RunFrame())
        {
            throw new PlayException($"The game stopped by itself (failure: {Engine.Core.Application.Failure ?? "none"})");
        }
    }

    /// <summary>
    /// Steps frames until the game says it is ready. The budget is in frames of game time; frames
    /// held while the game waits on its server or its files do not pass game time and are not counted.
    /// </summary>
    public void WaitUntil(Func<bool> ready, string what, int? stepBudget = null)
    {
        var budget = stepBudget ?? Options.DefaultStepBudget;
        for (var steps = 0; !ready(); steps++)
        {
            if (steps >= budget)
            {
                throw new PlayException($"Not ready within {budget} steps ({budget * Options.Step:0.#} s of game time): {what}");
            }

            Step();
        }
    }

    /// <summary>Waits for an interface element of that id to show, and gives it.</summary>
    public SceneObject WaitForElement(string id, int? stepBudget = null)
    {
        SceneObject? found = null;
        WaitUntil(() => (found = UiTree.Find(id)) != null, $"the element '{id}' shows", stepBudget);
        return found!;
    }

    /// <summary>
    /// Waits until a click on the element of that id would work: it shows, takes clicks, and nothing
    /// covers its middle (a dialog still opening, a loading screen).
    /// </summary>
    public SceneObject WaitForClickable(string id, int? stepBudget = null)
    {
        SceneObject? found = null;
        WaitUntil(() => (found = UiTree.Find(id)) != null && IsClickable(found), $"the element '{id}' can be clicked", stepBudget);
        return found!;
    }

    /// <summary>Waits until the element of that id shows whole: opening fades and slides have finished.</summary>
    public SceneObject WaitUntilFullyShown(string id, int? stepBudget = null)
    {
        SceneObject? found = null;
        WaitUntil(() => (found = UiTree.Find(id)) != null && Engine.Ui.CanvasGroup.AlphaOf(found) >= 0.999f, $"the element '{id}' shows whole", stepBudget);
        return found!;
    }

    /// <summary>Clicks the element of that id (see <see cref="UiTree.Find"/>) once it can be clicked.</summary>
    public void Click(string id, int? stepBudget = null) => Click(WaitForClickable(id, stepBudget));

    /// <summary>Clicks the element showing that text once it shows.</summary>
    public void ClickText(string text, int? stepBudget = null)
    {
        SceneObject? found = null;
        WaitUntil(() => (found = UiTree.FindByText(text)) != null && IsClickable(found), $"an element reading \"{text}\" can be clicked", stepBudget);
        Click(found!);
    }

    /// <summary>A press and release at the element's middle; fails when something else is on top there.</summary>
    public void Click(SceneObject element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var at = UiTree.CentreOf(element);
        var hit = UiTree.Under(at);
        if (hit == null || !UiTree.IsUnder(hit, element))
        {
            throw new PlayException($"'{UiTree.PathOf(element)}' is not what a click at {Show(at)} reaches: {(hit == null ? "nothing takes the pointer there" : "'" + UiTree.PathOf(hit) + "' is on top")}");
        }

        ClickAt(at);
    }

    /// <summary>A press and release at a screen point (pixels from the bottom left): two frames, as a quick tap.</summary>
    public void ClickAt(Vector2 at)
    {
        if (at.X < 0 || at.Y < 0 || at.X >= Backend.ScreenWidth || at.Y >= Backend.ScreenHeight)
        {
            throw new PlayException($"The point {Show(at)} is off the {Backend.ScreenWidth}x{Backend.ScreenHeight} screen");
        }

        Backend.Queue(hand => hand.MovePointer(at, true));
        Backend.Queue(hand => hand.MovePointer(at, false));
        Step();
        Step();
    }

    /// <summary>
    /// The camera whose picture the player sees: of the cameras drawing to the screen, the one
    /// drawn last (the highest depth), as the start scene's camera stays loaded under the others.
    /// </summary>
    public static Camera? ShownCamera() =>
        SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<Camera>())
            .Where(c => c.Enabled && c.TargetTexture == null)
            .OrderByDescending(c => c.Depth)
            .FirstOrDefault();

    /// <summary>Where a world point shows through the shown camera, in pixels from the bottom left.</summary>
    public Vector2 ScreenPointOf(Vector3 world)
    {
        var camera = ShownCamera() ?? throw new PlayException("No camera shows the world");
        var screen = camera.WorldToScreenPoint(world);
        if (screen.Z <= 0)
        {
            throw new PlayException($"The point {world} is behind the camera");
        }

        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Clicks an object of the 3D world where the camera shows it.</summary>
    public void ClickWorld(Vector3 world) => ClickAt(ScreenPointOf(world));

    /// <summary>A key pressed for one frame and let go.</summary>
    public void PressKey(Key key)
    {
        Backend.Queue(hand => hand.HoldKey(key, true));
        Backend.Queue(hand => hand.HoldKey(key, false));
        Step();
        Step();
    }

    /// <summary>Holds a key while frames pass until the game is ready (walking with a key), then lets it go.</summary>
    public void HoldKeyUntil(Key key, Func<bool> ready, string what, int? stepBudget = null)
    {
        Backend.Queue(hand => hand.HoldKey(key, true));
        try
        {
            WaitUntil(ready, what, stepBudget);
        }
        finally
        {
            Backend.Queue(hand => hand.HoldKey(key, false));
            Step();
        }
    }

    /// <summary>Saves the next frame drawn in the window as a PNG; nothing without a window.</summary>
    public string? Screenshot(string name)
    {
        if (ScreenshotFolder is not { } folder)
        {
            return null;
        }

        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name + ".png");
        Backend.ScreenshotNextFrame(path);
        Step();
        return path;
    }

    private static bool IsClickable(SceneObject element)
    {
        if (element.GetComponent<Engine.Ui.Controls.Selectable>() is { } selectable && !selectable.IsInteractable())
        {
            return false;
        }

        var hit = UiTree.Under(UiTree.CentreOf(element));
        return hit != null && UiTree.IsUnder(hit, element);
    }

    private static string Show(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0}, {p.Y:0})");
}
