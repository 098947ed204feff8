using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmora.Game;

/// <summary>Reads the advert configuration: JSON from outside, in which anything may be missing or wrong.</summary>
internal static class AdvertConfiguration
{
    public static string BuiltInText
    {
        get
        {
            var assembly = typeof(AdvertConfiguration).Assembly;
            using var reader = new StreamReader(assembly.GetManifestResourceStream("Tessaro_Ads_En")!);
            return reader.ReadToEnd();
        }
    }

    /// <summary>Runs some reading up to its first error, which is logged after <paramref name="label"/>.</summary>
    public static bool TryRead(Action read, string label = "--- advert configuration ::: ")
    {
        try
        {
            read();
            return true;
        }
        catch (Exception exception) when (exception is JsonException or FormatException or OverflowException
            or ArgumentException or InvalidOperationException or KeyNotFoundException)
        {
            Runtime.Current.Host.Log.Debug(label + exception.Message);
            return false;
        }
    }

    public static JsonArray List(this JsonNode? owner, string key) =>
        owner?[key]?.AsArray() ?? throw new JsonException($"There is no list \"{key}\".");

    public static string Text(this JsonNode? entry, string key) =>
        entry?[key]?.GetValue<string>() ?? throw new JsonException($"An entry has no \"{key}\".");

    /// <summary>Two of the promotion pictures ship with the game; null for any other name.</summary>
    public static Picture? BuiltInPicture(string image) => image is "brell_eng.png" or "quenmar_eng.png"
        ? Runtime.Current.Host.Content.FindPicture("promotions", Path.GetFileNameWithoutExtension(image))
        : null;
}
