namespace Velmora.Game;

/// <summary>Short story 6, "Omelette": Zozoze ruins nine eggs.</summary>
public sealed class Profile6 : ShortStory
{
    protected override int LastRow => 34;

    protected override void SetUp()
    {
        StartAt(26);

        // Looped as music, the slap (bashi) is eggs being beaten.
        OpenWithMusic("tansaku", "yasashi", "kaisoubgm", "bashi");
    }

    /// <summary>The flat in the May after Mae died: the calendar and the forecast of then, not of this September.</summary>
    protected override void setObjOpteBg26() => Bg["May"].Show();
}
