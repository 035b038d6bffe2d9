using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>
/// Stamina: spending, the video refill and the refill clock (one point per 5 minutes up to 30, counted from the
/// stored <c>LastTimeSP</c>, so points also come while the game is closed). One persistent object for the whole
/// run; a second one destroys itself. The clock ticks every second of game time, so it stands still while a
/// dialog pauses the game and the first tick afterwards grants everything due.
/// </summary>
public sealed class SpManager : Component
{
    public const string ObjectName = "SpManager";

    private const long SecondsPerPoint = Constants.SP_TIME_ADD_M * 60L;

    /// <summary>The one instance; null until it is made.</summary>
    public static SpManager? spManager;

    public readonly SpRefreshEvent spRefresh = new();
    public readonly SpTimeRefresh spTimeRefresh = new();
    public string txtSpTime = "";

    private bool _clockStarted;

    /// <summary>The instance, made on first use on a persistent object of its own when no scene brought one.</summary>
    public static SpManager getInstance()
    {
        if (spManager is { IsDestroyed: false } live && live.GameObject.Runtime == GameRuntime.Current) return live;
        spManager = null;
        return new GameObject(ObjectName).AddComponent<SpManager>();
    }

    private static SaveData Save => SaveData.saveData;

    protected override void Awake()
    {
        if (spManager is { IsDestroyed: false } other && other != this && other.GameObject.Runtime == Runtime)
        {
            GameObject.Destroy();
            return;
        }
        spManager = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnEnable()
    {
        if (_clockStarted || spManager != this) return;
        _clockStarted = true;
        clockSP();
        InvokeRepeating(clockSP, 1f, 1f);
    }

    protected override void OnDestroy()
    {
        if (spManager == this) spManager = null;
    }

    public bool checkSP(int spLimit) => Save.SP >= spLimit;

    /// <summary>Takes <paramref name="minus"/> points; false and no change when there are fewer.</summary>
    public bool minusSP(int minus)
    {
        if (Save.SP < minus) return false;
        Save.SP -= minus;
        spRefresh.Invoke();
        return true;
    }

    /// <summary>The video refill: 20 points, over the cap of 30 if need be.</summary>
    public void rewardSP()
    {
        Save.SP += Constants.SP_REWARD_VIDEO;
        spRefresh.Invoke();
    }

    /// <summary>
    /// One tick of the refill clock. The period restarts at each grant, so the seconds beyond the last whole
    /// 5 minutes are dropped. A stored start later than now (the clock was set back) counts as now: the
    /// countdown starts over at 04:59 instead of showing nonsense and granting nothing for the lost hours.
    /// </summary>
    public void clockSP()
    {
        var now = Game.Clock.Now;
        if (Save.SP >= Constants.SP_MAX)
        {
            Save.LastTimeSP = now;
            Publish("");
            return;
        }
        if (Save.LastTimeSP > now || Save.LastTimeSP == DateUtil.Never) Save.LastTimeSP = now;
        var seconds = (long)Math.Round((now - Save.LastTimeSP).TotalSeconds, MidpointRounding.ToEven);
        var points = seconds / SecondsPerPoint * Constants.SP_TIME_ADD_PER;
        Publish(CountdownText(seconds));
        if (points <= 0) return;
        Save.LastTimeSP = now;
        Save.SP = (int)Math.Min(Save.SP + points, Constants.SP_MAX);
        spTimeRefresh.Invoke(txtSpTime);
        spRefresh.Invoke();
    }

    /// <summary>The time to the next point less one second: "04:59" just after a grant, "00:00" in its last second.</summary>
    internal static string CountdownText(long seconds)
    {
        var minutes = seconds / 60;
        var m = Constants.SP_TIME_ADD_M * (minutes / Constants.SP_TIME_ADD_M) - minutes + Constants.SP_TIME_ADD_M - 1;
        var q = 59 - seconds % 60;
        return Pad(m) + ":" + Pad(q);
    }

    private void Publish(string text)
    {
        txtSpTime = text;
        spTimeRefresh.Invoke(text);
    }

    private static string Pad(long value) => (value < 10 ? "0" : "") + value.ToString(CultureInfo.InvariantCulture);
}
