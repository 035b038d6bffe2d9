/*
 * Sends form posts through Http with a scripted message handler in place of the network, so each
 * test decides the answer, its delay or its failure. PostForm hands back an operation that may
 * finish later, so tests wait for it before reading the status, text and error. The failures tried
 * here have to end as a finished operation with an error text, not as an exception in the caller.
 */
using System.Net;

namespace Brawlkin.Engine.Tests;

public class HttpTests
{
    /// <summary>
    /// Passes the cancellation token on to the delegate, which is how a time-out can reach an
    /// answer that is still being prepared.
    /// </summary>
    private sealed class Handler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken ct) => answer(request, ct);
    }

    private static void WaitDone(HttpOperation op)
    {
        // Polls for at most five seconds, so an operation that never finishes fails the test
        // instead of hanging it.
        var until = DateTime.UtcNow.AddSeconds(5);
        while (!op.IsDone && DateTime.UtcNow < until) Thread.Sleep(5);
        Assert.True(op.IsDone);
    }

    [Fact]
    public void AFormPostFinishesWithStatusAndText()
    {
        string? body = null;
        var http = new Http(new Handler(async (req, ct) =>
        {
            // The form is read while the request is being handled, and checked at the end as
            // encoded pairs in the order they were added.
            body = await req.Content!.ReadAsStringAsync(ct);
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("{\"adCd\":60}") };
        }));
        var op = http.PostForm("http://127.0.0.1/api/v1/getConfig", new Dictionary<string, string> { ["os"] = "android", ["ver_code"] = "5030" }, TimeSpan.FromSeconds(2));
        WaitDone(op);
        Assert.Equal(200, op.StatusCode);
        Assert.Equal("{\"adCd\":60}", op.Text);
        Assert.Equal("", op.Error);
        Assert.Equal("os=android&ver_code=5030", body);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public void AnErrorStatusIsReportedAsAnError(int status)
    {
        var http = new Http(new Handler((_, _) => Task.FromResult(new HttpResponseMessage((HttpStatusCode)status))));
        var op = http.PostForm("http://127.0.0.1/x", new Dictionary<string, string>(), TimeSpan.FromSeconds(2));
        WaitDone(op);
        Assert.Equal(status, op.StatusCode);
        // The number appears in the error text as well as in StatusCode, for example 404 in both.
        Assert.Contains(status.ToString(), op.Error);
    }

    [Fact]
    public void ASlowAnswerTimesOut()
    {
        var http = new Http(new Handler(async (_, ct) =>
        {
            // The 50 ms limit cancels this wait through ct. No response ever arrives, so the
            // status stays 0.
            await Task.Delay(TimeSpan.FromSeconds(30), ct);
            return new HttpResponseMessage(HttpStatusCode.OK);
        }));
        var op = http.PostForm("http://127.0.0.1/x", new Dictionary<string, string>(), TimeSpan.FromMilliseconds(50));
        WaitDone(op);
        Assert.Equal(0, op.StatusCode);
        Assert.NotEmpty(op.Error);
    }

    /// <summary>
    /// The first three rows fail on the address, the last only on its negative time-out.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd", 2)]
    [InlineData("ftp://127.0.0.1/x", 2)]
    [InlineData("not an address", 2)]
    [InlineData("http://127.0.0.1/x", -1)]
    public void OnlyHttpAddressesWithATimeOutAreAsked(string url, int seconds)
    {
        var asked = false;
        var http = new Http(new Handler((_, _) =>
        {
            asked = true;
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK));
        }));
        var op = http.PostForm(url, new Dictionary<string, string>(), TimeSpan.FromSeconds(seconds));
        // Checked without waiting: a refused request is already finished when PostForm returns,
        // and the handler is never called.
        Assert.True(op.IsDone);
        Assert.NotEmpty(op.Error);
        Assert.False(asked);
    }

    [Fact]
    public void AnOversizedAnswerIsRefused()
    {
        var http = new Http(new Handler((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new StreamContent(new MemoryStream(new byte[Http.MaxAnswerBytes + 10])),
        })));
        var op = http.PostForm("http://127.0.0.1/x", new Dictionary<string, string>(), TimeSpan.FromSeconds(5));
        WaitDone(op);
        Assert.Contains("more than", op.Error);
        // The body is ten bytes past the limit, and none of it is handed on as text.
        Assert.Equal("", op.Text);
    }

    [Fact]
    public void AHandlerThatThrowsAnythingStillFinishesTheRequest()
    {
        // Throws straight from the call instead of returning a failed task, and with a type that
        // has nothing to do with HTTP.
        var http = new Http(new Handler((_, _) => throw new NotSupportedException("no such thing")));
        var op = http.PostForm("http://127.0.0.1/x", new Dictionary<string, string>(), TimeSpan.FromSeconds(2));
        WaitDone(op);
        Assert.Equal("no such thing", op.Error);
    }
}
