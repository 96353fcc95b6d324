/*
 * Ties a health bar to one character at a time. Attach binds to the character's health and, for
 * the player, to the name signal, then lays out the marks and the frame and shows the bar. Health
 * changes set a new target for the animation, which Update steps each frame. Detach, also used by
 * Dispose, stops the animation, hides the bar and unbinds. Container must be set before any of
 * these calls.
 */
using System.Globalization;
using Vesk.App.View;
using Vesk.Engine.Core;
using Vesk.Foundation;
using Vesk.Models;
using Vesk.Models.Characters;
using Vesk.Models.Resources;

namespace Vesk.Play.Hud;

/// <summary>
/// One character's health bar: its name, its amount, division marks every 25 health, and a bar that
/// animates toward the health left.
/// </summary>
public class HealthController : ControllerBase
{
    public const int MaxMarks = 12;

    private readonly int _healthDistance = 25;
    private LimitedResource? _healthResource;
    private CharacterModel? _characterModel;
    private bool _isPlayer;
    private Player? _player;
    private BarAnimation? _bar;

    public HealthContainer Container { get; set; } = null!;

    /// <summary>Whose name the player's bar shows; the game's player where none is set.</summary>
    public Player? PlayerRoot
    {
        // Looked up on each read unless a player was set; setting null goes back to the game's
        // player.
        get => _player ?? QoInjector.Inject<App.Flow.VeskAppCore>(false)?.Player;
        set => _player = value;
    }

    public CharacterModel? CharacterModel => _characterModel;

    /// <summary>
    /// Made on first use, when it copies the container's images and colours, so changing those
    /// later does not reach it.
    /// </summary>
    public BarAnimation Animation => _bar ??= MakeAnimation();

    public void Init()
    {
    }

    /// <summary>
    /// Moves the bar to a character, letting go of a different one first so that its signals no
    /// longer drive this bar. Null throws before anything changes.
    /// </summary>
    public void Attach(CharacterModel characterModel)
    {
        ArgumentNullException.ThrowIfNull(characterModel);
        if (_characterModel != null && !ReferenceEquals(_characterModel, characterModel))
        {
            Detach();
        }
        else if (_characterModel != null)
        {
            // Already on this character: listening again would count every change twice.
            return;
        }

        _characterModel = characterModel;
        var view = characterModel.Avatar?.View;
        if (view != null)
        {
            Container.Bar.Color = view.ColorHpBar;
            if (Container.BarLabel != null)
            {
                Container.BarLabel.Color = view.ColorHp;
            }
        }

        _healthResource = characterModel.Stats["health"] as LimitedResource;
        _healthResource?.ChangedSignal.Bind(OnHealthChanged);
        if (Container.CharacterNameLabel != null)
        {
            var player = PlayerRoot;
            // Decided before DrawName, which reads the flag, and only where there is a name label
            // to draw on.
            _isPlayer = player != null && ReferenceEquals(player.Character, characterModel);
            if (_isPlayer)
            {
                player!.NameChangedSignal.Bind(DrawName);
            }

            DrawName();
        }

        // Marks stand at multiples of 25 inside the bar, and the one that would fall on its right
        // end is left out. A maximum of 100 gives n = 100 / 25 - 1 = 3, with marks at 0.25, 0.5
        // and 0.75 of the width. Without a health resource the maximum is 0, n is -1 and all marks
        // are hidden.
        var maximum = _healthResource?.Maximum ?? 0;
        var n = Math.Min((maximum / _healthDistance) - 1, MaxMarks);
        for (var i = 0; i < Container.Marks.Length; i++)
        {
            var shown = n >= i + 1;
            Container.Marks[i].SetActive(shown);
            if (shown && maximum > 0)
            {
                var rect = Engine.Ui.UiObjects.RectOf(Container.Marks[i]);
                var at = (float)((i + 1) * _healthDistance / maximum);
                rect.AnchorMin = rect.AnchorMin with { X = at };
                rect.AnchorMax = rect.AnchorMax with { X = at };
            }
        }

        Container.WrapperRect.SizeDelta = Container.WrapperRect.SizeDelta with { X = Container.BarLength.Evaluate((float)maximum) };
        Container.RootGo.SetActive(true);
        // Sets the value without animating, so the bar does not slide from the previous
        // character's health.
        Reset();
    }

    public void Detach()
    {
        Animation.Stop();
        Container.RootGo.SetActive(false);
        Release();
        _characterModel = null;
    }

    public void Reset()
    {
        var value = HealthValue();
        Animation.SetValue(value);
    }

    public override void Dispose() => Detach();

    protected override void Update() => Animation.Step(Time.DeltaTime);

    private void Release()
    {
        // The name signal was bound only for the player. PlayerRoot is read again here, so it must
        // still give the player that Attach bound to.
        if (_isPlayer)
        {
            PlayerRoot?.NameChangedSignal.Tear(DrawName);
            _isPlayer = false;
        }

        _healthResource?.ChangedSignal.Tear(OnHealthChanged);
        _healthResource = null;
    }

    private void OnHealthChanged() => Animation.AnimateValue(HealthValue());

    /// <summary>
    /// Also writes the amount label, so each call refreshes the number together with the bar.
    /// Health below zero counts as 0, and the fraction is cut off, so 99.9 reads as 99. The share
    /// left passes through HealthCurve, so the filled part need not equal it.
    /// </summary>
    private float HealthValue()
    {
        if (_healthResource == null)
        {
            return 0;
        }

        var amount = Math.Max(0, _healthResource.Amount);
        if (Container.HealthAmountLabel != null)
        {
            Container.HealthAmountLabel.Text = Math.Truncate(amount).ToString(CultureInfo.InvariantCulture);
        }

        var maximum = _healthResource.Maximum;
        return Container.HealthCurve.Evaluate(maximum > 0 ? (float)(amount / maximum) : 0);
    }

    private void DrawName()
    {
        if (Container.CharacterNameLabel == null || _characterModel == null)
        {
            return;
        }

        // The player's own name wins. Otherwise a random name is shown as it stands, as is the
        // name of a character without an avatar, and any other name is looked up as a text term.
        var isRandom = _characterModel.Avatar?.View.IsRandomName ?? true;
        Container.CharacterNameLabel.Text = _isPlayer ? PlayerRoot!.Name
            : isRandom ? _characterModel.Name
            : HudKit.Text(_characterModel.Name);
    }

    private BarAnimation MakeAnimation()
    {
        // The bar keeps fixed speeds; its colours are the container's.
        var bar = GetComponent<BarAnimation>() ?? AddComponent<BarAnimation>();
        // Left disabled because this controller's Update steps it by hand.
        bar.Enabled = false;
        bar.Bar = Container.Bar;
        bar.BarBack = Container.BarBack;
        bar.IncColor = Container.HealColor;
        bar.DecColor = Container.DamageColor;
        bar.Speed = 3;
        bar.SpeedLimitMin = 0.1f;
        bar.SpeedLimitMax = 2;
        return bar;
    }
}
