using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// The game's side of the channel game SDK's Java interface "com.ostrelworks.brawlkin.PluginCallback": the SDK
/// calls its methods on its own thread; each writes its line to the engine log there and hands its action, when
/// one is set, to the main thread, where quitting and closing the real-name form happen. Only the latest
/// actions given to <see cref="OppoSDK.Exit"/> and <see cref="OppoSDK.Verify"/> count.
/// </summary>
public sealed class PluginCallback() : JavaProxy(JavaName)
{
    public const string JavaName = "com.ostrelworks.brawlkin.PluginCallback";

    private volatile MainThreadQueue? _mainThread;
    private int _verificationsAnswered;

    public Action? OnExit;
    public Action<string>? OnVerifiedSuccess;
    public Action<string, int>? OnVerifiedFailed;

    /// <summary>The queue the actions run from: the main thread of the game that registered the callback.</summary>
    internal MainThreadQueue? MainThread
    {
        get => _mainThread;
        set => _mainThread = value;
    }

    /// <summary>Verification answers taken up on the main thread so far, this one included while its action runs.</summary>
    public int VerificationsAnswered => Volatile.Read(ref _verificationsAnswered);

    public void onExit()
    {
        Log.Info("调用onExit");
        var action = OnExit;
        Hand(() => action?.Invoke());
    }

    public void onVerifiedSuccess(string resultMsg)
    {
        Log.Info("调用onVerifiedSuccess");
        var action = OnVerifiedSuccess;
        Hand(() =>
        {
            Interlocked.Increment(ref _verificationsAnswered);
            action?.Invoke(resultMsg);
        });
    }

    public void onVerifiedFailed(string resultMsg, int resultCode)
    {
        Log.Info("调用onVerifiedFailed");
        var action = OnVerifiedFailed;
        Hand(() =>
        {
            Interlocked.Increment(ref _verificationsAnswered);
            action?.Invoke(resultMsg, resultCode);
        });
    }

    private void Hand(Action work)
    {
        if (_mainThread is { } queue) queue.Enqueue(work);
        else Log.Warning("OppoSDK - the channel called back before the game registered its callback; the answer is dropped");
    }

    /// <summary>No actions and no answers yet (tests start every runtime afresh).</summary>
    internal void Forget()
    {
        OnExit = null;
        OnVerifiedSuccess = null;
        OnVerifiedFailed = null;
        _mainThread = null;
        Volatile.Write(ref _verificationsAnswered, 0);
    }
}
