namespace Velmora.Game;

// What the script's rows bring about: the sanctuary, the battle and the four ways out.
public sealed partial class Stg10
{
    private const string DarkCover = "Common/FadeOutDepthLow";

    private static readonly HandBattle Battle =
        new("velmoran", "battle_text", "battle", TickSeconds: 1, LossSeconds: 10);

    /// <summary>
    /// Ruvoz listens to the charm with his eyes shut, until the bell in it makes him look up. Zodad has rubbed dirt
    /// over where she cried, and wears it through her talk about the effigy. Viraru keeps his inky hand in his sleeve
    /// to the end of his talk about the sanctuary. The flower lies in its drawer until Roz has read the slip round
    /// its stem, and the slip stays behind in the drawer. The key stays in the lock, turned, until the doors open. The god takes the effigy in her own two hands and breathes
    /// it in, the cords and the children's hands let go of her, and she gets up. Offered the mirror instead, she
    /// looks into the one Roz holds up.
    /// </summary>
    protected override void RowShown(int row)
    {
        switch (row)
        {
            case >= 79 and <= 86: ShutPortraitEyes(); break;
            case >= 530 and <= 560: SetPortraitBody("chara40_smudged"); break;
            case >= 621 and <= 628: SetPortraitBody("chara03_sleeve"); break;
            // He polishes his spectacles on his sleeve, off his face.
            case 664:
                SetPortraitFace("chara03_face03bare");
                SetPortraitOver("chara03_specsHeld");
                break;
            case >= 846 and <= 849: Zoom["Higanbana"].Show(); break;
            case >= 850 and <= 856: Zoom["Higanbana"].Hide(); Zoom["SlipInDrawer"].Show(); break;
            case >= 905 and <= 908: Bg["KeyInLock"].Show(); break;
            case 909: Bg["KeyInLock"].Hide(); break;
            case 1013 or 1014: SetPortraitBody("chara14_nuzzle"); break;
            case >= 1012 and <= 1017: SetPortraitBody("chara14_holding"); break;
            case 1018 or 1019: SetPortraitBody("chara14_slack"); break;
            case 1020: SetPortraitBody("chara14_risen"); break;
            case >= 1052 and <= 1055: SetPortraitBody("chara14_mirror"); break;
            case >= 1123 and <= 1157: ShowScrapsHeld(row); break;
        }
    }

    protected override void BeforeRow(int row)
    {
        switch (row)
        {
            case 357: Zoom["omamori3"].Show(); break;
            case 359: goWhiteFade = setBottomObj(WhiteFade); break;
            case 918: Bg["haikei1"].TintTween.PlayForward(); break;
            case 923: PutOutTheLight(); break;
            case 935: goStillEvent = setMiddleObj("Still/VelmoHand"); break;
            case 936: Node.Destroy(ref goStillEvent); break;
            case 937: SetBlackout(true); break;
            case 939: SetBlackout(false); break;
            case 959: setMiddleObj("Still/VelmoHandOne"); break;
            case 1012 or 1052: initVelmoranBattle(); break;
            case 1016: Node.Destroy(ref goWhiteFade); break;
            case 1058: setBottomObj(DarkCover); break;
        }
    }

    protected override void OnEndRow(int row)
    {
        switch (row)
        {
            case 4: setCharaAllProcess(Ruvoz); bFirstTalk = true; break;
            case 192 when !bItemGet[29]: ctrlGetItem([Bell]); LockFooter(); break;
            case 347: Zoom["omamori"].Hide(); break;
            case 365: Stage(scIwaBroken()); break;
            case 435: OpenGrave(); break;
            case 1157: Stage(scStartMemoGousei()); break;
            case 924: StartRoutine(scBg02Blood()); break;
            case 961: StartBattle(Battle); break;

            // Lost.
            case 979: setBottomObj(DarkCover); Talk(986); break;
            case 1003: LeaveForEnding(5); break;

            // Won with the effigy, and with the mirror.
            case 1012: goWhiteFade = setBottomObj(WhiteFade); Talk(1013); break;
            case 1020: initVelmoranBattle(); Stage(scZyoubutu()); break;
            case 1042: ClearInto(11); Prefs.SetString(SaveKeys.Chapter11Open, "1"); break;
            case 1059: initVelmoranBattle(); ClearInto(12); break;
        }
    }

    protected override void OnAnswer(string question, Answer answer)
    {
        switch (question, answer)
        {
            case ("I…", Answer.First): LeaveForEnding(4); break;
            case ("I…", Answer.Second): Talk(949); break;
        }
    }

    protected override void OnBattleLost() => Talk(976);

    private void OfferToTheGod()
    {
        switch (strSelectItemName)
        {
            case "": break;
            case Effigy: HaltBattle(); Talk(1011); break;
            case Mirror: HaltBattle(); Talk(1051); break;
            case RingingCharm when IsSecondCardUnlocked(Card.Zozuro): GrantCard(Card.Zozuro, 2); break;
            default: setBattleEffect(); break;
        }
    }

    private void PutOutTheLight()
    {
        // A fast reader gets here while the room is still reddening.
        Bg["haikei1"].TintTween.IsPlaying = false;
        Bg["haikei1"].Tint = new Color(0, 0, 0);
    }

    /// <summary>Blacks out the room, but not the talk.</summary>
    private void SetBlackout(bool dark)
    {
        GC_GameManager.goBlackScreen.Visible = dark;
        GC_GameManager.goBlackScreen.Depth = dark ? Depths.Mask : Depths.BlackScreen;
    }

    private void LeaveForEnding(int ending)
    {
        initPrefsDefult();
        GoToEnding(ending);
    }

    private void ClearInto(int chapter)
    {
        ClearChapter();
        initPrefsDefult();
        Prefs.SetString(SaveKeys.Branch, $"{chapter}");
    }

    /// <summary>Forgets a rock broken or a mirror taken in an earlier play, so that only this one carries on.</summary>
    private void initPrefsDefult()
    {
        if (!bIwaBroken)
            Prefs.SetString(SaveKeys.RockBroken, "");
        if (!bItemGet[32])
            Prefs.SetString(SaveKeys.MirrorTaken, "");
    }
}
