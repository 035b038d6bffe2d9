using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// What the three listeners handed to the channel's ad SDK share: each Java method the SDK calls (on its own
/// thread) writes its line "OppoSDK - {ad kind} - invoke {call}" and then runs its action when one is set.
/// The ad manager decides what goes on to the main thread.
/// </summary>
public abstract class AdSdkListener(string javaInterface, string adKind) : JavaProxy(javaInterface)
{
    private readonly string _prefix = "OppoSDK - " + adKind + " - invoke ";

    /// <summary>Logs the call's line and runs <paramref name="action"/> when it is set.</summary>
    protected void Heard(string call, Action? action)
    {
        Log.Info(_prefix + call);
        action?.Invoke();
    }

    protected void Heard<T>(string call, Action<T>? action, T value)
    {
        Log.Info(_prefix + call);
        action?.Invoke(value);
    }

    /// <summary>A failure with its code, or with a message only, which reaches the action as code 0.</summary>
    protected void HeardFailure(string call, Action<int, string>? action, int code, string msg)
    {
        Log.Info(_prefix + call);
        action?.Invoke(code, msg);
    }
}
