using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Collection;

/// <summary>
/// The weapon and look boards of a mode page: four tabs (player 1's weapons and looks, player 2's weapons and
/// looks) and two sliding boards, each holding a weapon view and a look view. A tab turned on slides its side's
/// board out showing its kind on both sides; turned off, the board slides back. Player 2's tabs are hidden on
/// the chapter and rank pages, which set up player 1 alone. Escape closes an open board as its close button does.
/// </summary>
public sealed class WeaponAndSkinPack : Component
{
    public enum PickerShowType
    {
        None = 0,
        Left = 1,
        Right = 2,
    }

    /// <summary>Tabs stop answering while a board slides.</summary>
    public const float SlideSeconds = 0.6f;

    public const float CloseButtonDelay = 0.5f;

    public DuelType duelType = DuelType.One;

    /// <summary>[0] the left board, [1] the right board.</summary>
    public BoardSlide?[] boardAnimates = new BoardSlide?[2];

    /// <summary>[0] left weapons, [1] left looks, [2] right weapons, [3] right looks.</summary>
    public Toggle?[] pickers = new Toggle?[4];

    public WeaponPackView?[] weaponPacks = new WeaponPackView?[2];
    public SkinPackView?[] skinPacks = new SkinPackView?[2];
    public GameObject? closeBtn;
    public GameObject? precheckBtn;

    /// <summary>Takes Escape while a board is out (<see cref="BoardEscape"/>), so Escape closes the board before the page.</summary>
    public GameObject? escape;

    public PickerShowType pickerShowType = PickerShowType.None;
    public IDuelData? duelData;

    public bool isFunMode() => duelType is DuelType.One or DuelType.Two;

    protected override void Start()
    {
        for (var i = 0; i < pickers.Length; i++)
        {
            var left = i < 2;
            pickers[i]?.OnValueChanged.AddListener(_ => showBoard(left));
        }
        foreach (var view in weaponPacks) view?.closeBoard.AddListener(closeBoard);
        // The chapter and rank pages set up player 1 alone.
        if (!isFunMode())
            for (var i = 2; i < pickers.Length; i++) pickers[i]?.GameObject.SetActive(false);
    }

    /// <summary>The page opens: every view takes the page's setup, every board is away.</summary>
    public void init(IDuelData data)
    {
        duelData = data;
        for (var i = 0; i < 2; i++)
        {
            if (weaponPacks[i] is { } weapons)
            {
                weapons.duelType = duelType;
                weapons.isLeft = i == 0;
                weapons.init(data);
            }
            if (skinPacks[i] is { } looks)
            {
                looks.isLeft = i == 0;
                looks.init(data);
            }
        }
        foreach (var picker in pickers) picker?.SetIsOnWithoutNotify(false);
        foreach (var board in boardAnimates) board?.Snap(false);
        pickerShowType = PickerShowType.None;
        closeBtn?.SetActive(false);
        escape?.SetActive(false);
    }

    /// <summary>A tab of a side was turned on or off.</summary>
    public void showBoard(bool isLeft)
    {
        if (isLeft)
        {
            var before = pickerShowType;
            if (On(0) || On(1))
            {
                boardAnimates[0]?.Play("WAS Board Show Left");
                pickerShowType = PickerShowType.Left;
            }
            else
            {
                boardAnimates[0]?.Play("WAS Board Close Left");
                pickerShowType = PickerShowType.None;
            }
            if (before == PickerShowType.Right && duelType != DuelType.Rank) boardAnimates[1]?.Play("WAS Board Close Right");
        }
        else
        {
            if (pickerShowType == PickerShowType.Left) boardAnimates[0]?.Play("WAS Board Close Left");
            if (On(2) || On(3))
            {
                boardAnimates[1]?.Play("WAS Board Show Right");
                pickerShowType = PickerShowType.Right;
            }
            else
            {
                boardAnimates[1]?.Play("WAS Board Close Right");
                pickerShowType = PickerShowType.None;
            }
        }
        foreach (var picker in pickers)
            if (picker is not null) picker.Interactable = false;
        CancelInvoke(aniEnd);
        Invoke(aniEnd, SlideSeconds);
        ShowViews();
    }

    public void aniEnd()
    {
        foreach (var picker in pickers)
            if (picker is not null) picker.Interactable = true;
    }

    /// <summary>The close button of a free duel's board: every tab off, the board back in.</summary>
    public void btnClose()
    {
        if (!isFunMode()) return;
        closeBoard();
    }

    /// <summary>
    /// The board's own close button in every mode: a free duel's board closes; on the chapter and rank pages the
    /// weapon set is confirmed first (a look board just closes).
    /// </summary>
    public void btnDone()
    {
        if (isFunMode()) btnClose();
        else if (On(0) && weaponPacks[0] is { } weapons) weapons.saveRankSelectedWeapon();
        else closeBoard();
    }

    protected override void Update()
    {
        precheckBtn?.SetActive(!isFunMode() && On(0) && weaponPacks[0] is { } weapons && weapons.canShowPrecheckBtn());
        escape?.SetActive(pickerShowType != PickerShowType.None);
    }

    /// <summary>Every tab off and the open board back in (the views' "done" event too).</summary>
    public void closeBoard()
    {
        foreach (var picker in pickers) picker?.SetIsOnWithoutNotify(false);
        if (pickerShowType == PickerShowType.Right) boardAnimates[1]?.Play("WAS Right");
        else if (pickerShowType == PickerShowType.Left) boardAnimates[0]?.Play("WAS Left");
        pickerShowType = PickerShowType.None;
        escape?.SetActive(false);
        ShowViews();
    }

    private void ShowViews()
    {
        if (pickerShowType == PickerShowType.None)
        {
            CancelInvoke(HideCloseButton);
            Invoke(HideCloseButton, CloseButtonDelay);
            return;
        }
        CancelInvoke(HideCloseButton);
        closeBtn?.SetActive(true);
        var weaponsShown = On(0) || On(2);
        for (var i = 0; i < 2; i++)
        {
            if (weaponsShown)
            {
                skinPacks[i]?.GameObject.SetActive(false);
                weaponPacks[i]?.show();
            }
            else
            {
                weaponPacks[i]?.GameObject.SetActive(false);
                skinPacks[i]?.show();
            }
        }
    }

    private void HideCloseButton()
    {
        if (pickerShowType == PickerShowType.None) closeBtn?.SetActive(false);
    }

    private bool On(int picker) => pickers[picker] is { IsOn: true, GameObject.ActiveInHierarchy: true };
}
