namespace Velmora.Game;

/// <summary>The links out of the game: pages, the inquiry mail and sharing. Each screen has its own.</summary>
public sealed class SocialManager : Behaviour
{
    private const string SharedPictureName = "PicSNSimg";
    private const float PictureTimeoutSeconds = 10;

    /// <summary>The texts that can be shared, and their pictures in the folder <see cref="MainPath"/>.</summary>
    public List<string> PushText = ["A needless child is taken away by Velmora God. I am finding out why."];
    public List<string> PicturePath = ["torii.jpg"];
    public string MainPath = "pages/";

    public string subject = "[Inquiry:";
    public string body = "Please write your inquiry here";

    /// <summary>False while a share is being made ready.</summary>
    public bool SNSshareFlg = true;

    public static SocialManager? Instance =>
        Runtime.Current.Scene.FindWithTag(nameof(SocialManager))?.Get<SocialManager>();

    private static string Android_URL => GameSettings.Current.StoreUrl ?? Pages.AddressOf("about");
    private static string iOS_URL => Android_URL;
    private static string strAndroidDev => GameSettings.Current.DeveloperUrl ?? Pages.AddressOf("about");
    private static string email => GameSettings.Current.Mailbox;

    public void call_ReviewURL()
    {
        PPManager.instance.setPP(SaveKeys.Reviewed, 1);
        Device.OpenAddress(Android_URL);
    }

    /// <summary>The terms of use (kiyaku).</summary>
    public void call_kiyakuURL() => Pages.Open("terms");

    /// <summary>The legal notice on commercial transactions (tokutei shōtorihiki).</summary>
    public void call_tokuteisyouURL() => Pages.Open("legal");

    public void call_PravacyPolicy() => Pages.Open("privacy");

    public void call_DevURL() => Device.OpenAddress(strAndroidDev);

    public void call_NimmraURL()
    {
        Device.SendAnalytics("Mypage_Relese", new Dictionary<string, object> { ["NimraDlBtnClick"] = "1" });
        Pages.Open("nimra");
    }

    /// <summary>The inquiry mail, with the facts that a bug report needs.</summary>
    public void Call_Mall()
    {
        string[] lines =
        [
            "", "", "Please write your inquiry here",
            "=========", $"[OSVer：{SystemName()}]", $"[Device: {Device.Model}]", "=========", "",
        ];
        string title = $"[Inquiry:{Device.ProductName} ({Device.Version})]";
        ComposeMail(Uri.EscapeDataString(title), string.Join('\n', lines));
    }

    public void call_Mail() => ComposeMail(Uri.EscapeDataString(subject) + Device.Version, body);

    public void call_SNS_Default() => call_SNS(0, "");

    public void call_SNS_SS_Default() => call_SNS_SS(0, "");

    /// <summary>Shares a text with its picture.</summary>
    public void call_SNS(int m_Index, string m_AddText) =>
        RequestShare(PushText[m_Index] + m_AddText, MainPath + PicturePath[m_Index]);

    /// <summary>Shares a text with a screenshot.</summary>
    public void call_SNS_SS(int m_Index, string m_AddText) => RequestShare(PushText[m_Index] + m_AddText, "");

    private void ComposeMail(string encodedSubject, string text) =>
        Device.OpenAddress($"mailto:{email}?subject={encodedSubject}&body={Uri.EscapeDataString(text)}");

    private string SystemName()
    {
        try
        {
            return Device.OperatingSystem.Split('/')[0];
        }
        catch (Exception)
        {
            return "Unknown";
        }
    }

    private void RequestShare(string text, string picture)
    {
        if (!SNSshareFlg)
            return;

        SNSshareFlg = false;
        StartRoutine(IE_SettingPicPath(text, picture));
    }

    /// <summary>Puts the picture in the data folder, where other programs can reach it, and then shares.</summary>
    private Routine IE_SettingPicPath(string m_stPushText, string m_stPicPath)
    {
        yield return Wait.Frame;
        byte[]? picture = m_stPicPath == "" ? Runtime.CaptureScreen() : Runtime.Host.Content.ReadBytes(m_stPicPath);
        if (picture is null)
        {
            Log.Error($"The picture \"{m_stPicPath}\" can't be loaded.");
            SNSshareFlg = true;
            yield break;
        }

        var folder = Runtime.Host.Data;
        string file = SharedPictureName + (m_stPicPath == "" ? ".png" : Path.GetExtension(m_stPicPath));
        bool written = folder.Write(file, picture);
        bool HasArrived() => written && folder.LengthOf(file) > 0;

        yield return Wait.For(StartRoutine(WWW_TimeOutCheck(HasArrived, PictureTimeoutSeconds)));
        SNSshareFlg = true;
        if (HasArrived())
            SNS_Share(m_stPushText, folder.PathOf(file));
    }

    private Routine WWW_TimeOutCheck(Func<bool> isDone, float timeout)
    {
        double deadline = Runtime.Scheduler.Now + timeout;
        yield return Wait.Until(() => isDone() || Runtime.Scheduler.Now >= deadline);
        if (!isDone())
            Log.Debug("WWW_TimeOutCheck TimeOut");
    }

    private void SNS_Share(string m_Text, string m_picPath)
    {
        Log.Debug("SNS_Share OK : Paht >> " + m_picPath);

        // The page that stands in for a store is a file on this machine, which is nobody else's business.
        string links = GameSettings.Current.StoreUrl is null ? "" : $"\t  [Android]{Android_URL}\t  [iOS]{iOS_URL}";
        Device.Share(m_Text + links, m_picPath);
    }
}
