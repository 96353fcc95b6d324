namespace Vesk.Play.Stage;

/// <summary>The build-mode panel: shown exactly while the interface is in build mode.</summary>
public interface IBuildModePanel : IBattleHudPart
{
    void Enable(bool state);
}
