namespace Velmora.Game;

/// <summary>Chapter 4, "Tokyo": the day the letter came, remembered.</summary>
public sealed class Stg4 : Chapter
{
    private const int RippedPhoto = 1;

    /// <summary>Zozoze's lost-property stories. The first is also all that he says on an ordinary day.</summary>
    private static readonly int[] Stories = [132, 140, 146, 152, 158, 164, 170, 176, 182, 188];

    /// <summary>What has been seen to: the desk, the TV, the shelf and Zozoze.</summary>
    private bool bChkTukue, bChkTV, bChkTana, bChkZozoze;

    /// <summary>The search of the room is over, and Zozoze has left the stove.</summary>
    private bool bBg26Comp;

    private int iChara07TalkCounter;

    protected override CardGrant[] Cards => [new(Card.Zozoze, 1, 386, "CardZozoze1"), new(Card.Zozoze, 2, 389)];

    protected override void SetUp()
    {
        StartAt(21);
        listStrItem.Add("Item30");
        bMoveInPossible = true;
        AllowMovesTo(10, 7, 8, 9);
        RegisterMusic("kaisoubgm");
        RegisterEffects("walk", "pikon", "dash", "bashi", "kaisou", "katan");
    }

    /// <summary>At the crossing: the six who wait with Roz, and the seventh shadow until the train comes.</summary>
    protected override void RowShown(int row)
    {
        switch (row)
        {
            case 50:
                Bg["Walkers"].Hide();
                Bg["Crowd"].Show();
                break;
            case 52: Bg["Kage"].Show(); break;
            case 57: Bg["Kage"].Hide(); break;
        }
    }

    protected override void setObjOpteBg26()
    {
        Bg["Zozoze"].Visible = !bBg26Comp;
        Bg["CardZozoze1"].Visible = IsFirstCardOffered(Card.Zozoze);
    }

    protected override void OnHotSpot(string name)
    {
        switch (name)
        {
            case "Tukue": bChkTukue = true; Examine(106); break;
            case "TV": bChkTV = true; Examine(114); break;
            case "Tana": bChkTana = true; Examine(122); break;
            // He comes round the counter to look at the charm.
            case "Zozoze" when IsSelected("item30"): Bg["Zozoze"].Hide(); Examine(373); break;
            case "Zozoze": bChkZozoze = true; setChara07Talk(); break;
        }
    }

    protected override void chkEvent()
    {
        base.chkEvent();
        if (bChkTukue && bChkTV && bChkTana && bChkZozoze && bArchiveItem[RippedPhoto] && !bBg26Comp)
        {
            bBg26Comp = true;
            Node.Destroy(ref goArchiveItem);
            Bg["Zozoze"].Hide();
            Talk(197);
        }
    }

    protected override void OnEndRow(int row)
    {
        switch (row)
        {
            case 123: FindDocument(RippedPhoto); break;
            case 188 when IsSecondCardOffered(Card.Zozoze): GrantCard(Card.Zozoze, 2); break;
            case 366: ClearChapter(); break;
            case 382: Bg["Zozoze"].Show(); break;
        }
    }

    protected override void OnAnswer(string question, Answer answer)
    {
        switch (question, answer)
        {
            case ("I…", Answer.First): Talk(34); break;
            case ("I…", Answer.Second): Talk(25); break;
            case ("I……", Answer.First): Talk(208); break;
            case ("I……", Answer.Second): Talk(226); break;
            case ("I……", Answer.Third): Talk(245); break;
            case ("I………", Answer.First): Talk(307); break;
            case ("I………", Answer.Second): Talk(321); break;
        }
    }

    protected override void ctrlGetArchive(string[] strTargetArchiveItem)
    {
        if (strTargetArchiveItem[0] == "archive_01")
            GrantDocument(RippedPhoto, 124, withBadge: false);
    }

    /// <summary>To a player who may win his second card he tells each story once, and then the first again.</summary>
    private void setChara07Talk()
    {
        bool hasNewStory = IsSecondCardUnlocked(Card.Zozoze) && iChara07TalkCounter < Stories.Length;
        Examine(Stories[hasNewStory ? iChara07TalkCounter++ : 0]);
    }
}
