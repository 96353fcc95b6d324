/*
 * Runs a two-stage routine on top of the ordinary chest: checking, then fading. Init enters the
 * first stage if the stash is visible and otherwise hides the object at once. Step, driven by
 * Update, asks the model at intervals; the first negative answer triggers the candles, prepares a
 * fade material and enters the second stage, which ends with the object deactivated. Dispose
 * clears both stage flags, so later steps do nothing.
 */
using Vesk.Engine.Core;
using Vesk.Models.Chests;

namespace Vesk.Location.Objects;

/// <summary>
/// A night stash: checked once a second; when it stops being visible its candles go out and it fades
/// away over four seconds, unusable from the moment the check sees it.
/// </summary>
public sealed class NightStashChestController : LocationChestController
{
    public const string HideTrigger = "Hide";
    private const float CheckInterval = 1f;
    private const float FadeRate = 0.25f;

    private NightStashChestModel _nightStash = null!;
    /// <summary>
    /// The last answer seen, not the live one: CanUse can stay true until the next check after the
    /// model has changed.
    /// </summary>
    private bool _isVisible;
    private bool _checking;
    private bool _fading;
    private float _wait;
    private float _dissolve;
    private FadeMaterial? _material;

    public bool IsRunning => _checking || _fading;

    public FadeMaterial? Fade => _material;

    public override void Init(ChestModel chest, int index)
    {
        base.Init(chest, index);
        // A chest model of another type makes this cast throw.
        _nightStash = (NightStashChestModel)chest;
        _isVisible = _nightStash.IsVisible;
        if (_isVisible)
        {
            _checking = true;
            _wait = 0f;
        }
        else
        {
            Container.Root.SceneObject.SetActive(false);
        }
    }

    public override bool CanUse() => _isVisible;

    public override void Dispose()
    {
        _checking = false;
        _fading = false;
    }

    /// <summary>One frame of the check routine.</summary>
    public void Step(float deltaTime)
    {
        if (_checking)
        {
            _wait += deltaTime;
            if (_wait < CheckInterval)
            {
                return;
            }

            // Subtracting rather than zeroing keeps the overshoot: 1.2 leaves 0.2, so the next
            // check is due after 0.8 more.
            _wait -= CheckInterval;
            if (_nightStash.IsVisible)
            {
                return;
            }

            _checking = false;
            _isVisible = false;
            foreach (var candle in Container.CandleAnimators)
            {
                candle.SetTrigger(HideTrigger);
            }

            // Only the first renderer in the list receives the fade material.
            var renderer = Container.Renderers.FirstOrDefault();
            _material = new FadeMaterial(renderer != null ? LocationMaterials.FadeCopy(renderer.SharedMaterial) : Engine.Rendering.Material.Default);
            if (renderer != null)
            {
                renderer.SharedMaterial = _material.Material;
            }

            _dissolve = 0f;
            _fading = true;
            return;
        }

        if (_fading)
        {
            // Written before it is advanced, so the first fading step shows 0. At 0.25 per second,
            // a step of half a second adds 0.125.
            _material!.Dissolve = _dissolve;
            _dissolve += FadeRate * deltaTime;
            if (_dissolve >= 1f)
            {
                Container.Root.SceneObject.SetActive(false);
                _fading = false;
            }
        }
    }

    protected override void Update() => Step(Time.DeltaTime);
}
