/*
 * Makes one test case of each .route file in the routes folder beside the built tests, so a new
 * file joins without a change here; a case passes when PlayFile throws nothing.
 */
namespace Velmora.Game.Tests;

/// <summary>Plays every route in tests/routes.</summary>
public sealed class RouteTests
{
    private static readonly string Folder = Path.Join(AppContext.BaseDirectory, "routes");

    public static TheoryData<string> Routes =>
        [.. Directory.GetFiles(Folder, "*.route").Select(file => Path.GetFileNameWithoutExtension(file)).Order()];

    [Theory]
    [MemberData(nameof(Routes))]
    public void PlaysToItsEnd(string name)
    {
        using var route = new Route();
        route.PlayFile(Path.Join(Folder, name + ".route"));
    }
}
