/*
 * Checks how an event treats its listeners during and after a raise: call order, a listener that
 * throws, one added in mid-raise, and removal.
 */
using Brawlkin.Economy;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Economy;

public sealed class GameEventTests
{
    [Fact]
    public void ListenersRunInOrderAndAFailingOneDoesNotSilenceTheRest()
    {
        var lines = new List<string>();
        using var capture = Log.Capture((level, line) => { if (level == LogLevel.Error) lines.Add(line); });
        var heard = new List<string>();
        var e = new GoldRefreshEvent();
        // Named rather than inline, so that the delegate passed to RemoveListener equals the one
        // added.
        void Late(int g) => heard.Add("late " + g);
        e.AddListener(g => heard.Add("first " + g));
        e.AddListener(_ => throw new InvalidOperationException("broken screen"));
        e.AddListener(g =>
        {
            heard.Add("second " + g);
            e.AddListener(Late); // joins from the next raise
        });

        e.Invoke(7);
        Assert.Equal(new[] { "first 7", "second 7" }, heard);
        Assert.Contains(lines, l => l.Contains("GoldRefreshEvent") && l.Contains("broken screen"));

        Assert.True(e.RemoveListener(Late));
        Assert.False(e.RemoveListener(Late));
        // The three lambdas remain; Late joined during the raise and was taken out again.
        Assert.Equal(3, e.ListenerCount);
    }
}
