namespace Vesk.Server.Store;

/// <summary>How a store commits a batch of uploads for its <see cref="SaveWriter"/>.</summary>
internal interface ISaveCommits : IDisposable
{
    /// <summary>
    /// Decides and writes every upload of the batch, in its order, in one transaction, and commits
    /// it before returning; <paramref name="outcomes"/> gets each upload's outcome. On failure
    /// nothing of the batch is kept.
    /// </summary>
    void Commit(IReadOnlyList<PendingSave> batch, UploadOutcome[] outcomes);
}
