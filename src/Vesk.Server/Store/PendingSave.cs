namespace Vesk.Server.Store;

/// <summary>An upload waiting for the writer: what to store, and the answer its request awaits.</summary>
internal sealed class PendingSave(string userId, int index, byte[] body, byte[] hash)
{
    public string UserId => userId;

    public int Index => index;

    public byte[] Body => body;

    public byte[] Hash => hash;

    // Continuations run off the writer's thread, so a slow answer never holds up the next commit.
    public TaskCompletionSource<UploadOutcome> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
}
