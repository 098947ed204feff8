using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Velmora.Bake;

/// <summary>Gathers errors from any thread, so that one run reports them all, each once.</summary>
public sealed class Problems
{
    private readonly ConcurrentDictionary<(Source Where, string Message), bool> found = new();

    /// <summary>Whether anything is wrong.</summary>
    public bool Any => !found.IsEmpty;

    /// <summary>The errors in file and line order.</summary>
    public IEnumerable<string> Lines => found.Keys
        .OrderBy(problem => problem.Where.File, StringComparer.Ordinal)
        .ThenBy(problem => problem.Where.Line)
        .ThenBy(problem => problem.Message, StringComparer.Ordinal)
        .Select(problem => $"{problem.Where}: error: {problem.Message}");

    /// <summary>Records an error at a line.</summary>
    public void Add(Source where, string message) => found.TryAdd((where, message), true);

    /// <summary>Records an error at an element or attribute.</summary>
    public void Add(XObject where, string message) => Add(Source.Of(where), message);

    /// <summary>Records all the errors of another collection.</summary>
    public void Add(Problems others)
    {
        foreach (var (where, message) in others.found.Keys)
            Add(where, message);
    }

    /// <summary>Prints the errors and gives the exit code they call for.</summary>
    public int Report()
    {
        foreach (var line in Lines)
            Console.Error.WriteLine(line);
        return Any ? 1 : 0;
    }
}
