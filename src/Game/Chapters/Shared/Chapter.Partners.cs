namespace Velmora.Game;

/// <summary>An entry of a talk partner's menu, and the row it starts.</summary>
public sealed record Topic(string Label, int Row)
{
    /// <summary>A topic that is not offered yet keeps its number, and is not shown.</summary>
    public bool Offered { get; init; } = true;

    /// <summary>What else choosing it brings about.</summary>
    public Action? Then { get; init; }
}

// Talk partners: characters who stand on a place, with a menu of topics and something to say about the player's items.
public abstract partial class Chapter
{
    protected const string Viraru = "03", Zore = "04", Ruvoz = "05", Twins = "06", Zodad = "40";

    /// <summary>The topics of a menu as they are at this moment; at most four.</summary>
    protected virtual Topic[] TopicsOf(string menu) => [];

    /// <summary>The menu that a partner opens. Its name begins with the partner's number.</summary>
    protected virtual string MenuOf(string partner) => partner;

    /// <summary>Lets a partner accept the selected item, and says whether they did.</summary>
    protected virtual bool setItemToChara(string strCharaNum) => false;

    /// <summary>Starts what a partner says to an item that they have no use for.</summary>
    protected virtual void setItemWrongTalk(string strCharaNum) { }

    /// <summary>Whether a partner's topic, counted from 1, has its tick.</summary>
    protected bool HasHeard(string partner, int topic) => StatusOf(partner)[topic - 1] == '1';

    protected sealed override void setCharaTap(string[] strCharaNum)
    {
        string partner = strCharaNum[0];
        if (bFileMenuOpen)
        {
            OfferSelectedItem(partner);
        }
        else if (bCharaStandBg && bItemWrongTalking)
        {
            setCharaAllProcess(partner);
            bItemWrongTalking = false;
        }
        else
        {
            makeTalkMenu(partner);
        }
    }

    /// <summary>The mark shows while the partner offers a topic that has not been heard.</summary>
    protected sealed override void chkComment(string strTargetCharaNum) =>
        GC_GameManager.goComment.Visible = TopicsOf(MenuOf(strTargetCharaNum)).Index()
            .Any(topic => topic.Item.Offered && !HasHeard(strTargetCharaNum, topic.Index + 1));

    protected sealed override void setTalkMenuSelect(string[] strArrArgs)
    {
        var (number, menu) = (int.Parse(strArrArgs[0]), strArrArgs[1]);
        Play("button");
        CloseTalkMenu();
        if (TopicsOf(menu).ElementAtOrDefault(number - 1) is not { } topic)
            return;

        Talk(topic.Row);
        StatusOf(menu) = setStatusChage(StatusOf(menu), number);
        topic.Then?.Invoke();
    }

    private ref string StatusOf(string menu)
    {
        switch (menu[..2])
        {
            case Viraru: return ref strViraruTalkStatus;
            case Zore: return ref strZoreTalkStatus;
            case Ruvoz: return ref strSiroTalkStatus;
            case Twins: return ref strZoreSiroTalkStatus;
            default: return ref strZodadTalkStatus;
        }
    }

    private void OfferSelectedItem(string partner)
    {
        if (strSelectItemName == "")
            return;

        Play("button");
        if (setItemToChara(partner))
            return;

        setItemWrongTalk(partner);
        bItemWrongTalking = true;
        strTalkingChara = partner;
    }

    private void makeTalkMenu(string strCharaNum)
    {
        // The menu comes back after a topic, but not over whatever the topic has led to.
        if (bEndFooterMenuLock || bTalkingFlg || bScGoToResult)
            return;

        Play("button");
        goTalkMenu = setBottomObj("Common/TalkMenu");
        GC_GameManager.goMask.Show();
        GC_GameManager.goMask.Depth = Depths.MaskOverCharacter;
        if (bCharaStandBg && bTalkingChara)
            setCharaAllProcess(strCharaNum);

        bTalkingChara = true;
        strTalkingChara = strCharaNum;
        GC_GameManager.goFooter.Hide();
        makeQuestion(strCharaNum);
        setChkOn(strCharaNum);
    }

    private void makeQuestion(string strCharaNum)
    {
        chkComment(strCharaNum);
        string menu = MenuOf(strCharaNum);
        foreach (var (index, topic) in TopicsOf(menu).Index())
        {
            var entry = goTalkMenu![$"Talk{index + 1}"];
            entry.Visible = topic.Offered;
            entry["uilTalk"].Label.Text = topic.Label;
            entry.Bind(nameof(setTalkMenuSelect), $"{index + 1}", menu);
        }
    }

    private void setChkOn(string strCharaNum)
    {
        for (int topic = 1; topic <= StatusOf(strCharaNum).Length; topic++)
            goTalkMenu?[$"Talk{topic}/chk"].Visible = HasHeard(strCharaNum, topic);
    }
}
