namespace Velmora.Game;

/// <summary>Three Small Cups: Roz takes her dead home in the mirror.</summary>
public sealed class ED9 : Ending
{
    protected override (int Number, int Row)[] Documents => [(13, 44), (14, 49)];

    protected override string CreditMusic => "endingtrue";

    protected override void SetUp()
    {
        StartAt(Place.Garden);
        OpenWithMusic("yasashi");
        RegisterEffects("dosa");
    }

    protected override void BeforeRow(int row)
    {
        if (row == 36)
            goStillEvent = setBottomObj(WhiteFade);
    }

    /// <summary>Before the sun, the night's full moon is setting in the west, opposite the glow.</summary>
    protected override void setObjOpteBg11() => Bg["MoonAtDawn"].Show();

    protected override void setObjOpteBg22() => ShowMorning();

    /// <summary>She lands in herself on the road, in the two coats, with a father at each end.</summary>
    protected override void RowShown(int row)
    {
        if (row is 10 or 11)
            Bg["LandedRoz"].Visible = row == 10;
    }

    protected override void OnEndRow(int row)
    {
        switch (row)
        {
            case 37: Stage(scGetArchive(white => white.PlayReverse())); break;
            case 44: CheckArchive(after: 1); break;
            case 49: ShowCard(); break;
        }
    }

    protected override void AfterCredits()
    {
        if (Prefs.GetInt(SaveKeys.Reviewed) != 0)
            return;

        setPopUp("Thank you for playing Velmora God. We'd like your reviews.", "Review", "");
        setPopUpBtnAddFunc("setReview");
    }
}
