/*
 * Builds a new stage object from a number through three separate tables, so one number means a
 * different stage in each and the caller must pick the right method. Nothing is cached: asking
 * twice gives two objects with their own instance fields.
 */
namespace Velmora.Game;

/// <summary>The stage classes by their numbers. A number that has none gives null.</summary>
public static class Stages
{
    /// <summary>
    /// Chapter(14) builds a Stg14, while 0 and 15 both reach the last arm.
    /// </summary>
    public static StgBase? Chapter(int number) => number switch
    {
        1 => new Stg1(),
        2 => new Stg2(),
        3 => new Stg3(),
        4 => new Stg4(),
        5 => new Stg5(),
        6 => new Stg6(),
        7 => new Stg7(),
        8 => new Stg8(),
        9 => new Stg9(),
        10 => new Stg10(),
        11 => new Stg11(),
        12 => new Stg12(),
        13 => new Stg13(),
        14 => new Stg14(),
        _ => null,
    };

    public static StgBase? Ending(int number) => number switch
    {
        1 => new ED1(),
        2 => new ED2(),
        3 => new ED3(),
        4 => new ED4(),
        5 => new ED5(),
        6 => new ED6(),
        7 => new ED7(),
        8 => new ED8(),
        9 => new ED9(),
        10 => new ED10(),
        11 => new ED11(),
        12 => new ED12(),
        _ => null,
    };

    /// <summary>
    /// Story(10) gives null, though Ending(10) builds a stage.
    /// </summary>
    public static StgBase? Story(int number) => number switch
    {
        1 => new Profile1(),
        2 => new Profile2(),
        3 => new Profile3(),
        4 => new Profile4(),
        5 => new Profile5(),
        6 => new Profile6(),
        7 => new Profile7(),
        8 => new Profile8(),
        9 => new Profile9(),
        _ => null,
    };
}
