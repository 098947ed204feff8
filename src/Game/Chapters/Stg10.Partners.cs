namespace Velmora.Game;

// The four talk partners. Zore's secret leads through Ruvoz to Zodad, who has the charm's bell.
public sealed partial class Stg10
{
    /// <summary>Endings 3, 5, 6 and 7 have all been seen, so Zore has a secret (hatena: question mark).</summary>
    private bool bED3567Comp;

    /// <summary>Topics that open another: Zore's secret, Ruvoz on the charm, Viraru on the sanctuary.</summary>
    private bool bZoreHatenaTalk, bSiroOmamoriTalk, bHondennituiteTalk;

    protected override Topic[] TopicsOf(string menu) => menu switch
    {
        Ruvoz =>
        [
            new("Mother", 705),
            new("Zore", 727),
            new("Inside the door", 749),
            new("The charm", 77) { Offered = bZoreHatenaTalk, Then = () => bSiroOmamoriTalk = true },
        ],
        Zore =>
        [
            new("Mother", 771),
            new("Ruvoz", 791),
            new("???", 51) { Offered = bED3567Comp, Then = () => bZoreHatenaTalk = true },
        ],
        Viraru =>
        [
            new("The key to the main shrine", 568),
            new("Velmora God", 585),
            new("About the main shrine", 602) { Then = () => bHondennituiteTalk = true },
            new("Izanami", 637) { Offered = bHondennituiteTalk },
        ],
        Zodad =>
        [
            new("Dirodo-zazed", 530),
            new("Bell", 183) { Offered = bSiroOmamoriTalk },
        ],
        _ => [],
    };

    protected override void setItemWrongTalk(string strCharaNum)
    {
        switch (strCharaNum)
        {
            case Zodad: Talk(1067); break;
            case Viraru: Talk(1087); break;
            case Zore: Talk(1162); break;
            case Ruvoz: Talk(1175); break;
        }
    }
}
