namespace Velmora.Game;

/// <summary>The stage classes by their numbers. A number that has none gives null.</summary>
public static class Stages
{
    public static StgBase? Chapter(int number) => Create("Stg", number);

    public static StgBase? Ending(int number) => Create("ED", number);

    public static StgBase? Story(int number) => Create("Profile", number);

    private static StgBase? Create(string family, int number) =>
        Type.GetType($"Velmora.Game.{family}{number}") is { } type ? (StgBase?)Activator.CreateInstance(type) : null;
}
