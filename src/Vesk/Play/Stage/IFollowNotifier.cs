using Vesk.Models.Characters;

namespace Vesk.Play.Stage;

/// <summary>The status bar above the player: a limited notice is dropped while an earlier limited one still blocks.</summary>
public interface IFollowNotifier : IBattleHudPart
{
    void Notify(string text, NotifyHudType type, bool isLimited);
}
