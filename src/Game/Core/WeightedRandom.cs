namespace Velmora.Game;

/// <summary>Draws from a map of keys to weights.</summary>
public static class WeightedRandom
{
    /// <summary>One pair, as likely as its share of the weights; the last if all weigh nothing.</summary>
    public static KeyValuePair<T, int> GetWeightedRandom<T>(IReadOnlyCollection<KeyValuePair<T, int>> dic)
    {
        int draw = Runtime.Current.Host.Random.Next(Math.Max(0, dic.Sum(pair => pair.Value)));
        foreach (var pair in dic)
        {
            draw -= pair.Value;
            if (draw < 0)
                return pair;
        }

        return dic.Last();
    }

    /// <summary>All the keys in a weighted random order.</summary>
    public static List<T> GetListWeightedRandom<T>(IReadOnlyCollection<KeyValuePair<T, int>> dic)
    {
        List<KeyValuePair<T, int>> remaining = [.. dic];
        List<T> keys = [];
        while (remaining.Count > 0)
        {
            var drawn = GetWeightedRandom(remaining);
            remaining.Remove(drawn);
            keys.Add(drawn.Key);
        }

        return keys;
    }
}
