namespace Velmora.Game;

/// <summary>Chapter 4, "Tokyo": the day the letter came, remembered.</summary>
public sealed class Stg4 : Chapter
{
    private const int RippedPhoto = 1;

    /// <summary>Zozoze's portrait.</summary>
    private const string Dad = "07";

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

    /// <summary>The crossing on an ordinary afternoon: the barrier up and the lamps dark.</summary>
    protected override void setObjOpteBg21() => Bg["haikei3"].Show();

    /// <summary>
    /// At the crossing the barrier is down from the bell (row 22) until it lifts (row 60); the six wait at it from row
    /// 50, the seventh shadow goes along them, and the train goes through (row 56). When it lifts, the others walk on
    /// over. Each row sets the lot, so a skip that lands past some of them still leaves the street right.
    /// </summary>
    protected override void RowShown(int row)
    {
        // Round the counter, he holds her charm flat in his palm.
        if (row is >= 375 and <= 382 && ShowsPortrait(row, Dad))
            setBody(Dad + "_charm");

        // Outside the flats Mrs. Zuvudo talks through her slice of window.
        if (row is >= 72 and <= 87)
            Bg["Gap"].Visible = row >= 76;
        else if (row is >= 90 and <= 188)
        {
            Bg["Zozoze"].Sprite.Name = DadAt(row);
            // By the time she counts them, nine eggs have gone into the omelette for two.
            Bg["Eggshells"].Visible = row >= 137;
        }
        // At night the kept omelette has its ketchup bus, and the letter is back on the desk, taped up.
        else if (row is >= 336 and <= 346)
        {
            Bg["KetchupBus"].Show();
            Bg["LetterOnPost"].Show();
        }
        // In her room Roz turns the lamp off for the night.
        else if (row is >= 350 and <= 366)
            Bg["LampOff"].Visible = row >= 362;
        // Mau walks out along the counter while Roz shouts; at night she watches from the rug, and the view is lowered to
        // her, with more of the floor below.
        if (row is >= 245 and <= 261 && iNowBg == 26)
            Bg["MauLeaving"].Visible = row == 250;
        if (row is >= 343 and <= 346 && iNowBg == 27)
        {
            Bg["FloorBelow"].Show();
            if (row == 344)
                Bg.PositionTween.PlayForward();
            else
                Bg.PositionTween.PlayReverse();
        }

        if (row > 68)
            return;
        bool down = row is >= 22 and < 60;
        Bg["haikei2"].Visible = down;
        Bg["haikei3"].Visible = !down;
        Bg["Walkers"].Visible = !down;
        Bg["Waiting"].Visible = row is >= 50 and < 60;
        Bg["Kage"].Visible = row is >= 52 and < 57;
        Bg["Train"].Visible = row == 56;
    }

    /// <summary>
    /// Dad behind the counter: beating the eggs when Roz comes in, out at the set with the remote when the weather
    /// comes on, and otherwise at the pan, with his grin where a row wants no other face.
    /// </summary>
    private static string DadAt(int row) => row switch
    {
        >= 90 and <= 101 or 105 => "Zozoze_whisk",
        >= 102 and <= 104 => "Zozoze_whisk_troubled",
        >= 116 and <= 120 => "Zozoze_remote",
        >= 132 and <= 139 => "Zozoze_troubled",
        130 => "Zozoze_surprised",
        >= 146 and <= 151 or 175 => "Zozoze_calm",
        >= 160 and <= 162 or >= 164 and <= 168 or >= 176 and <= 185 => "Zozoze_sad",
        _ => "Zozoze",
    };

    protected override void setObjOpteBg26()
    {
        Bg["Zozoze"].Visible = !bBg26Comp;
        Bg["CardZozoze1"].Visible = IsFirstCardOffered(Card.Zozoze);
        // Dad has squared the post up on the desk, over the envelope he opened.
        Bg["DeskPapers"].Show();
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
        if (goBg?.Find("Zozoze") is { } dad)
            dad.Sprite.Name = "Zozoze";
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
