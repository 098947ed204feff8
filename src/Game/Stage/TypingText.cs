namespace Velmora.Game;

/// <summary>The typewriter, which shows a row character by character.</summary>
public sealed class TypingText : Behaviour
{
    // Seconds between steps: after a tap, and for the speeds that a row can ask for.
    public float fFastSpeedText = 0.002f;
    public float fHighSpeedText = 0.010f;
    public float fNormalSpeedText = 0.016f;
    public float fLowSpeedText = 0.020f;

    public float fIntervalQ = 0.016f;

    /// <summary>The message being typed; "" when there is none.</summary>
    public string strMessageText = "";

    /// <summary>The typewriter has been started on the message.</summary>
    public bool bAnimeStart;

    /// <summary>Some of the message is shown, and it is not finished.</summary>
    public bool bAnimeStatus;

    /// <summary>While set, nothing is typed.</summary>
    public bool bWaitTalk;

    private float fSumTimeQ;
    private int iTextQLen;
    private string strViewText = "";
    private GameManager GC_GameManager = null!;

    /// <summary>One step. Each asks for the next, until the message is done.</summary>
    public void textshow()
    {
        CancelCalls(textshow);
        if (bWaitTalk || strMessageText == "")
            return;

        bAnimeStart = true;
        fSumTimeQ += Scheduler.StepSeconds;
        if (fSumTimeQ > fIntervalQ)
        {
            if (iTextQLen < strMessageText.Length)
                TypeCharacter();
            else
                Clear();
        }

        CallLater(textshow, fIntervalQ);
    }

    /// <summary>Types the rest of the message quickly.</summary>
    public void Hurry() => fIntervalQ = fFastSpeedText;

    public void Clear()
    {
        (strMessageText, strViewText, iTextQLen) = ("", "", 0);
        bAnimeStart = bAnimeStatus = false;
    }

    protected override void Awake() => GC_GameManager = Scene.Find("SceneManager")!.Get<GameManager>()!;

    private void TypeCharacter()
    {
        strViewText = GC_GameManager.Expand(strMessageText[..++iTextQLen]);
        GC_GameManager.uilFullLabel.Reveal(GC_GameManager.Expand(strMessageText), strViewText.Length);
        fSumTimeQ = 0;
        bAnimeStatus = true;
    }
}
