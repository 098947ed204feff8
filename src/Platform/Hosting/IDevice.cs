namespace Velmora.Platform;

/// <summary>What the machine can do and tell, beyond pictures and sound.</summary>
public interface IDevice
{
    string ProductName { get; }
    string Version { get; }
    string OperatingSystem { get; }
    string Model { get; }
    bool IsNetworkReachable { get; }

    /// <summary>Shows a web page, a local page or a mail composer.</summary>
    void OpenAddress(string address);

    /// <summary>Offers a text and a picture file for sharing.</summary>
    void Share(string text, string pictureFile);

    void Vibrate();

    void SendAnalytics(string eventName, IReadOnlyDictionary<string, object> values);

    void SetFrameRate(int framesPerSecond, int verticalSyncCount);

    void SetWindowSize(int width, int height);
}
