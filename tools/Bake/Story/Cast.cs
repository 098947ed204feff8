namespace Velmora.Bake.Story;

/// <summary>Somebody who can speak: the code of the name plate, and the portrait's number or "".</summary>
public sealed record Speaker(string Code, string Portrait);

/// <summary>The speakers and faces of story/cast.txt.</summary>
public sealed class Cast
{
    /// <summary>Where the list lies in the content folder.</summary>
    public const string FileName = "story/cast.txt";

    /// <summary>Reads the list.</summary>
    public Cast(ContentFolder content, Problems problems)
    {
        foreach (var (where, text) in TextFile.Statements(content.PathOf(FileName)))
        {
            switch (text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries))
            {
                case ["faces", .. var faces]:
                    Faces.AddRange(faces);
                    break;
                case [var name, var code, .. { Length: <= 1 } portrait]:
                    if (!Speakers.TryAdd(name, new(code, portrait.FirstOrDefault(""))))
                        problems.Add(where, $"'{name}' is listed twice");
                    break;
                default:
                    problems.Add(where, "expected a name, a name plate code and perhaps a portrait");
                    break;
            }
        }
    }

    /// <summary>The faces; the first is number 1.</summary>
    public List<string> Faces { get; } = [];

    /// <summary>The speakers, by the name scripts use.</summary>
    public Dictionary<string, Speaker> Speakers { get; } = [];
}
