using System.CommandLine;

namespace Velmora.Bake.Commands;

/// <summary>Names the content folder for a draft that lies outside it.</summary>
internal sealed class ContentOption : Option<string>
{
    public ContentOption()
        : base("--content") => Description = "The content folder, for a file outside it";

    public ContentFolder For(string file, ParseResult given) =>
        given.GetValue(this) is { } root ? new(root) : ContentFolder.Around(file);
}
