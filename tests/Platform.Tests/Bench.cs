using SkiaSharp;

namespace Velmora.Platform.Tests;

/// <summary>A runtime over a throw-away content folder, which each test fills with the little that it needs.</summary>
public abstract class Bench : IDisposable, ILog
{
    private Runtime? runtime;
    private PreferenceFile? hostFile;

    protected Bench()
    {
        string font = Directory.GetFiles(Path.Join(AppContext.BaseDirectory, "fonts")).Single();
        File.Copy(font, FileAt("fonts/font.ttf"));
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("velmora-").FullName;
    protected List<string> Errors { get; } = [];

    /// <summary>A test that expects faults takes them out; any left at its end fail it.</summary>
    protected List<string> Faults { get; } = [];

    protected Runtime Runtime => runtime ??= new Runtime(new Host
    {
        Content = new ContentFolder(Folder),
        Preferences = new(hostFile = new PreferenceFile(new DataFolder(Folder, this), this)),
        Data = new DataFolder(Folder, this),
        Device = null!,
        Log = this,
    });

    void ILog.Debug(string message)
    {
    }

    void ILog.Error(string message) => Errors.Add(message);

    void ILog.Fault(string message) => Faults.Add(message);

    public virtual void Dispose()
    {
        runtime?.Dispose();
        hostFile?.Dispose();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(Faults);
    }

    /// <summary>Lets the runtime's save go, as closing the game would, so that the folder can be opened again.</summary>
    protected void ReleaseHostPreferences() => hostFile?.Dispose();

    protected void AddLayout(string path, string xml) =>
        File.WriteAllText(FileAt($"layouts/{path.ToLowerInvariant()}.xml"), xml);

    /// <summary>Adds a sprite of one colour to the atlas "art". Call this before the runtime is first used.</summary>
    protected void AddSprite(string name, SKColor color, int x, int y, int size)
    {
        using var bitmap = new SKBitmap(size, size);
        bitmap.Erase(color);
        File.WriteAllBytes(FileAt($"art/{name}.png"), bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        File.AppendAllText(FileAt("art/index.tsv"), $"art\t{name}\t{x}\t{y}\t{size}\t{size}\t0\tart/{name}.png\n");
    }

    protected Node Build(string xml)
    {
        string path = Guid.NewGuid().ToString();
        AddLayout(path, xml);
        return Runtime.Layouts.Instantiate(path)!;
    }

    protected void Pass(double seconds)
    {
        for (int step = 0; step < Math.Round(seconds * Scheduler.StepsPerSecond); step++)
            Runtime.Step();
    }

    private string FileAt(string path)
    {
        string file = Path.Join(Folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }
}

/// <summary>A behaviour with nothing of its own, to hang routines and calls on.</summary>
public sealed class Plain : Behaviour;
