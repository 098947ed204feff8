namespace Velmora.Platform;

/// <summary>Texts and numbers by key, kept between runs. Every change is on the disk by the end of its step.</summary>
public sealed class Preferences
{
    private readonly PreferenceFile? file;
    private readonly SortedDictionary<string, object> values;
    private bool changed;

    /// <param name="file">Where the values are kept; null keeps them in memory only.</param>
    public Preferences(PreferenceFile? file = null)
    {
        this.file = file;
        values = new(file?.Read() ?? [], StringComparer.Ordinal);
    }

    /// <summary>Everything stored: each value is a string or a double.</summary>
    public IReadOnlyDictionary<string, object> All => values;

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public int GetInt(string key, int fallback = 0) =>
        values.GetValueOrDefault(key) is double number ? (int)number : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        values.GetValueOrDefault(key) is double number ? (float)number : fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, (double)value);

    public void SetFloat(string key, float value) => Set(key, (double)value);

    public void DeleteKey(string key) => changed |= values.Remove(key);

    public void DeleteAll()
    {
        changed |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes now what would otherwise be written when the step ends.</summary>
    public void Save()
    {
        if (changed)
            file?.Write(values);
        changed = false;
    }

    private void Set(string key, object value)
    {
        changed |= !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
    }
}
