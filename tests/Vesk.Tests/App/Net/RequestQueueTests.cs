/*
 * Checks the client's request queue, the choice of mirrors and the reading of answers, mostly
 * without loading a game. Tests queue requests on _rig.Network and then call RunUntil, which runs
 * the client until the awaited task ends. Replies given to _server.Fail are used once each, in
 * order; after them the server goes back to its normal answers. UrlRobin holds the mirrors that
 * DownloadHandlerExtensions.Get tries over the same queue, and EndlessStream supplies long bodies
 * without storing them.
 */
using System.Net;
using Vesk.App.Data;
using Vesk.Tests.App.Data;

namespace Vesk.Tests.App.Net;

[Collection(NetCollection.Name)]
public sealed class RequestQueueTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly FakeServer _server = new();
    private readonly ClientRig _rig;

    public RequestQueueTests()
    {
        _rig = new ClientRig(_folder.Path, _server, [FakeServer.Stat]);
    }

    public void Dispose()
    {
        _rig.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Requests_leave_one_at_a_time_in_the_order_queued()
    {
        _server.Fail("/status", FakeServer.Code(HttpStatusCode.OK));
        var first = _rig.Network.Post(FakeServer.Stat + "/status", [1], null);
        var second = _rig.Network.Get(FakeServer.Stat + "/urls/x?v=1");
        var third = _rig.Network.Post(FakeServer.Data + "/v2/users/x/data", [2], "s-1");
        // The three were queued before the client ran. As they leave in order, waiting for the
        // last covers the others.
        _rig.RunUntil(() => third.IsCompleted);

        Assert.True(first.IsCompletedSuccessfully && second.IsCompletedSuccessfully && third.IsCompletedSuccessfully);
        Assert.Equal(1, _server.MostInFlight);
        // A session is added to the address as a query, and null adds nothing. The address that
        // already has a query goes out unchanged.
        Assert.Equal(
            [FakeServer.Stat + "/status", FakeServer.Stat + "/urls/x?v=1", FakeServer.Data + "/v2/users/x/data?session=s-1"],
            _server.Requests.Select(r => r.Url));
        Assert.Equal([2], _server.Requests[2].Body);
    }

    /// <summary>
    /// Code 0 stands for a connection that drops before an HTTP answer, and the failure then
    /// reports 0 as well.
    /// </summary>
    [Theory]
    [InlineData(503, 503)]
    [InlineData(404, 404)]
    [InlineData(0, 0)]
    public void A_failed_exchange_fails_with_its_code(int code, long expected)
    {
        _server.Fail("/status", code == 0 ? FakeServer.Dropped : FakeServer.Code((HttpStatusCode)code));
        var task = _rig.Network.Post(FakeServer.Stat + "/status", [], null);
        // Only one failure is queued, so this second request gets a normal answer and shows that
        // the queue was not blocked.
        var next = _rig.Network.Post(FakeServer.Stat + "/status", [], null);
        _rig.RunUntil(() => next.IsCompleted);

        // Task.Exception is an AggregateException; the network's own exception, with the code, is
        // inside it.
        var failure = Assert.IsType<VeskNetwork.Exception>(task.Exception!.InnerException);
        Assert.Equal(expected, failure.ResponseCode);
        Assert.True(next.IsCompletedSuccessfully, "the queue goes on after a failure");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_answer_longer_than_the_cap_fails_as_a_lost_connection(bool announced)
    {
        // The body is made as it is read, so only the client's own buffering could hold it.
        var length = VeskNetwork.MaxAnswerBytes + 1L;
        // The body is one byte over the cap, the shortest that must fail. If the length is
        // announced the client can tell from the header, otherwise only by counting as it reads.
        _server.Fail("/status", _ =>
        {
            var content = new StreamContent(new EndlessStream(length));
            // Null leaves the length unannounced, and as the stream cannot seek, StreamContent
            // cannot work it out either.
            content.Headers.ContentLength = announced ? length : null;
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = content });
        });
        var task = _rig.Network.Post(FakeServer.Stat + "/status", [], null);
        _rig.RunUntil(() => task.IsCompleted);

        // The server did answer 200, yet the code is 0: an answer that is too long counts as none.
        Assert.Equal(0, Assert.IsType<VeskNetwork.Exception>(task.Exception!.InnerException).ResponseCode);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Answers_read_one_after_another_each_come_whole(bool announced)
    {
        // Returns a reply that makes its stream when the request arrives, so no two answers share
        // a position.
        FakeServer.Fault Answer(long length) => _ =>
        {
            var content = new StreamContent(new EndlessStream(length));
            content.Headers.ContentLength = announced ? length : null;
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = content });
        };

        // The lengths fall from 40,000 to 3 to 0, so bytes left over from a longer answer would
        // show up as a wrong length in a shorter one.
        _server.Fail("/status", Answer(40_000), Answer(3), Answer(0));
        var tasks = Enumerable.Range(0, 3).Select(_ => _rig.Network.Post(FakeServer.Stat + "/status", [], null)).ToList();
        _rig.RunUntil(() => tasks[2].IsCompleted);

        Assert.Equal([40_000, 3, 0], tasks.Select(t => Finished.Value(t).Data.Length));
        Assert.All(tasks.SelectMany(t => Finished.Value(t).Data), b => Assert.Equal((byte)'x', b));
    }

    [Fact]
    public void Callers_resume_on_the_main_thread_between_frames()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var resumedOn = new List<int>();
        // The second request is queued from the continuation of the first, so both a first wait
        // and one begun after resuming are checked for their thread.
        async Task<bool> Call()
        {
            await _rig.Network.Get(FakeServer.Stat + "/urls/x");
            resumedOn.Add(Environment.CurrentManagedThreadId);
            await _rig.Network.Post(FakeServer.Stat + "/status", [], null);
            resumedOn.Add(Environment.CurrentManagedThreadId);
            return true;
        }

        Assert.True(Finished.Value(_rig.Run(Call)));
        Assert.Equal([mainThread, mainThread], resumedOn);
    }

    [Fact]
    public void A_configured_https_status_server_is_used_as_given()
    {
        using var folder = new TempFolder();
        // The shared client is closed first because only one can be bound at a time. The test's
        // own Dispose then disposes it again, so ClientRig has to accept a second call.
        _rig.Dispose();
        using var rig = new ClientRig(folder.Path, _server, ["https://127.0.0.1:9/stat"]);
        Assert.True(rig.Run(() => rig.Storage.Attempt(rig.Storage.LoadStat)).IsCompletedSuccessfully);

        // Single shows that one request went out. Only the start of the address is compared, as
        // the session that follows is not fixed.
        Assert.StartsWith("https://127.0.0.1:9/stat/status?session=", _server.Requests.Single().Url, StringComparison.Ordinal);
    }

    [Fact]
    public void A_request_that_outlives_its_timeout_fails_without_an_http_code()
    {
        using var folder = new TempFolder();
        _rig.Dispose();
        // A timeout of 100 milliseconds keeps the test short; the rig's default is not used.
        using var rig = new ClientRig(folder.Path, _server, [FakeServer.Stat], TimeSpan.FromMilliseconds(100));
        _server.Fail("/status", FakeServer.TimesOut);
        var task = rig.Network.Post(FakeServer.Stat + "/status", [], null);
        rig.RunUntil(() => task.IsCompleted);

        Assert.Equal(0, Assert.IsType<VeskNetwork.Exception>(task.Exception!.InnerException).ResponseCode);
    }

    [Fact]
    public void A_list_get_moves_on_to_the_next_mirror_and_stays_with_the_one_that_answered()
    {
        // Starts at "a", which answers 502; the second request goes to "b" and succeeds. The robin
        // then stays on "b", so a later call would begin with the mirror that worked.
        var robin = new UrlRobin(["http://127.0.0.1:9/a", "http://127.0.0.1:9/b", "http://127.0.0.1:9/c"], 0);
        _server.Answers["/status"] = () => new() { ["from"] = "b" };
        _server.Fail("/status", FakeServer.Code(HttpStatusCode.BadGateway));
        var task = DownloadHandlerExtensions.Get(_rig.Network, robin, "/status", -1);
        _rig.RunUntil(() => task.IsCompleted);

        Assert.Equal("b", Finished.Value(task).ParseVeskBinary()!["from"]);
        Assert.Equal(2, _server.Requests.Count);
        Assert.Equal("http://127.0.0.1:9/b", robin.Url);
    }

    [Fact]
    public void A_list_get_over_failing_mirrors_fails_with_the_last_failure_and_comes_round()
    {
        // Starts at "b" and meets 503 there, a dropped connection at "c" and 404 at "a". An
        // attempt count of -1 thus gives one try per mirror, the last failure is the one reported,
        // and the third rotation leads back to "b".
        var robin = new UrlRobin(["http://127.0.0.1:9/a", "http://127.0.0.1:9/b", "http://127.0.0.1:9/c"], 1);
        _server.Fail("/status", FakeServer.Code(HttpStatusCode.ServiceUnavailable), FakeServer.Dropped, FakeServer.Code(HttpStatusCode.NotFound));
        var task = DownloadHandlerExtensions.Get(_rig.Network, robin, "/status", -1);
        _rig.RunUntil(() => task.IsCompleted);

        Assert.Equal(404, Assert.IsType<VeskNetwork.Exception>(task.Exception!.InnerException).ResponseCode);
        Assert.Equal(3, _server.Requests.Count);
        Assert.Equal("http://127.0.0.1:9/b", robin.Url);
    }

    [Fact]
    public void No_attempt_or_no_mirror_fails_with_400_and_sends_nothing()
    {
        var none = DownloadHandlerExtensions.Get(_rig.Network, new UrlRobin(["http://127.0.0.1:9/a"]), "/status", 0);
        var empty = DownloadHandlerExtensions.Get(_rig.Network, new UrlRobin([]), "/status", -1);
        _rig.RunUntil(() => none.IsCompleted && empty.IsCompleted);

        // The 400 is made by the client itself, since no request reached the server.
        Assert.Equal(400, Assert.IsType<VeskNetwork.Exception>(none.Exception!.InnerException).ResponseCode);
        Assert.Equal(400, Assert.IsType<VeskNetwork.Exception>(empty.Exception!.InnerException).ResponseCode);
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void The_first_mirror_is_chosen_by_the_milliseconds_and_rotation_wraps()
    {
        // The start is the number modulo the count of mirrors: 537 % 1 is 0, so "a", and rotating
        // a single mirror returns to it.
        var one = new UrlRobin(["a"], 537);
        one.Rotate();
        Assert.Equal("a", one.Url);

        // 999 % 2 is 1, so the list begins at "b", and one rotation wraps round to "a".
        var two = new UrlRobin(["a", "b"], 999);
        Assert.Equal("b", two.Url);
        two.Rotate();
        Assert.Equal("a", two.Url);

        Assert.True(new UrlRobin([]).IsEmpty);
        // Reading the address of an empty list throws, so callers have to ask IsEmpty first.
        Assert.Throws<InvalidOperationException>(() => new UrlRobin([]).Url);
    }

    [Theory]
    [InlineData("null", null)]
    [InlineData("{\"title\":\"New\"}", "New")]
    public void Json_answers_give_an_object_or_nothing(string json, string? title)
    {
        var response = new DownloadHandler { Data = System.Text.Encoding.UTF8.GetBytes(json) };
        // A JSON null parses to no object at all, which callers must allow for; the conditional
        // index turns it into a null title here.
        Assert.Equal(title, response.ParseJSON()?["title"]);
    }

    [Fact]
    public void A_json_answer_that_is_no_object_is_a_cast_failure()
    {
        // The text is valid JSON but an array, so parsing succeeds and the cast to an object is
        // what throws.
        var response = new DownloadHandler { Data = "[1,2]"u8.ToArray() };
        Assert.Throws<InvalidCastException>(() => response.ParseJSON());
    }

    /// <summary>
    /// A read-only body of the given length, filled with 'x' as it is read. It cannot seek or tell
    /// its length, which keeps HttpContent from finding the size by itself.
    /// </summary>
    private sealed class EndlessStream(long length) : Stream
    {
        private long _left = length;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count)
        {
            // The smaller of the two always fits an int because count is one. With 3 bytes left
            // and a count of 8,192, the first read gives 3 and the next 0, which marks the end of
            // the stream.
            var read = (int)Math.Min(count, _left);
            buffer.AsSpan(offset, read).Fill((byte)'x');
            _left -= read;
            return read;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
