/*
 * Turns a layout element's attributes into behaviours on its node. Attach first adds at most one
 * BtnMng, for a tap or a hot spot, then a new behaviour for each word of "script" that ByName
 * knows.
 */
namespace Velmora.Game;

/// <summary>
/// What the game adds to the layout notation: buttons, hot spots, and the behaviours a "script" can name.
/// </summary>
internal static class Scripts
{
    /// <summary>
    /// Keys are the class names themselves, so renaming a class also changes the word that layouts
    /// must use. Listing a class twice would throw when the dictionary is built.
    /// </summary>
    private static readonly Dictionary<string, Func<Behaviour>> ByName = new(
    [
        // Core
        Script<AppManager>(),
        Script<ArchiveView>(),
        Script<ATTManager>(),
        Script<AudioManager>(),
        Script<btnSet>(),
        Script<DestoryObj>(),
        Script<LoadManager>(),
        Script<PPManager>(),
        Script<QualityManager>(),
        Script<SaveNotices>(),
        Script<TimeManager>(),

        // Services
        Script<AdsDebugController>(),
        Script<AdsScrollViewController>(),
        Script<BaseNTP>(),
        Script<OrunAdsData>(),
        Script<OrunAdsManager>(),
        Script<OrunAdsManagerController>(),
        Script<SocialManager>(),

        // Stage
        Script<EyeBlink>(),
        Script<GameManager>(),
        Script<HandBuru>(),
        Script<ItemManager>(),
        Script<RenderFrontThanUI>(),
        Script<TypingText>(),

        // Screens
        Script<GalleryManager>(),
        Script<MypageManager>(),
        Script<NtpTimeManager>(),
        Script<ResultManager>(),
        Script<StartManager>(),
        Script<TitleManager>(),
    ]);

    public static void Attach(Node node, LayoutElement element)
    {
        // A tap takes precedence: a "spot" that also has one gets only the tap's button, and its
        // "sends" is not read.
        if (element.Text("tap") is not null)
            node.Add(Button(element));
        else if (element.Kind == "spot")
            node.Add(
                new BtnMng { strFuncName = StgBase.HotSpotMessage, strArrArg = [element.Text("sends") ?? node.Name] });

        foreach (string name in element.Words("script"))
        {
            // An unknown name is logged and skipped, and the names after it are still attached.
            if (ByName.TryGetValue(name, out var create))
                node.Add(create());
            else
                node.Scene.Runtime.Host.Log.Fault($"\"{node.Name}\" names the unknown script \"{name}\".");
        }
    }

    private static KeyValuePair<string, Func<Behaviour>> Script<T>() where T : Behaviour, new() =>
        new(typeof(T).Name, () => new T());

    private static BtnMng Button(LayoutElement element)
    {
        // The first word is the function and the rest its arguments, so "open '' 2" gives "open"
        // with ["", "2"].
        string[] words = [.. element.Words("tap").Select(word => word == "''" ? "" : word)];
        // A receiver that doesn't parse as an EnumBtnTarget, where case matters, becomes Other;
        // strTOName keeps the text as written.
        string receiver = element.Text("to") ?? nameof(MyDT.EnumBtnTarget.SceneManager);
        return new BtnMng
        {
            strFuncName = words.FirstOrDefault(""),
            strArrArg = [.. words.Skip(1)],
            BtnTarget = Enum.TryParse(receiver, out MyDT.EnumBtnTarget kind) ? kind : MyDT.EnumBtnTarget.Other,
            strTOName = receiver,
            bWait = element.Number("wait") is not null,
            fWaitSecond = element.Number("wait") ?? BtnMng.DefaultWait,
        };
    }
}
