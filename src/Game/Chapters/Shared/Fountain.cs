namespace Velmora.Game;

/// <summary>The purification fountain (tyouzuya) of place 7, whose two statues turn to four positions.</summary>
public static class Fountain
{
    /// <summary>The positions at which the water flows.</summary>
    public const int SolvedRight = 2, SolvedLeft = 4;

    /// <summary>How loud the water is from the path, and in the zoom.</summary>
    public const float FarVolume = 0.2f, NearVolume = 0.7f;

    /// <summary>Shows the place as chapter 2 leaves it.</summary>
    public static void ShowRunning(Node place)
    {
        place["Hisyaku1"].Hide();
        TurnStatues(place, SolvedRight, SolvedLeft);
        RunWater(place);
    }

    public static void RunWater(Node place)
    {
        // Walking here from here has just begun to fade the water out.
        AudioManager.instance._Stop(["water"]);
        AudioManager.instance._Play("water");
        AudioManager.instance.chageVolume("water", FarVolume);
        place["Water"].Show();
    }

    public static void TurnStatues(Node place, int right, int left)
    {
        place["TyouzuyaKomainuMigi"].Sprite.Name = "bg_tyouzuya_a" + right;
        place["TyouzuyaKomainuHidari"].Sprite.Name = "bg_tyouzuya_un" + left;
    }

    public static void TurnZoomedStatues(Node zoom, int right, int left)
    {
        zoom["KomainuZmMigi"].Sprite.Name = "bg_tyouzuya_zmoke_a" + right;
        zoom["KomainuZmHidari"].Sprite.Name = "bg_tyouzuya_zmoke_un" + left;
    }
}
