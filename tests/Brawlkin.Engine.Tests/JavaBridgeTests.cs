namespace Brawlkin.Engine.Tests;

public class JavaBridgeTests
{
    /// <summary>
    /// Invoke finds these methods by name and arguments, so their spelling and parameter types are
    /// part of the test. The two onFailed overloads differ in argument count.
    /// </summary>
    private sealed class Listener() : JavaProxy("com.example.IListener")
    {
        public List<string> Calls { get; } = new();
        public int ThreadId;

        public void onEvent() => Calls.Add("onEvent");
        public void onFailed(string msg) => Calls.Add($"onFailed {msg}");
        public void onFailed(int code, string msg) => Calls.Add($"onFailed {code} {msg}");
        public void onClose(long position) => Calls.Add($"onClose {position}");
        public void onThread() => ThreadId = Environment.CurrentManagedThreadId;
        public void onBoom() => throw new InvalidOperationException("boom");
    }

    private static List<string> CaptureErrors(out IDisposable capture)
    {
        var errors = new List<string>();
        capture = Log.Capture((level, line) =>
        {
            // The lock guards the list in case lines are logged from more than one thread. The
            // caller must dispose of the capture.
            if (level == LogLevel.Error) lock (errors) errors.Add(line);
        });
        return errors;
    }

    [Fact]
    public void StaticMethodsAreCalledByNameAndAnythingMissingOrFailingAnswersTheDefault()
    {
        var bridge = new JavaBridge();
        var seen = new List<object?>();
        // Besides two working methods, "count" answers a type the caller does not ask for and
        // "crash" throws; both must come back as the default.
        bridge.Register(new JavaClassDefinition("com.example.Sdk")
            .Static("init", a => seen.AddRange(a))
            .Static("isLoaded", _ => true)
            .Static("count", _ => "not a number")
            .Static("crash", _ => throw new InvalidOperationException("boom")));
        var errors = CaptureErrors(out var capture);
        using var _ = capture;
        var sdk = new JavaClass("com.example.Sdk", bridge);

        sdk.CallStatic("init", "100417", 7);
        Assert.Equal(new object?[] { "100417", 7 }, seen);
        Assert.True(sdk.CallStatic<bool>("isLoaded"));
        Assert.Equal(0, sdk.CallStatic<int>("count"));
        Assert.False(sdk.CallStatic<bool>("crash"));
        Assert.False(sdk.CallStatic<bool>("noSuchMethod"));
        var missing = new JavaClass("com.example.Missing", bridge);
        missing.CallStatic("init");
        missing.CallStatic("init");
        // The four are the wrong type from "count", the exception from "crash", the unknown
        // method, and the missing class.
        Assert.Equal(4, errors.Count); // the missing class is reported once
        Assert.Contains(errors, e => e.Contains("no class \"com.example.Missing\""));

        // The JavaClass was made earlier, yet its next call fails, so the class is looked up per
        // call and not kept from the start.
        bridge.Unregister("com.example.Sdk");
        Assert.False(sdk.CallStatic<bool>("isLoaded"));
    }

    [Fact]
    public void AProxyIsCalledByMethodNameWithTheOverloadThatTakesTheArguments()
    {
        var errors = CaptureErrors(out var capture);
        using var _ = capture;
        var listener = new Listener();
        Assert.Equal("com.example.IListener", listener.InterfaceName);

        listener.Invoke("onEvent");
        listener.Invoke("onFailed", "no fill");
        listener.Invoke("onFailed", 1002, "no fill");
        listener.Invoke("onClose", 4500);          // an int where Java passes a long
        listener.Invoke("onBoom");
        listener.Invoke("onEvent", "extra");
        listener.Invoke("Invoke", "onEvent");      // the proxy's own plumbing is not a Java method

        Assert.Equal(new[] { "onEvent", "onFailed no fill", "onFailed 1002 no fill", "onClose 4500" }, listener.Calls);
        // One each for the method that throws, the call with an argument too many, and the attempt
        // to reach Invoke itself. None of them reaches the caller as an exception.
        Assert.Equal(3, errors.Count);
    }

    [Fact]
    public void TheJavaThreadRunsCallsInOrderOnAThreadOfItsOwn()
    {
        var thread = new JavaThread("Test");
        var listener = new Listener();
        var order = new List<int>();
        for (var i = 0; i < 20; i++)
        {
            // A copy per round is needed because the lambdas would otherwise share i and could add
            // values from later rounds.
            var n = i;
            thread.Post(() => order.Add(n));
        }
        thread.Post(() => listener.Invoke("onThread"));
        // The list and the thread number are written on the other thread, so they are read only
        // once it has gone idle.
        Assert.True(thread.WaitIdle(TimeSpan.FromSeconds(5)));
        Assert.Equal(Enumerable.Range(0, 20), order);
        Assert.NotEqual(Environment.CurrentManagedThreadId, listener.ThreadId);
        Assert.Equal(thread.ThreadId, listener.ThreadId);
    }
}
