/*
 * Opens screens one by one and gathers what TextFit reports, so a failure lists the misfits of the
 * whole run instead of stopping at the first. xUnit creates a new instance for each test case, so
 * each language of the theory gets its own folder and game, while the trader test keeps one game
 * and changes the language inside it. Both tests finish by checking the game's log for faults.
 */
using Vesk.Content.Localisation;

namespace Vesk.PlayThrough.Tests;

/// <summary>
/// Each screen with text, in each of the seven languages the game starts in: every text fits its box
/// and no term shows its key for want of a translation. The trader's page is read once for all seven,
/// the language switched in between as the settings switch it.
/// </summary>
public sealed class ScreensInEveryLanguageTests : IDisposable
{
    private readonly TestSupport.TempFolder _folder = new();
    private readonly PlayGame _game;

    public ScreensInEveryLanguageTests()
    {
        _game = new PlayGame(_folder.Path);
    }

    public const string SpeechText = "Trade/Speech/Text";

    public static TheoryData<string> Languages => [.. PlayScreens.Languages];

    public void Dispose()
    {
        // The game is closed before the folder it was started on is removed.
        _game.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryScreenFitsItsTexts(string language)
    {
        var problems = new List<string>();
        // The language is set before the launch, and the assertion below confirms it took effect;
        // otherwise the texts measured would be those of another language.
        PlayScreens.StartIn(_game, language);
        _game.Launch();
        _game.WaitUntil(() => _game.ShownScene == "battle", "a new game opens at home", 6_000);
        Assert.Equal(language, Localization.CurrentLanguage);
        Look(PlayScreens.Home, problems);
        _game.Quit();

        // The same game object is launched again after Quit, this time straight on the map, and
        // the problems of both scenes go into one list.
        _game.Launch("map");
        _game.WaitUntil(() => _game.ShownScene == "map", "the map shows", 6_000);
        Look(PlayScreens.Map, problems);
        _game.Quit();

        Assert.True(problems.Count == 0, $"{problems.Count} texts do not fit in {language}:\n" + string.Join("\n", problems));
        Assert.Empty(TestSupport.LogRule.Faults(_game.LogLines));
    }

    [Fact]
    public void TheTradersPageFitsItsTextsInEveryLanguage()
    {
        var problems = new List<string>();
        var script = new VeskPlay().Script;
        _game.Launch();
        _game.WaitUntil(() => _game.ShownScene == "battle", "a new game opens at home", 6_000);
        // Only these named steps are run, in this order, because each starts where the one before
        // it ends: home, map, forest.
        foreach (var step in new[] { "leave home", "travel to the forest", "enter the forest" })
        {
            script[step].Run(_game);
        }

        var trader = LocationHand.NearestAlive(_game, LocationIds.Trader);
        foreach (var language in PlayScreens.Languages)
        {
            // The switch comes while the trader's page is closed, as each round ends with
            // CloseAll, so the page is opened afresh in the new language.
            Localization.Instance.ChangeLang(language);
            LocationHand.WalkUntilOffered(_game, trader);
            LocationHand.HoldButtonUntil(_game, LocationIds.InteractButton, () => UiTree.Find(LocationIds.TradeButton) != null, "the trader's page opens", 600);
            PlayScreens.Settle(_game);
            problems.AddRange(TextFit.Problems().Select(p => $"{language}: {p}"));

            // The page says one speech at random: each of them, of each deal he can offer, fits his bubble too.
            var bubble = UiTree.Find(SpeechText)!.GetComponent<Engine.Ui.Label>()!;
            var said = bubble.Text;
            foreach (var recipe in ((Models.Progression.TraderDescription)Foundation.QoInjector.Require<Content.References>().Trader!).RecipeList)
            {
                for (var speech = 1; speech <= Dialogs.Pages.TradeDialog.SpeechCount; speech++)
                {
                    bubble.Text = Dialogs.Pages.TradeDialog.Speech(speech, recipe);
                    // The whole page was measured above, so only problems whose path starts with
                    // the bubble's are kept. Without the filter, a misfit elsewhere would be
                    // listed again for each speech of each recipe: 12 times for 3 recipes with 4
                    // speeches.
                    problems.AddRange(TextFit.Problems().Where(p => p.StartsWith(UiTree.PathOf(bubble.SceneObject), StringComparison.Ordinal)).Select(p => $"{language}, deal {recipe.Id}, speech {speech}: {p}"));
                }
            }

            // Puts back the speech the page chose itself before the page is closed.
            bubble.Text = said;
            PlayScreens.CloseAll(_game, "trader's page");
        }

        Assert.True(problems.Count == 0, $"{problems.Count} texts do not fit on the trader's page:\n" + string.Join("\n", problems));
        Assert.Empty(TestSupport.LogRule.Faults(_game.LogLines));
    }

    /// <summary>
    /// Closes each screen before opening the next, so that a problem is reported under the name of
    /// the screen it belongs to.
    /// </summary>
    private void Look((string Name, Action<PlayGame> Open)[] screens, List<string> problems)
    {
        foreach (var (name, open) in screens)
        {
            open(_game);
            problems.AddRange(TextFit.Problems().Select(p => $"{name}: {p}"));
            PlayScreens.CloseAll(_game, name);
        }
    }
}
