/*
 * Turns a place number into the two steps that show that place. ShowPlace asks HooksOfPlace for a
 * pair of delegates, runs the picture step, and then runs the extras step unless its caller turned
 * extras off. The delegates are bound to virtual methods on this instance, so a stage's override
 * runs without any change to the table. The order matters because the picture step sets goBg,
 * which extras reach through Bg. A place needs a picture method, an extras method and an arm in
 * the switch, all with the same number.
 */
namespace Velmora.Game;

// Two hooks for each place: the first puts up its picture and label, and in the second a stage adds its extras.
public abstract partial class StgBase
{
    /// <summary>
    /// PutUpPlace pads the number to two digits, so place 1 loads "Bg/Bg01" and place 10 loads
    /// "Bg/Bg10". It stores the picture in goBg and shows the place's label, or "" if there is
    /// none. An override that neither calls the base nor sets goBg itself leaves the extras step
    /// without this place's picture.
    /// </summary>
    protected virtual void setObjBaseBg1() => PutUpPlace(1);
    protected virtual void setObjBaseBg2() => PutUpPlace(2);
    protected virtual void setObjBaseBg3() => PutUpPlace(3);
    protected virtual void setObjBaseBg4() => PutUpPlace(4);
    protected virtual void setObjBaseBg5() => PutUpPlace(5);
    protected virtual void setObjBaseBg6() => PutUpPlace(6);
    protected virtual void setObjBaseBg7() => PutUpPlace(7);
    protected virtual void setObjBaseBg8() => PutUpPlace(8);
    protected virtual void setObjBaseBg9() => PutUpPlace(9);
    protected virtual void setObjBaseBg10() => PutUpPlace(10);
    protected virtual void setObjBaseBg11() => PutUpPlace(11);
    /// <summary>
    /// The numbers jump from 11 to 20; 12 to 19 have no hooks and no arm in HooksOfPlace.
    /// </summary>
    protected virtual void setObjBaseBg20() => PutUpPlace(20);
    protected virtual void setObjBaseBg21() => PutUpPlace(21);
    protected virtual void setObjBaseBg22() => PutUpPlace(22);
    protected virtual void setObjBaseBg23() => PutUpPlace(23);
    protected virtual void setObjBaseBg24() => PutUpPlace(24);
    protected virtual void setObjBaseBg25() => PutUpPlace(25);
    protected virtual void setObjBaseBg26() => PutUpPlace(26);
    protected virtual void setObjBaseBg27() => PutUpPlace(27);
    protected virtual void setObjBaseBg28() => PutUpPlace(28);
    protected virtual void setObjBaseBg29() => PutUpPlace(29);
    protected virtual void setObjBaseBg30() => PutUpPlace(30);
    protected virtual void setObjBaseBg31() => PutUpPlace(31);
    protected virtual void setObjBaseBg32() => PutUpPlace(32);
    protected virtual void setObjBaseBg33() => PutUpPlace(33);
    protected virtual void setObjBaseBg34() => PutUpPlace(34);
    protected virtual void setObjBaseBg35() => PutUpPlace(35);
    protected virtual void setObjBaseBg36() => PutUpPlace(36);
    protected virtual void setObjBaseBg37() => PutUpPlace(37);
    protected virtual void setObjBaseBg38() => PutUpPlace(38);
    protected virtual void setObjBaseBg39() => PutUpPlace(39);
    protected virtual void setObjBaseBg40() => PutUpPlace(40);
    protected virtual void setObjBaseBg41() => PutUpPlace(41);
    protected virtual void setObjBaseBg42() => PutUpPlace(42);

    /// <summary>
    /// The extras do nothing until a stage overrides them. They run on every showing with extras,
    /// not just the first, so an override must build its state afresh each time. During a first
    /// visit through setObjBg, bFirstShowPlaceBg is still false for the place here, because the
    /// flag is set only after ShowPlace returns; an override can use that to tell a first visit
    /// from a return.
    /// </summary>
    protected virtual void setObjOpteBg1() { }
    protected virtual void setObjOpteBg2() { }
    protected virtual void setObjOpteBg3() { }
    protected virtual void setObjOpteBg4() { }
    protected virtual void setObjOpteBg5() { }
    protected virtual void setObjOpteBg6() { }
    protected virtual void setObjOpteBg7() { }
    protected virtual void setObjOpteBg8() { }
    protected virtual void setObjOpteBg9() { }
    protected virtual void setObjOpteBg10() { }
    protected virtual void setObjOpteBg11() { }
    protected virtual void setObjOpteBg20() { }
    protected virtual void setObjOpteBg21() { }
    protected virtual void setObjOpteBg22() { }
    protected virtual void setObjOpteBg23() { }
    protected virtual void setObjOpteBg24() { }
    protected virtual void setObjOpteBg25() { }
    protected virtual void setObjOpteBg26() { }
    protected virtual void setObjOpteBg27() { }
    protected virtual void setObjOpteBg28() { }
    protected virtual void setObjOpteBg29() { }
    protected virtual void setObjOpteBg30() { }
    protected virtual void setObjOpteBg31() { }
    protected virtual void setObjOpteBg32() { }
    protected virtual void setObjOpteBg33() { }
    protected virtual void setObjOpteBg34() { }
    protected virtual void setObjOpteBg35() { }
    protected virtual void setObjOpteBg36() { }
    protected virtual void setObjOpteBg37() { }
    protected virtual void setObjOpteBg38() { }
    protected virtual void setObjOpteBg39() { }
    protected virtual void setObjOpteBg40() { }
    protected virtual void setObjOpteBg41() { }
    protected virtual void setObjOpteBg42() { }

    /// <summary>
    /// Gives null for a number with no arm, and ShowPlace then returns without calling anything.
    /// For place 15, setObjBg has by then already removed the old picture with resetBg, so no new
    /// one goes up, yet 15 is still marked as visited. Building the pair runs neither hook;
    /// ShowPlace decides whether the second is called.
    /// </summary>
    private (Action Picture, Action Extras)? HooksOfPlace(int place) => place switch
    {
        1 => (setObjBaseBg1, setObjOpteBg1),
        2 => (setObjBaseBg2, setObjOpteBg2),
        3 => (setObjBaseBg3, setObjOpteBg3),
        4 => (setObjBaseBg4, setObjOpteBg4),
        5 => (setObjBaseBg5, setObjOpteBg5),
        6 => (setObjBaseBg6, setObjOpteBg6),
        7 => (setObjBaseBg7, setObjOpteBg7),
        8 => (setObjBaseBg8, setObjOpteBg8),
        9 => (setObjBaseBg9, setObjOpteBg9),
        10 => (setObjBaseBg10, setObjOpteBg10),
        11 => (setObjBaseBg11, setObjOpteBg11),
        20 => (setObjBaseBg20, setObjOpteBg20),
        21 => (setObjBaseBg21, setObjOpteBg21),
        22 => (setObjBaseBg22, setObjOpteBg22),
        23 => (setObjBaseBg23, setObjOpteBg23),
        24 => (setObjBaseBg24, setObjOpteBg24),
        25 => (setObjBaseBg25, setObjOpteBg25),
        26 => (setObjBaseBg26, setObjOpteBg26),
        27 => (setObjBaseBg27, setObjOpteBg27),
        28 => (setObjBaseBg28, setObjOpteBg28),
        29 => (setObjBaseBg29, setObjOpteBg29),
        30 => (setObjBaseBg30, setObjOpteBg30),
        31 => (setObjBaseBg31, setObjOpteBg31),
        32 => (setObjBaseBg32, setObjOpteBg32),
        33 => (setObjBaseBg33, setObjOpteBg33),
        34 => (setObjBaseBg34, setObjOpteBg34),
        35 => (setObjBaseBg35, setObjOpteBg35),
        36 => (setObjBaseBg36, setObjOpteBg36),
        37 => (setObjBaseBg37, setObjOpteBg37),
        38 => (setObjBaseBg38, setObjOpteBg38),
        39 => (setObjBaseBg39, setObjOpteBg39),
        40 => (setObjBaseBg40, setObjOpteBg40),
        41 => (setObjBaseBg41, setObjOpteBg41),
        42 => (setObjBaseBg42, setObjOpteBg42),
        _ => null,
    };
}
