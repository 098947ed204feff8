namespace Velmora.Game;

/// <summary>Chapter 5, "The Zozaza": the journey to Velmi, remembered. It is all talk.</summary>
public sealed class Stg5 : Chapter
{
    protected override void SetUp()
    {
        StartAt(33);
        listStrItem.Add("Item30");
        bMoveInPossible = true;
        AllowMovesTo(10, 7, 8, 9);

        RegisterMusic("kaisoubgm", "higan", "tansaku", AudioManager.Silence);
        Sound.RegisterMusic("huan", 0.8f);
        RegisterEffects("gako", "pikon", "kankaku", "dash", "pinpon", "walk", "kaisou", "heart", "bashi", "suzu");
    }

    /// <summary>
    /// On the landing the lunch hangs on the handle from the bump (row 7) until Roz takes it, and Mrs. Zuvudo's window
    /// stands open a slice while she talks. At the gate the door opens by itself, and Virova backs out with his pail, and
    /// drops it.
    /// </summary>
    protected override void RowShown(int row)
    {
        // The pail hits the step, and its flower with it, until he kneels to pick the flower up.
        if (row is >= 90 and <= 123 && ShowsPortrait(row, "09"))
            SetPortraitBody("chara09_night");

        if (row <= 53)
        {
            Bg["Lunch"].Visible = row is >= 7 and < 42;
            Bg["Gap"].Visible = row is >= 35 and <= 42;
        }
        else if (row is >= 56 and <= 68)
        {
            // On the train the lunch stays tied up until Roz gives in at ten past nine.
            Bg["Wrapped"].Visible = row < 59;
            // The letter stays in the satchel until Roz gets it out to practise.
            Bg["Envelope"].Visible = row >= 65;
        }
        else if (row is >= 160 and <= 177)
        {
            // What Roz takes for a haystack on the bench gets up as Mr. Vuve.
            Bg["Haystack"].Visible = row < 162;
        }
        else if (row is >= 180 and <= 192)
        {
            // An old woman spreads beans in the village, and goes in, leaving them, when she sees Roz's face.
            Bg["BeanMat"].Visible = row >= 187;
            Bg["BeanWoman"].Visible = row == 187;
        }
        else if (row is >= 84 and <= 124)
        {
            // Mr. Vuve waits behind the hydrangea, hat and all, while Roz is at the gate.
            Bg["VuveHat"].Show();
            if (row == 85)
                goBg?.Find("DoorOpen")?.Show();
        }
    }

    protected override void BeforeRow(int row)
    {
        // The light turns as Vezid comes to the gate.
        if (row == 107)
            Bg.TintTween.PlayForward();
        else if (row == 110)
            ClearPlaceTint();
    }

    protected override void OnEndRow(int row)
    {
        if (row == 152)
            ClearChapter();

        // Here not even the black backdrop outlasts its talk.
        resetStill();
    }

    protected override void OnAnswer(string question, Answer answer)
    {
        switch (question, answer)
        {
            case ("……", Answer.First): Talk(30); break;
            case ("……", Answer.Second): Talk(46); break;
        }
    }
}
