/*
 * Forwards each property to GameRuntime.Current at the moment it is read and stores nothing. A
 * service kept in a field therefore stays tied to its old runtime once a newer one becomes
 * current. With no current runtime, each read throws InvalidOperationException;
 * GameRuntime.HasCurrent tells beforehand.
 */
namespace Brawlkin.Engine;

/// <summary>Short names for the current runtime's services.</summary>
public static class Game
{
    public static GameRuntime Runtime => GameRuntime.Current;
    public static GameTime Time => GameRuntime.Current.Time;
    public static SceneManager Scenes => GameRuntime.Current.Scenes;
    public static Preferences Prefs => GameRuntime.Current.Prefs;
    public static Templates Templates => GameRuntime.Current.Templates;
    public static MainThreadQueue MainThread => GameRuntime.Current.MainThread;
    public static Invoker Invoker => GameRuntime.Current.Invoker;
    public static RoutineRunner Routines => GameRuntime.Current.Routines;
    /// <summary>
    /// The runtime's clock can be replaced while it runs, so read it here each time instead of
    /// caching it.
    /// </summary>
    public static IClock Clock => GameRuntime.Current.Clock;
    public static Rng Random => GameRuntime.Current.Random;
    public static Assets Assets => GameRuntime.Current.Assets;
    public static Device Device => GameRuntime.Current.Device;
    public static Http Http => GameRuntime.Current.Http;
    public static InputSystem Input => GameRuntime.Current.Input;
    public static UISystem UI => GameRuntime.Current.UI;
    public static TweenRunner Tweens => GameRuntime.Current.Tweens;
    public static AudioSystem Audio => GameRuntime.Current.Audio;
}
