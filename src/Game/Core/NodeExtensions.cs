namespace Velmora.Game;

public static class NodeExtensions
{
    public static void ShowChildren(this Node parent, params string[] names) =>
        Array.ForEach(names, name => parent[name].Show());

    public static void HideChildren(this Node parent, params string[] names) =>
        Array.ForEach(names, name => parent[name].Hide());
}
