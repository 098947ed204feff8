namespace Velmora.Platform.Tests;

public sealed class PreferencesTests : Bench
{
    private string SaveFile => Path.Join(Folder, PreferenceFile.Name);

    [Fact]
    public void A_change_is_on_the_disk_when_its_step_ends()
    {
        var prefs = Runtime.Host.Preferences;
        prefs.SetString("text", "001");
        prefs.SetInt("integer", 7);
        prefs.SetFloat("real", 0.25f);
        prefs.SetInt("gone", 1);
        prefs.DeleteKey("gone");
        Runtime.Step();

        var again = OpenPreferences();
        Assert.Equal(("001", 7, 0.25f), (again.GetString("text"), again.GetInt("integer"), again.GetFloat("real")));
        Assert.Equal((false, 3, ""), (again.HasKey("gone"), again.GetInt("text", 3), again.GetString("integer")));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"chapter\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"chapter\": null }")]
    public void A_damaged_save_is_set_aside_and_the_last_good_copy_used(string damage)
    {
        var prefs = OpenPreferences();
        prefs.SetInt("chapter", 9);
        prefs.Save();

        for (int time = 1; time <= 2; time++)
        {
            File.WriteAllText(SaveFile, damage);
            Assert.Equal(9, OpenPreferences().GetInt("chapter"));
            Assert.Equal(damage, File.ReadAllText($"{SaveFile}.damaged-{time}"));
        }

        Assert.Contains(Errors, error => error.Contains("damaged"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gives_one_message_and_play_goes_on()
    {
        File.WriteAllText(SaveFile, "a file where the folder should be");
        var prefs = new Preferences(new PreferenceFile(new DataFolder(SaveFile, this), this));
        for (int chapter = 1; chapter <= 3; chapter++)
        {
            prefs.SetInt("chapter", chapter);
            prefs.Save();
        }

        Assert.Equal(3, prefs.GetInt("chapter"));
        Assert.Single(Errors);
    }
}
