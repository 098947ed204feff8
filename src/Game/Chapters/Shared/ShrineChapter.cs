namespace Velmora.Game;

/// <summary>A chapter played in the shrine's grounds: the things to look at closely, and the fountain.</summary>
public abstract partial class ShrineChapter : Chapter
{
    /// <summary>The hot spots that open a zoom picture, and the picture each opens.</summary>
    private static readonly Dictionary<string, string> Zooms = new()
    {
        ["ZmMigiHasira"] = "bg_torii_zmhashira_migi",
        ["ZmHidariHasira"] = "bg_torii_zmhashira_hidari",
        ["ZmKanban"] = "bg_torii_zmkanban",
        ["Sahou"] = "bg_tyouzuya_zmtukaikata",
        ["KomainuMigi"] = "bg_sandou_zma",
        ["KomainuHidari"] = "bg_sandou_zmun",
        ["ZmSaisenBako"] = "bg_haidenmae_zmsaisenbako",
        ["Emakakejyo_ZmOmikuji"] = "bg_emakakejyo_zmOmikuji_tyuusen",
        ["Massya_IwaKubomi"] = "bg_massya_zmIwa",
        ["ZmE"] = "bg_haidennai_zme",
        ["ZmTakatuki"] = "bg_haidennai_zmtakatuki",
        ["ZmTansu"] = "bg_haidennai_zmtansu",
        ["ZmSekizouMigi"] = "bg_hondennai_zmSekizouMigi",
        ["ZmSekizouHidari"] = "bg_hondennai_zmSekizouHidari",
        ["ZmIke"] = "bg_higannoniwa_zmike",
    };

    /// <summary>Opens a hot spot's zoom. A chapter calls this first where it then changes the picture.</summary>
    protected override void OnHotSpot(string name)
    {
        if (name == "Tyouzubati")
            OpenFountain();
        else if (Zooms.TryGetValue(name, out string? picture))
        {
            setBgZm(picture);
            // The hall's one amaryllis lies in the right-hand drawer, so the flask on the chests never holds one.
            if (name == "ZmTansu")
                Zoom["EmptyFlask"].Show();
        }
    }

    /// <summary>From chapter 3 on the fountain runs, and its ladle has been taken.</summary>
    protected override void setObjOpteBg7() => Fountain.ShowRunning(Bg);

    protected override void resetBgZmOpt()
    {
        Eyes?.Order.Clear();
        setWaterVolume(Fountain.FarVolume);
    }

    protected virtual void setTyouzuZmWater()
    {
        Play("water");
        Zoom["ZmWater"].Show();
        Zoom["ZmWater"].Sprite.Name = "bg_tyouzuya_zmoke_water3";
    }

    /// <summary>The fountain's guardian statues (komainu) stand as they were turned, and turn no more.</summary>
    protected virtual void setTyouzuZmKomainu()
    {
        Fountain.TurnZoomedStatues(Zoom, Fountain.SolvedRight, Fountain.SolvedLeft);
        Zoom["KomainuZmMigi"].TakesTaps = Zoom["KomainuZmHidari"].TakesTaps = false;
    }

    private void OpenFountain()
    {
        if (Sound.isPlaySound("water"))
            Sound.chageVolume("water", Fountain.NearVolume);
        setBgZm("bg_tyouzuya_zmoke");
        setTyouzuZmWater();
        setTyouzuZmKomainu();
    }
}
