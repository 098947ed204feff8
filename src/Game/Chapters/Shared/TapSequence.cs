namespace Velmora.Game;

/// <summary>A puzzle of taps on a left and a right thing. Once wrong, it stays wrong until it is cleared.</summary>
/// <param name="solution">"0" for each tap on the left (hidari) and "1" for each on the right (migi).</param>
public sealed class TapSequence(string solution)
{
    private string entered = "";

    public bool IsEmpty => entered == "";

    /// <summary>Records a tap on "migi" or "hidari", and says whether it completed the solution.</summary>
    public bool Tap(string side) => (entered += side == "migi" ? '1' : '0') == solution;

    public void Clear() => entered = "";
}
