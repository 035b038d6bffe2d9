using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>The match result's controller: the success page for three wins or more, otherwise the failed page.</summary>
public sealed class RankCtrl : Component
{
    public const int WinsToSucceed = 3;

    public GameManager? gameMgr;

    /// <summary>The page shown, once started.</summary>
    public ResultPage? page { get; private set; }

    protected override void Start()
    {
        gameMgr = GameObject.Find(GameManager.ObjectName)?.GetComponent<GameManager>();
        var template = RankManager.getInstance().battleWinCount < WinsToSucceed ? ResultPageView.FailedName : ResultPageView.SuccessName;
        var go = ResourcesManager.Instantiate(template, Transform);
        if (go is null) return;
        go.Transform.SetAsFirstSibling();
        page = go.GetComponent<ResultPage>();
        var suit = gameMgr?.player1Suit;
        page?.init(suit?.avatarIndex ?? 0, SuitColors.Skin(suit, false));
        if (AudioManager.HasInstance) AudioManager.Instance.PlayBGAudio(HomePageCtrl.Music);
    }
}
