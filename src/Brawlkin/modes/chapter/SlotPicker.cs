using System.Numerics;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>
/// One reel of the chapter weapon picker: two icon cells sliding down through a masked window, refilled from the
/// weapon list as each leaves at the bottom. It appears half a second after it is first shown, is asked to stop
/// its delay plus a second after it was set up, spins on until its offered weapon comes round, and rests with that
/// weapon centred and named. Everything runs on real time: game time stands still while the picker is up. A tap
/// reports the reel at any moment, spinning or not (the weapon is the offered one, not the one passing by).
/// </summary>
public sealed class SlotPicker : Component
{
    public const float AppearDelay = 0.5f;
    public const float StopDelay = 1f;

    /// <summary>A frame longer than this (a hitch) moves the cells as this long, so neither can skip a refill.</summary>
    public const float LongestFrame = 0.1f;

    public sealed class SlotSelectedEvent : GameEvent<int>;

    /// <summary>The two cells, entries 0 and 1.</summary>
    public List<SlotItem> slots = new();

    /// <summary>The cells' spacing: the window's height.</summary>
    public float distance = 300;

    /// <summary>Downward speed, canvas units per real second.</summary>
    public float spped = 2000;

    public readonly SlotSelectedEvent selectEvent = new();
    public Label? weaponName;

    /// <summary>The window and the name, hidden until the reel appears; the reel itself (its button) takes taps all along.</summary>
    public GameObject? content;

    public float waitTime;

    /// <summary>Position in <see cref="weapons"/> of the weapon last put on a cell.</summary>
    public int index;

    public bool start;
    public int id;
    public List<int> weapons = new();
    public bool stopAnimate;
    public bool stopAnimateRunning;

    /// <summary>Position in <see cref="weapons"/> of the offered weapon.</summary>
    public int chooseWeapon;

    /// <summary>The cell last refilled.</summary>
    public int stopAniamteIndex;

    private float? _appearIn;
    private float? _stopIn;

    /// <summary>True once the reel rests on its offered weapon.</summary>
    public bool Stopped { get; private set; }

    /// <summary>Sets the reel up to offer <paramref name="index"/> (a weapon id) out of <paramref name="list"/>.</summary>
    public void init(int id, List<int> list, int index, float waitTime)
    {
        foreach (var cell in slots) cell.refresh(index);
        this.id = id;
        weapons = list;
        this.index = list.LastIndexOf(index);
        chooseWeapon = this.index;
        this.waitTime = waitTime;
        _stopIn = waitTime + StopDelay;
    }

    protected override void Start()
    {
        if (weaponName is not null) weaponName.Text = WeaponManager.getInstance().getWeaponName(1);
        content?.SetActive(false);
        _appearIn = AppearDelay;
    }

    /// <summary>The reel's button: the press feedback (it runs while game time stands still), then the report.</summary>
    public void btnSelected() => Effect.rebound(Transform, () => selectEvent.Invoke(id));

    public void show() => content?.SetActive(true);

    public void stop() => stopAnimate = true;

    protected override void Update()
    {
        var dt = MathF.Min(Runtime.Time.UnscaledDeltaTime, LongestFrame);
        if (Elapsed(ref _appearIn, dt))
        {
            Reset();
            show();
        }
        if (Elapsed(ref _stopIn, dt)) stop();
        if (start) Spin(dt);
    }

    /// <summary>Counts a countdown down; true on the frame it runs out.</summary>
    private static bool Elapsed(ref float? left, float dt)
    {
        if (left is not { } t) return false;
        t -= dt;
        left = t > 0 ? t : null;
        return t <= 0;
    }

    private void Reset()
    {
        if (slots.Count < 2) return;
        SetY(0, 0);
        SetY(1, distance);
        index = 1;
        start = true;
    }

    private void Spin(float dt)
    {
        if (slots.Count < 2) return;
        for (var c = 0; c < 2; c++) SetY(c, Y(c) - spped * dt);
        if (stopAnimateRunning)
        {
            if (Y(stopAniamteIndex) > 0) return;
            start = false;
            SetY(stopAniamteIndex, 0);
            Landed();
            return;
        }
        if (Y(0) < -distance)
        {
            SetY(0, Y(1) + distance);
            changeIcon(0);
        }
        else if (Y(1) < -distance)
        {
            SetY(1, Y(0) + distance);
            changeIcon(1);
        }
    }

    private void changeIcon(int cell)
    {
        stopAniamteIndex = cell;
        index += 1;
        if (index >= weapons.Count) index = 0;
        var weapon = weapons[index];
        if (weaponName is not null) weaponName.Text = WeaponManager.getInstance().getWeaponName(weapon);
        slots[cell].refresh(weapon);
        if (stopAnimate && index == chooseWeapon) stopAnimateRunning = true;
    }

    /// <summary>The reel comes to rest: a click and a little bounce of the window.</summary>
    private void Landed()
    {
        Stopped = true;
        AudioManager.PlayEffect("click");
        if (content is null) return;
        var rest = content.Transform.LocalScale;
        var tweens = Runtime.Tweens;
        var bounce = tweens.Sequence().SetTarget(content.Transform).SetRealTime();
        bounce.Append(content.Transform.ScaleTo(rest * 1.08f, 0.08f).SetEase(Ease.OutQuad));
        bounce.Append(content.Transform.ScaleTo(rest, 0.12f).SetEase(Ease.InQuad));
    }

    private float Y(int cell) => RectTransform.Of(slots[cell].GameObject).AnchoredPosition.Y;

    private void SetY(int cell, float y)
    {
        var rect = RectTransform.Of(slots[cell].GameObject);
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
    }
}
