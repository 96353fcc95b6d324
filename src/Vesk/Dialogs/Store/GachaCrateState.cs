namespace Vesk.Dialogs.Store;

/// <summary>The crate animation's states; the three of the reveal are tagged "Playing".</summary>
public enum GachaCrateState
{
    Idle,
    Shake,
    Burst,
    Flight,
    Open,
}
