/*
 * Stands in for both the device and the log, keeping requests in public lists and a counter that
 * can be inspected afterwards. Nothing here clears them, so entries build up in call order for the
 * life of the object. Requests for frame rate and window size, and debug messages, leave no trace.
 */
namespace Velmora.Playtest;

/// <summary>A machine that does nothing but remember what it was asked.</summary>
public sealed class PretendDevice : IDevice, ILog
{
    public string ProductName => "Velmora God";
    public string Version => "0.0.0";
    public string OperatingSystem => "Playtest";
    public string Model => "Playtest";
    public bool IsNetworkReachable { get; set; } = true;

    public List<string> Opened { get; } = [];
    public List<(string Text, string PictureFile)> Shared { get; } = [];
    public List<string> Analytics { get; } = [];
    public List<string> Errors { get; } = [];
    public List<string> Faults { get; } = [];
    public int Vibrations { get; private set; }

    public void OpenAddress(string address) => Opened.Add(address);

    public void Share(string text, string pictureFile) => Shared.Add((text, pictureFile));

    public void Vibrate() => Vibrations++;

    /// <summary>
    /// Keeps the event name alone; the values are dropped.
    /// </summary>
    public void SendAnalytics(string eventName, IReadOnlyDictionary<string, object> values) => Analytics.Add(eventName);

    public void SetFrameRate(int framesPerSecond, int verticalSyncCount) { }

    public void SetWindowSize(int width, int height) { }

    public void Debug(string message) { }

    public void Error(string message) => Errors.Add(message);

    public void Fault(string message) => Faults.Add(message);
}
