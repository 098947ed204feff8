using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>The desktop's forms of a phone's services. Nothing here sends anything off the machine.</summary>
/// <param name="needsNetwork">False while every request is answered from inside the game.</param>
internal sealed class DesktopDevice(ILog log, bool needsNetwork) : IDevice
{
    public string ProductName => "Velmora God";
    public string Version => typeof(DesktopDevice).Assembly.GetName().Version!.ToString(3);
    public string OperatingSystem => RuntimeInformation.OSDescription;
    public string Model => $"Desktop ({RuntimeInformation.OSArchitecture})";
    public bool IsNetworkReachable => !needsNetwork || NetworkInterface.GetIsNetworkAvailable();

    public void OpenAddress(string address)
    {
        if (Opener.For(address) is not { } opener)
        {
            log.Error($"\"{address}\" is not an address that can be opened.");
            return;
        }

        try
        {
            Process.Start(opener)?.Dispose();
            log.Debug($"opened {opener.ArgumentList[^1]} with {opener.FileName}");
        }
        catch (Win32Exception)
        {
            log.Error($"No program on this machine would open {address}");
        }
    }

    public void Share(string text, string pictureFile)
    {
        Raylib.SetClipboardText(text);
        OpenAddress(pictureFile);
    }

    public void Vibrate() => log.Debug("vibrate");

    public void SendAnalytics(string eventName, IReadOnlyDictionary<string, object> values) =>
        log.Debug($"analytics {eventName} {string.Join(' ', values.Select(pair => $"{pair.Key}={pair.Value}"))}");

    // On a desktop the monitor sets the frame rate and the player the window's size.
    public void SetFrameRate(int framesPerSecond, int verticalSyncCount) =>
        log.Debug($"asked for {framesPerSecond} frames a second");

    public void SetWindowSize(int width, int height) => log.Debug($"asked for a window of {width} x {height}");
}
