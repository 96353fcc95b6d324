namespace Vesk.Models.Progression;

/// <summary>The player root's parts that the progression keywords work on, reached by their property names.</summary>
public static class PlayerParts
{
    public static TaskCollection Tasks => GameStateAccess.PlayerEntity.Get<TaskCollection>("tasks");

    public static TomeCollection Tomes => GameStateAccess.PlayerEntity.Get<TomeCollection>("tomes");

    public static TraderCollection Traders => GameStateAccess.PlayerEntity.Get<TraderCollection>("trader");

    public static InboxModel Inbox => GameStateAccess.PlayerEntity.Get<InboxModel>("inbox");
}
