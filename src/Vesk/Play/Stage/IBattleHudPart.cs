namespace Vesk.Play.Stage;

/// <summary>A piece of the location HUD that the HUD root sets up with the scene and tears down with it.</summary>
public interface IBattleHudPart
{
    void Init(BattleController battleController);

    void Dispose();
}
