/*
 * Draws a player's level and progress and reacts when either changes. Init finds the player, binds
 * to the two signals of the experience resource and draws the current state at once. After that an
 * amount change shows the gain label and animates the bar, while a level change redraws it without
 * animation, plays a sound and sends a notice through the scene controller. Container must be set
 * before Init, and Dispose unbinds what Init bound.
 */
using System.Globalization;
using Vesk.App.View;
using Vesk.App.View.Sounds;
using Vesk.Models;
using Vesk.Models.Characters;
using Vesk.Models.Resources;
using Vesk.Play.Stage;

namespace Vesk.Play.Hud;

/// <summary>The experience bar: the level, the share of the way to the next one, and a label for each gain.</summary>
public sealed class ExperienceController : ControllerBase
{
    public const string GainTerm = "ui.notify.xp_got";
    public const string LevelUpTerm = "ui.notify.level_up";

    private ISceneController? _battleController;
    private ExperienceResource? _experienceResource;

    public ExperienceContainer Container { get; set; } = null!;

    /// <summary>Whose experience is drawn; the game's player where none is set.</summary>
    public Player? PlayerRoot { get; set; }

    /// <summary>
    /// Throws when neither PlayerRoot nor the app core gives a player. Pair each call with Dispose,
    /// since a second Init would bind the handlers again.
    /// </summary>
    public void Init(ISceneController sceneController)
    {
        _battleController = sceneController;
        var player = PlayerRoot ?? Foundation.QoInjector.Inject<App.Flow.VeskAppCore>(false)?.Player
            ?? throw new InvalidOperationException("The experience bar needs the player's state");
        _experienceResource = player.XpResource;
        _experienceResource.AmountChangedSignal.Bind(OnAmountChanged);
        _experienceResource.LevelChangedSignal.Bind(OnLevelChanged);
        UpdateView(true);
    }

    public override void Dispose()
    {
        Container.ExpAnimation.Stop();
        if (_experienceResource != null)
        {
            _experienceResource.AmountChangedSignal.Tear(OnAmountChanged);
            _experienceResource.LevelChangedSignal.Tear(OnLevelChanged);
            _experienceResource = null;
        }

        _battleController = null;
    }

    /// <summary>The share of the way from the level's start to its end, 1 at the top level.</summary>
    public static float Fraction(ExperienceResource resource)
    {
        if (resource.IsAtMaximum)
        {
            return 1;
        }

        // A level's description holds the total experience at which that level ends, so its start
        // is the previous level's total, or 0 at level 1. With totals of 100 for level 1 and 300
        // for level 2, an amount of 150 at level 2 gives (150 - 100) / (300 - 100) = 0.25.
        var level = resource.Level;
        var previous = level == 1 ? 0f : resource.GetLevelDescription(level - 1).ExperienceAmount;
        float next = resource.GetLevelDescription(level).ExperienceAmount;
        return ((float)resource.Amount - previous) / (next - previous);
    }

    public void UpdateView(bool immediate)
    {
        // Does nothing before Init and after Dispose, when there is no resource to read.
        if (_experienceResource is not { } xp)
        {
            return;
        }

        Container.LevelLabel.Text = xp.Level.ToString(CultureInfo.InvariantCulture);
        var fraction = Fraction(xp);
        if (immediate)
        {
            Container.BarAnimation.SetValue(fraction);
        }
        else
        {
            Container.BarAnimation.AnimateValue(fraction);
        }

        if (xp.IsAtMaximum)
        {
            Container.PercentLabel.Text = string.Empty;
        }
    }

    protected override void OnEnable()
    {
        if (Container != null)
        {
            Container.ExpLabel.Root.SetActive(false);
        }
    }

    private void OnAmountChanged(double oldAmount, double newAmount)
    {
        var gain = newAmount - oldAmount;
        // A loss or an unchanged amount shows no label and goes straight to the bar.
        if (gain > 0)
        {
            var label = Container.ExpLabel;
            label.Root.SetActive(true);
            label.Text = string.Format(CultureInfo.InvariantCulture, HudKit.Text(GainTerm), gain.ToString("G", CultureInfo.InvariantCulture));
            // A gain that arrives while the label is playing replaces its text but does not
            // restart the clip, so it shows for whatever time is left.
            if (!Container.ExpAnimation.IsPlaying)
            {
                Container.ExpAnimation.Play(GainLabelAnimation.ClipName);
            }
        }

        UpdateView(false);
    }

    private void OnLevelChanged(int oldLevel, int newLevel)
    {
        // Jumps instead of animating, because the fraction now counts from another level's start
        // and may be lower than the one on screen.
        UpdateView(true);
        HudKit.PlayFlat(Sound.LevelUp);
        _battleController?.UiController?.FollowNotify(HudKit.Text(LevelUpTerm), NotifyHudType.Good, false);
    }
}
