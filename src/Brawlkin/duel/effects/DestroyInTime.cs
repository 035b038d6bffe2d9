using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// Life timer of a pooled object: hides it after <see cref="timeToDesactive"/> steps, counted afresh at
/// each activation. On a copy made at run time (<see cref="destroyCopy"/>: a wave, a summoned flight),
/// which no pool takes back, the end of its life destroys it, and so does anything that switches it off.
/// </summary>
public sealed class DestroyInTime : Component
{
    /// <summary>Steps since the object was activated.</summary>
    public int time;

    /// <summary>Life in steps (the shield and bombs change it).</summary>
    public int timeToDesactive = 140;

    /// <summary>The object is a copy made at run time: it is destroyed, never kept switched off.</summary>
    public bool destroyCopy;

    protected override void OnEnable() => time = 0;

    protected override void OnDisable()
    {
        if (destroyCopy && !GameObject.DestroyRequested) GameObject.Destroy();
    }

    protected override void FixedUpdate()
    {
        time += 1;
        if (time < timeToDesactive) return;
        time = 0;
        GameObject.SetActive(false);
    }

    /// <summary>
    /// The object's life timer, given one of <paramref name="steps"/> when it has none: a pooled object
    /// that nothing else ends (a shot that touched nothing, a blast) must still go back to its pool.
    /// </summary>
    public static DestroyInTime Ensure(GameObject go, int steps) =>
        go.GetComponent<DestroyInTime>() ?? go.AddComponent(new DestroyInTime { timeToDesactive = steps });
}
