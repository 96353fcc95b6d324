namespace Vesk.Foundation;

public partial class QoPromise
{
    /// <summary>
    /// The join of a list of promises: none gives a resolved promise, one gives that promise itself,
    /// several give a promise fulfilled once every entry was fulfilled. A rejected entry rejects the
    /// join with its error, so whoever waits on the join hears of the failure instead of waiting for ever.
    /// </summary>
    public static QoPromise Await(IReadOnlyList<QoPromise> promises)
    {
        if (promises.Count == 0)
        {
            return Resolved();
        }

        if (promises.Count == 1)
        {
            return promises[0];
        }

        var join = new Join(promises.Count);
        foreach (var promise in promises)
        {
            promise.Then(join.Count, join.Fail);
        }

        return join.ResultPromise;
    }

    private sealed class Join(int count)
    {
        public readonly QoPromiseHolder ResultPromise = new();
        private int _count = count;

        public void Count()
        {
            if (--_count <= 0)
            {
                ResultPromise.Resolve();
            }
        }

        public void Fail(Exception e) => ResultPromise.Reject(e);
    }
}
