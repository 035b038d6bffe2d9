/*
 * Checks a group of three toggles, both through their properties and through mouse clicks. Group
 * builds a fresh runtime with T0 on and a shared log of change events; the caller owns that
 * runtime and must dispose it.
 */
using System.Numerics;

namespace Brawlkin.Engine.Tests;

public class ToggleTests
{
    private static (GameRuntime, Toggle[], List<string>) Group(bool allowSwitchOff)
    {
        var rt = TestRuntime.Create();
        var root = UIBuilder.Canvas().RectTransform;
        var group = UIBuilder.Node(root, "Group", Vector2.Zero, Vector2.One).GameObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var log = new List<string>();
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            // Declared inside the loop, so each listener logs its own name. The listener is added
            // after the toggle is built, so T0's starting state leaves no entry in the log.
            var name = "T" + i;
            toggles[i] = UIBuilder.Toggle(root, name, name, new Vector2(0, 200 - i * 100), 300, group, i == 0);
            toggles[i].OnValueChanged.AddListener(on => log.Add($"{name}={on}"));
        }
        return (rt, toggles, log);
    }

    [Fact]
    public void TurningOneOnTurnsTheOthersOffAndEachRaisesItsEvent()
    {
        var (rt, t, log) = Group(false);
        using var _ = rt;
        t[2].IsOn = true;
        Assert.Equal(new[] { false, false, true }, t.Select(x => x.IsOn));
        // The order counts too: the old toggle reports off before the new one reports on.
        Assert.Equal(new[] { "T0=False", "T2=True" }, log);
    }

    [Fact]
    public void AClickOnTheToggleThatIsOnKeepsItOnUnlessTheGroupAllowsSwitchingOff()
    {
        var (rt, t, log) = Group(false);
        using (rt)
        {
            // Toggles sit at y = 200, 100 and 0, so this hits T0. The log checked below has no
            // entry for this click.
            rt.Click(new Vector2(0, 200));
            Assert.True(t[0].IsOn);
            rt.Click(new Vector2(0, 100));
            Assert.Equal(new[] { false, true, false }, t.Select(x => x.IsOn));
            Assert.Equal(new[] { "T0=False", "T1=True" }, log);
        }
        var (rt2, t2, _) = Group(true);
        using (rt2)
        {
            rt2.Click(new Vector2(0, 200));
            Assert.False(t2[0].IsOn);
        }
    }

    [Fact]
    public void SettingWithoutNotifyRaisesNothingButTheCheckmarkFollows()
    {
        var (rt, t, log) = Group(true);
        using var _ = rt;
        t[1].SetIsOnWithoutNotify(true);
        Assert.Empty(log);
        Assert.True(t[1].Checkmark!.Enabled);
        // T0 went off as well, so the group rule still applies, and the empty log shows that T0
        // was silent too.
        Assert.False(t[0].IsOn);
        Assert.False(t[0].Checkmark!.Enabled);
    }
}
