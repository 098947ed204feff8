/*
 * Tests the advert code against a local web server and a fake video service. Fetch puts both into
 * the settings, starts an idle run and waits until the advert manager calls back; OpenPromotions
 * then loads the hub, where the promotions are shown. Video results are raised by hand on the
 * manager, as the service would raise them.
 */
namespace Velmora.Game.Tests;

public sealed class AdvertTests : GameTest
{
    private readonly FakeMediation mediation = new();

    private static OrunAdsManager Adverts => OrunAdsManager.Instance;

    [Fact]
    public void The_configuration_is_fetched_once_and_a_picture_name_stays_inside_its_folder()
    {
        using var server = Serve("""
            { "MovieAds": [{ "Type": "nendmovieads", "Percentage": "7" }],
              "ScrollAds": [{ "image": "brell_eng.png" }, { "image": "../../secret.png?x" }, { "image": ".." }] }
            """);
        Fetch(server.Address + "ads");
        Fetch();
        // One configuration and two pictures make three requests, so the second Fetch added none.
        // The picture requests may still be running when Fetch returns, hence the wait.
        LoopbackServer.Await(Game, () => server.Paths.Count == 3);

        Assert.Matches(@"^/ads/Android\.json\?t=\d{14}$", server.Paths.First());
        // The names are escaped into a single path segment. For ".." the dots become %2E and the
        // percent signs are escaped again to %25, because a URL would otherwise resolve the
        // segment as the parent folder.
        Assert.Equal(["/ads/images/%252E%252E", "/ads/images/..%2F..%2Fsecret.png%3Fx"],
            server.Paths.Skip(1).Order(StringComparer.Ordinal));
        Assert.Equal([new(OrunAdsBase.MovieAdsEnum.NendMovieAds, 7)], Adverts.mDictionaryPercent.ToArray());
        // This picture is there although it was never requested from the server.
        Assert.Equal(["brell_eng.png"], Adverts.mArrayScrollAds_Texture.Keys);
    }

    [Theory]
    [InlineData("<h1>Not found</h1>")]
    [InlineData("[]")]
    [InlineData("""{ "MovieAds": [] }""")]
    [InlineData("""{ "MovieAds": [{ "Type": "Pigeons", "Percentage": "1" }], "ScrollAds": [] }""")]
    public void A_configuration_that_cannot_be_read_does_not_hold_the_game_up(string text)
    {
        using var server = Serve(text);
        Fetch(server.Address);
        // A video is still asked for, so the failed configuration did not stop the rest.
        Assert.Single(mediation.Loads);
        Assert.False(OpenPromotions().isShow);
    }

    [Fact]
    public void A_configuration_too_large_for_the_games_memory_is_refused_unread()
    {
        // The padding alone fills the limit, and the text around it goes past it. The promotion
        // inside is well formed, so the null below comes from the size and not from bad content.
        using var server = Serve($$"""
            { "Padding": "{{new string(' ', Web.LargestText)}}", "MovieAds": [],
              "ScrollAds": [{ "image": "brell_eng.png", "linkAndroid": "https://example.com/", "frequency": "1" }] }
            """);
        Fetch(server.Address);
        Assert.Null(Adverts.mArrayScrollAds_Json);
        Assert.Single(mediation.Loads);
        Assert.NotEmpty(Game.Device.Errors);
    }

    [Theory]
    [InlineData("https://example.com/game", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("--help", false)]
    public void A_promotion_opens_only_a_web_address(string link, bool opens)
    {
        using var server = Serve($$"""
            { "MovieAds": [],
              "ScrollAds": [{ "image": "brell_eng.png", "linkAndroid": "{{link}}", "linkIos": "", "frequency": "1" }] }
            """);
        Fetch(server.Address);
        OpenPromotions().showAds();
        Play("click AdsCell");
        // A refused link leaves the list of opened addresses empty.
        Assert.Equal(opens ? [link] : [], Game.Device.Opened);
    }

    [Fact]
    public void A_failed_load_is_tried_again_ever_later_until_one_succeeds()
    {
        Fetch(null);
        // The service is not ready, so each load fails at once and the next waits twice as long,
        // up to 64 seconds. The seven gaps add up to 190; the eighth would end at 254, after the
        // 200 played here.
        Game.Wait(200);
        Assert.Equal(
            [2, 4, 8, 16, 32, 64, 64], mediation.Loads.Zip(mediation.Loads.Skip(1), (a, b) => Math.Round(b - a)));
    }

    [Theory]
    [InlineData(true, MovieAdsStatus.Finished)]
    [InlineData(false, MovieAdsStatus.Failed)]
    public void A_video_is_finished_only_if_it_was_watched_up_to_its_reward(bool rewarded, MovieAdsStatus outcome)
    {
        // Set before the fetch, or the first load would fail and begin the retries.
        mediation.Ready = true;
        Fetch(null);
        List<MovieAdsStatus> heard = [];
        Adverts.MovieAdsCallBack = heard.Add;

        Adverts.PlayMovieAds();
        if (rewarded)
            Adverts.OnRewardedAdReceivedRewardEvent("", 1);
        Adverts.OnRewardedAdDismissedEvent("");
        // The outcome is not passed on from inside the service's calls, only when the game next
        // runs.
        Assert.Empty(heard);
        Game.Wait(0);
        Assert.Equal([MovieAdsStatus.Started, outcome], heard);
    }

    [Fact]
    public void The_older_loaders_read_their_own_forms()
    {
        // Filled in later, since the picture is a capture of the running game; the handler reads
        // the variable at each request.
        string png = "";
        using var server = new LoopbackServer(path => path switch
        {
            "/list.json" => LoopbackServer.Response("""[{ "image": "lost.png" }, { "image": "a.png" }]"""),
            "/a.png" => LoopbackServer.Response(png),
            "/big" => "HTTP/1.1 200 OK\r\nContent-Length: 1048576\r\nConnection: close\r\n\r\n",
            _ => "",
        });
        StartIdle();
        // Latin-1 maps every byte to one character and back, so the picture survives the trip
        // through a string.
        png = System.Text.Encoding.Latin1.GetString(Game.Runtime.CaptureScreen());

        var list = Game.Scene.Create("List")
            .Add(new OrunAdsData { oAssetBundleUrl = server.Address, oJsonName = "list.json" });
        // The lost picture keeps its place as null, so the second stays at index 1.
        LoopbackServer.Await(Game, () => list.oArrayTexture is [null, { Size.X: Canvas.Width }]);

        var controller = Game.Scene.Create("Controller")
            .Add(new OrunAdsManagerController { oAssetBundleUrl = server.Address + "hangs-up.json" });
        controller.FetchData();
        // The server gives this address an empty answer, yet the controller must still end up with
        // a texture under this name.
        LoopbackServer.Await(Game, () => controller.oDictTexture.ContainsKey("quenmar_eng.png"));

        // A start value that no size can have, so the wait below ends only once an answer is in.
        float megabytes = -1;
        string big = server.Address + "big";
        controller.StartRoutine(
            controller._SendRequestGetFileSize([big, server.Address, big], size => megabytes = size));
        LoopbackServer.Await(Game, () => megabytes >= 0);
        // Each "big" announces 1,048,576 bytes, one megabyte; the address between them adds
        // nothing, so 1 + 0 + 1 = 2.
        Assert.Equal(2, megabytes);
    }

    /// <summary>
    /// Any path with .json in it gets the configuration, whatever its folder or query; pictures are
    /// never found.
    /// </summary>
    private static LoopbackServer Serve(string configuration) => new(path =>
        path.Contains(".json") ? LoopbackServer.Response(configuration) : LoopbackServer.Response("", "404 Not Found"));

    private void Fetch(string? folder)
    {
        Game.Settings = new GameSettings { AdsUrl = folder, Mediation = mediation };
        StartIdle();
        Fetch();
    }

    private void Fetch()
    {
        // Returning at all shows that the callback came, which is what the tests of unreadable
        // configurations rely on.
        bool done = false;
        Adverts.FetchData(() => done = true);
        LoopbackServer.Await(Game, () => done);
    }

    private AdsScrollViewController OpenPromotions()
    {
        Game.Saved.WriteFirstLaunch();
        Game.Runtime.LoadScreen(ScreenNames.Hub);
        Game.Wait(3);
        return Game.Scene.Find("AdsScrollView")!.Get<AdsScrollViewController>()!;
    }

    private sealed class FakeMediation : IAdMediation
    {
        /// <summary>
        /// Null until Initialize, so a load before that is recorded but reports nothing.
        /// </summary>
        private IRewardedAdListener? listener;

        public bool Ready { get; set; }

        /// <summary>The game time of each request for a video.</summary>
        public List<double> Loads { get; } = [];

        public void Initialize(string key, IRewardedAdListener listener) => this.listener = listener;

        public void Load(string adUnitId)
        {
            Loads.Add(Runtime.Current.Scheduler.Now);
            // The failure is reported from within Load itself; success is not reported but is seen
            // through IsReady.
            if (!Ready)
                listener?.OnRewardedAdFailedEvent(adUnitId, 0);
        }

        public bool IsReady(string adUnitId) => Ready;

        /// <summary>
        /// Reports only that the video began; the reward and the dismissal are left to the test.
        /// </summary>
        public void Show(string adUnitId) => listener?.OnRewardedAdDisplayedEvent(adUnitId);

        public void ShowDebugger()
        {
        }
    }
}
