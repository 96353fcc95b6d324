using Vesk.Engine.Core;

namespace Vesk.Building.Objects;

/// <summary>A fuel workbench (the campfire): its fire, light and crackle last while fuel burns, also with nothing to make.</summary>
public class FuelWorkbenchStructureController : WorkbenchStructureController
{
    public const string FireSound = "fire_loop";

    private bool _soundLoop;
    private float _soundTimer;
    private double _soundDelay = -1;

    public FuelWorkbench? FuelWorkbench { get; private set; }

    public bool IsSoundPlaying => _soundLoop;

    public override void OnAttach()
    {
        FuelWorkbench = (FuelWorkbench)((WorkbenchFurnitureBuilding)Building!).Workbench;
        base.OnAttach();
    }

    // A working fire whose next log is lit at its next update counts as burning too: otherwise a fire
    // attached right after it started would stay dark, with no signal left to light it.
    public override bool NeedStartFx() => FuelWorkbench != null && (FuelWorkbench.Fuel > 0 || FuelWorkbench.IsWorking);

    public override bool NeedStopFx() => FuelWorkbench == null || (Math.Abs(FuelWorkbench.Fuel) < float.Epsilon && !FuelWorkbench.IsWorking);

    public override void StartFx()
    {
        base.StartFx();
        _soundLoop = true;
        _soundDelay = -1;
        _soundTimer = 0f;
    }

    public override void StopFx()
    {
        base.StopFx();
        _soundLoop = false;
    }

    public override void OnUpdateWorkbench()
    {
        if (NeedStopFx())
        {
            StopFx();
        }
    }

    public override void Dispose()
    {
        _soundLoop = false;
        base.Dispose();
    }

    protected override void Update()
    {
        base.Update();
        if (!_soundLoop)
        {
            return;
        }

        _soundTimer -= Time.DeltaTime;
        if (_soundTimer > 0f)
        {
            return;
        }

        if (_soundDelay < 0)
        {
            _soundDelay = Math.Max(0.1, BuilderSounds.Length(FireSound, 1.0));
        }

        BuilderSounds.Play(FireSound, Container.StructureTransform, true);
        _soundTimer = (float)_soundDelay;
    }
}
