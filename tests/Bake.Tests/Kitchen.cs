namespace Velmora.Bake.Tests;

/// <summary>A throwaway content folder with the real font and a cast of two, and somewhere to bake it to.</summary>
internal sealed class Kitchen : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("velmora-bake").FullName;

    public Kitchen()
    {
        Put("story/cast.txt", "faces calm smile\nThought 00\nRoz 30 30");
        Put(GameFont.FileName, "");
        File.Copy(Path.Combine(AppContext.BaseDirectory, GameFont.FileName), $"{root}/in/{GameFont.FileName}", true);
    }

    /// <summary>The errors of the last bake, with paths from the content folder.</summary>
    public string[] Errors { get; private set; } = [];

    public void Put(string path, string text)
    {
        var file = new FileInfo($"{root}/in/{path}");
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    public void Draw(string atlas, string body, string attributes = "") => Put(
        $"art/{atlas}.svg", $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 200' {attributes}>{body}</svg>");

    public void Lay(string templates) => Put("layouts/all.xml", $"<templates>{templates}</templates>");

    /// <summary>Bakes, and gives the number of sprites rendered.</summary>
    public int Bake()
    {
        var (content, problems) = (new ContentFolder($"{root}/in"), new Problems());
        var rendered = new GameContent(content, problems).Write(new Output($"{root}/out"), $"{root}/cache");
        Errors = [.. problems.Lines.Select(line => line[(content.Root.Length + 1)..].Replace('\\', '/'))];
        return rendered;
    }

    public string Baked(string path) => $"{root}/out/{path}";

    /// <summary>Where a file of the content folder lies.</summary>
    public string Source(string path) => $"{root}/in/{path}";

    public void AssertOnlyError(string where, string saying)
    {
        Bake();
        var error = Assert.Single(Errors);
        Assert.StartsWith($"{where}: error: ", error);
        Assert.Contains(saying, error);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
