namespace Velmora.Game;

public static class NodeExtensions
{
    /// <summary>Copies a template under an object. A missing one is a logged fault and gives an empty object.</summary>
    public static Node AddCopy(this Node parent, string path) =>
        parent.Scene.Runtime.Layouts.Instantiate(path, parent) ?? parent.Scene.Create(path, parent);

    public static void ShowChildren(this Node parent, params string[] names) =>
        Array.ForEach(names, name => parent[name].Show());

    public static void HideChildren(this Node parent, params string[] names) =>
        Array.ForEach(names, name => parent[name].Hide());
}
