namespace Velmora.Game;

/// <summary>
/// A chapter played after the gate has opened. Its places and hot spots show the earlier puzzles solved; a chapter
/// overrides those whose puzzle is its own.
/// </summary>
public abstract class InnerShrineChapter : ShrineChapter
{
    protected override void setObjOpteBg4() => Bg.ShowChildren("SuzuMigi", "SuzuHidari");

    protected override void setObjOpteBg5() => Bg["Syokudai"].Hide();

    protected override void setObjOpteBg6() => Bg.HideChildren("Rousoku", "Ohagi");

    protected override void setObjOpteBg8()
    {
        Bg.HideChildren("Hisyaku2", "Match");
        Bg.ShowChildren("Un_hidarime", "Un_migime");
    }

    protected override void setObjOpteBg9()
    {
        Bg.HideChildren("Roumon_Memo", "Roumon_Mon");
        Bg.ShowChildren("Roumon_MonCol", "TourouMigi", "TourouHidari");
    }

    protected override void OnHotSpot(string name)
    {
        if (name == "ZmSaisenBako")
            Play("button");
        base.OnHotSpot(name);

        switch (name)
        {
            case "SuzuMigi": StartRoutine(scStartSuzuGimik("migi")); break;
            case "SuzuHidari": StartRoutine(scStartSuzuGimik("hidari")); break;
            case "KomainuMigi": Zoom["kuti"].Hide(); break;
            case "KomainuHidari": ShowLeftStatueZoom(); break;
            case "Zma_match": Bg["Match"].Hide(); break;
        }
    }

    protected virtual void ShowLeftStatueZoom()
    {
        Zoom["Un_memoue"].Hide();
        Zoom.ShowChildren("Migime", "Hidarime");
    }

    /// <summary>Offers a ring to the chapter's puzzle; true if that solves it, and the bell stays still.</summary>
    protected virtual bool chkSuzuGimik(string strSuzuName) => false;

    /// <summary>Rings a bell (suzu) and swings it for two seconds. Only the left one restarts in mid-swing.</summary>
    protected Routine scStartSuzuGimik(string strSuzuName)
    {
        Play("hontubo");
        var swing = Bg[strSuzuName == "migi" ? "SuzuMigi" : "SuzuHidari"].PositionTween;
        if (chkSuzuGimik(strSuzuName) || (strSuzuName == "migi" && swing.IsPlaying))
            yield break;

        swing.Restart();
        yield return Wait.Seconds(2);
        swing.IsPlaying = false;
        swing.Rewind();
    }

    /// <summary>The hollow (kubomi) in the rock at Massya: the charm can be tried in it.</summary>
    protected void ExamineHollow(int withCharmRow, int plainRow)
    {
        if (IsSelected("item30"))
            Zoom["omamori"].Show();
        Examine(IsSelected("item30") ? withCharmRow : plainRow);
    }

    /// <summary>Turns the zoomed offering stand (takatuki) round, and says whether it had yet to be turned.</summary>
    protected bool TurnOfferingStand()
    {
        if (Zoom.Sprite.Name != "bg_haidennai_zmtakatuki1")
            return false;

        Play("button");
        Zoom.Sprite.Name = "bg_haidennai_zmtakatuki2";
        return true;
    }

    /// <summary>Shows the zoomed sign with its grime wiped off.</summary>
    protected void ShowCleanSign()
    {
        Zoom.ShowChildren("medamaCol", "yuraiCol");
        Zoom["velmoran"].Hide();
    }

    /// <summary>Puts Massya's candle on the candlestick.</summary>
    protected void TakeCandle()
    {
        Play("button");
        RemoveItems("item11");
        ctrlGetItem(["item13"]);
    }

    /// <summary>The coin (goen) under the offering box; the candle that showed it burns out.</summary>
    protected void TakeCoin()
    {
        ctrlGetItem(["item12"]);
        RemoveItems("item13");
    }
}
