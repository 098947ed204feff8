/*
 * Checks the mail and the shares that the game hands to the device, as the test device records
 * them in Opened and Shared. StartWith sets the store address and mailbox before it starts the
 * game. Sharing takes game time, so the tests wait between a call and its result.
 */
namespace Velmora.Game.Tests;

public sealed class SocialManagerTests : GameTest
{
    private const string Store = "https://store.example/";

    private static SocialManager Links => SocialManager.Instance!;

    [Fact]
    public void The_inquiry_mail_is_encoded_whole()
    {
        StartWith(Store);
        Links.Call_Mall();
        string address = Assert.Single(Game.Device.Opened);
        Assert.StartsWith(
            "mailto:us@velmora.example?subject=%5BInquiry%3AVelmora%20God%20%280.0.0%29%5D&body=%0A%0A", address);
        Assert.EndsWith("[OSVer：Playtest]\n[Device: Playtest]\n=========\n", Uri.UnescapeDataString(address));
    }

    [Fact]
    public void Two_quick_taps_share_once_and_the_picture_is_there()
    {
        StartWith(Store);
        // The second call comes while the first share is under way and is dropped. The third, a
        // second later, goes through, which leaves one png from the first call and one jpg from
        // the last.
        Links.call_SNS_SS_Default();
        Links.call_SNS_Default();
        Game.Wait(1);
        Links.call_SNS_Default();
        Game.Wait(1);

        Assert.Equal(["PicSNSimg.png", "PicSNSimg.jpg"],
            Game.Device.Shared.Select(share => Path.GetFileName(share.PictureFile)));
        Assert.All(
            Game.Device.Shared, share => Assert.NotNull(Picture.FromBytes(File.ReadAllBytes(share.PictureFile))));
        Assert.EndsWith($"\t  [Android]{Store}\t  [iOS]{Store}", Game.Device.Shared[0].Text);
    }

    [Fact]
    public void Without_a_store_the_shared_text_holds_no_address()
    {
        StartWith(storeUrl: null);
        Links.call_SNS_Default();
        Game.Wait(1);
        Assert.Equal(Links.PushText[0], Assert.Single(Game.Device.Shared).Text);
    }

    [Fact]
    public void A_share_whose_picture_never_arrives_gives_up_and_can_be_asked_for_again()
    {
        StartWith(Store);
        // A directory with the picture's name keeps the file from being written. After 10.2
        // seconds the share must have given up, and with the directory gone a new call must
        // succeed, so no busy state may remain.
        string obstacle = Game.Runtime.Host.Data.PathOf("PicSNSimg.png");
        Directory.CreateDirectory(obstacle);
        Links.call_SNS_SS_Default();
        Game.Wait(10.2);
        Assert.Empty(Game.Device.Shared);

        Directory.Delete(obstacle);
        Links.call_SNS_SS_Default();
        Game.Wait(1);
        Assert.Single(Game.Device.Shared);
    }

    private void StartWith(string? storeUrl)
    {
        Game.Settings = new GameSettings { StoreUrl = storeUrl, Mailbox = "us@velmora.example" };
        StartIdle();
    }
}
