/*
 * Plays the reveal of a gacha purchase. OnOpenClicked closes a finished dialog, ignores taps
 * during a reveal and otherwise starts Reveal, which sets up the picture and crate, waits tick by
 * tick for the animation to end, then advances the presenter and fills the slot. _isPlaying keeps
 * reveals from overlapping, and _stackTransform tells LateUpdate which slot the picture flies to.
 * OnDetached clears both, so Reveal checks after its wait that it still has the same shown dialog.
 */
using System.Numerics;
using Vesk.App.View.Dialogs;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;
using Vesk.Foundation;

namespace Vesk.Dialogs.Store;

/// <summary>
/// The gacha opening: each tap on the open button plays the crate, flies the reward's picture into
/// its slot and then shows it there; after the last one the button closes the dialog.
/// </summary>
public sealed class StoreGachaDialogView : VeskDialogView<StoreGachaDialogPresenter>
{
    public static readonly Vector2 TallSize = new(752, 667);
    public static readonly Vector2 ShortSize = new(752, 505);

    private readonly QoInjector.Lazy<QoSystem> _system = new();
    private bool _isPlaying;
    private RectTransform? _stackTransform;

    public RectTransform PopupTransform { get; set; } = null!;

    /// <summary>How many layout units the popup's size is scaled by on this screen's layout.</summary>
    public float PopupScale { get; set; } = 1f;

    public CanvasGroup OpenButtonCanvasGroup { get; set; } = null!;

    public Button OpenButton { get; set; } = null!;

    public Label OpenLabel { get; set; } = null!;

    public GachaCrateAnimator GachaOpenAnimator { get; set; } = null!;

    public RectTransform TargetTransform { get; set; } = null!;

    public RectTransform TargetSpriteTransform { get; set; } = null!;

    public Image TargetSprite { get; set; } = null!;

    public Image CrateRenderer { get; set; } = null!;

    public Engine.Ui.Sprite? SpriteClosedCrate { get; set; }

    public List<StoreGachaDialogSlot> Slots { get; } = [];

    /// <summary>The distance between slot centres, to centre the slots in use; none keeps the layout's places.</summary>
    public float SlotSpacing { get; set; }

    public Label CounterLabel { get; set; } = null!;

    public bool IsPlaying => _isPlaying;

    /// <summary>The reveal under way, for whoever waits for it (tests).</summary>
    public Task? RevealTask { get; private set; }

    public void OnOpenClicked()
    {
        var presenter = Presenter;
        if (presenter == null)
        {
            return;
        }

        if (presenter.IsFinished)
        {
            presenter.Close();
            return;
        }

        if (_isPlaying)
        {
            return;
        }

        RevealTask = Reveal(presenter);
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        Bind(OpenButton.OnClick, OnOpenClicked);
        for (var i = 0; i < Slots.Count; i++)
        {
            var slot = Slots[i];
            // Must come before Bind: a bound slot switches its root on again in its own
            // OnAttached, and a slot without a stack stays hidden.
            slot.RootGO.SetActive(false);
            if (presenter.GetSlotPresenter(i) is { } cell)
            {
                Bind(slot, cell);
            }
        }

        if (SlotSpacing > 0)
        {
            var used = Math.Min(presenter.StacksCount, Slots.Count);
            for (var i = 0; i < used; i++)
            {
                var rect = Engine.Ui.UiObjects.RectOf(Slots[i].SceneObject);
                // Spreads the used slots evenly around zero: at a spacing of 100, three land at
                // -100, 0 and 100, and two at -50 and 50. Dividing by 2f keeps the half;
                // whole-number division would put the pair at 0 and 100.
                rect.AnchoredPosition = new Vector2((i - ((used - 1) / 2f)) * SlotSpacing, rect.AnchoredPosition.Y);
            }
        }

        TargetSprite.Sprite = null;
        TargetSprite.Enabled = false;
        CrateRenderer.Sprite = SpriteClosedCrate;
        CounterLabel.SceneObject.SetActive(presenter.IsCounterVisible);
        SetOpenEnabled(true);
        OpenLabel.Text = presenter.OpenButtonText;
        PopupTransform.SizeDelta = (presenter.IsTall ? TallSize : ShortSize) * PopupScale;
        CounterLabel.Text = presenter.CounterText;
    }

    protected override void OnDetached()
    {
        if (_isPlaying)
        {
            // Takes back a play trigger the animator may not have used yet, so it is not left set
            // for the next opening.
            GachaOpenAnimator.ResetTrigger(GachaCrateAnimator.PlayTrigger);
        }

        _isPlaying = false;
        _stackTransform = null;
        base.OnDetached();
    }

    protected override void OnShowStarted() => GachaOpenAnimator.SetTrigger("Show");

    protected override void OnHideStarted() => GachaOpenAnimator.SetTrigger("Hide");

    protected override void LateUpdate()
    {
        if (_stackTransform == null)
        {
            return;
        }

        // The anchored Y is read as the progress of the flight, not as a place: 0 keeps the
        // picture at the target, 0.25 puts it a quarter of the way to the slot, 1 on the slot. The
        // clamp stops an overshoot from carrying it past either end.
        var fraction = Math.Clamp(TargetTransform.AnchoredPosition.Y, 0f, 1f);
        TargetSpriteTransform.Position = Vector3.Lerp(TargetTransform.Position, _stackTransform.Position, fraction);
    }

    private async Task Reveal(StoreGachaDialogPresenter presenter)
    {
        _isPlaying = true;
        SetOpenEnabled(false);
        // Noted now because the cursor has already moved on when ShowStack needs the index at the
        // end.
        var index = presenter.CurrentStackIndex;
        var stackView = presenter.CurrentStackView;
        // There may be more stacks than slots. Such a stack has nowhere to fly, so LateUpdate
        // leaves the picture alone, but the reveal still runs and counts.
        var slot = index < Slots.Count ? Slots[index] : null;
        _stackTransform = slot == null ? null : Engine.Ui.UiObjects.RectOf(slot.SceneObject);
        TargetSprite.Sprite = Sprites.GetSprite(stackView?.Sprite);
        TargetSprite.Enabled = TargetSprite.Sprite != null;
        TargetSpriteTransform.LocalPosition = Vector3.Zero;
        GachaOpenAnimator.SetTrigger(GachaCrateAnimator.PlayTrigger);
        // Has to be read before the cursor advances: with three stacks, the second would already
        // look like the last one afterwards.
        GachaOpenAnimator.SetBool(GachaCrateAnimator.LastBool, presenter.IsLastItem);

        // With the await inside the loop, two ticks pass before the state is first tested. Tested
        // at once, the animator might not have entered the playing state, and the reveal would end
        // before the crate had played.
        await _system.Instance.NextTick;
        do
        {
            await _system.Instance.NextTick;
        }
        while (IsAttached && GachaOpenAnimator.CurrentStateTag == GachaCrateAnimator.PlayingTag);

        // Closed meanwhile (the crate stops as the dialog starts to hide): the reward stays unrevealed.
        if (!IsAttached || Presenter != presenter || !presenter.IsShown)
        {
            _isPlaying = false;
            _stackTransform = null;
            return;
        }

        // From here to the end nothing is awaited, so the flying picture disappears and the slot
        // is filled in the same step, with no frame drawn between them.
        TargetSprite.Sprite = null;
        TargetSprite.Enabled = false;
        // Must precede the button text and the counter, which both follow the cursor: after the
        // first of three stacks the counter reads "x 2".
        presenter.AdvanceNextStack();
        SetOpenEnabled(true);
        OpenLabel.Text = presenter.OpenButtonText;
        _isPlaying = false;
        _stackTransform = null;
        CounterLabel.Text = presenter.CounterText;
        presenter.ShowStack(index);
    }

    private void SetOpenEnabled(bool enabled)
    {
        OpenButtonCanvasGroup.Interactable = enabled;
        OpenButtonCanvasGroup.Alpha = enabled ? 1f : 0.5f;
    }
}
