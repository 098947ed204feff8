namespace Velmora.Game;

/// <summary>
/// A character on the screen, as the stage and the gallery show one: body, face and blinking eyes, and on the stage
/// what a pose holds in front of the body.
/// </summary>
public sealed class Portrait(Node body, Node face, Node eye, Node? over = null)
{
    private static readonly HashSet<string> Characters =
        ["03", "04", "05", "06", "07", "08", "09", "10", "12", "13", "14", "27", "28", "29", "30", "33", "34", "35", "36", "37", "38", "39", "40"];

    private string? atlas;
    private string stem = "";

    /// <summary>Numbers are two digits in sprite names and in the speaker table; an empty one stays empty.</summary>
    public static string TwoDigits(string number) => number.Length == 1 ? "0" + number : number;

    /// <summary>
    /// Shows the figure and takes a character's atlas and eyes. A number without an atlas draws nothing.
    /// </summary>
    public void SetCharacter(string number)
    {
        stem = Stem(number);
        string? wanted = Characters.Contains(TwoDigits(number)) ? "cast/" + stem : null;
        if (wanted != atlas)
            Clear();

        atlas = wanted;
        over?.Sprite.Show(null, "");
        body.Show();
        eye.Sprite.Show(atlas, stem + "_me1");
        eye.Frames.Prefix = stem + "_me";
    }

    public void SetBody(string number) => body.Sprite.Show(atlas, Stem(number));

    public void SetFace(string faceNumber, string number) =>
        face.Sprite.Show(atlas, faceNumber == "" ? "" : $"{Stem(number)}_face{TwoDigits(faceNumber)}");

    /// <summary>The lids down, and the blink kept to them, until the character is set again.</summary>
    public void ShutEyes()
    {
        eye.Sprite.Show(atlas, stem + "_me3");
        eye.Frames.Prefix = stem + "_me3";
    }

    public void SetFaceSprite(string sprite) => face.Sprite.Show(atlas, sprite);

    public void SetBodySprite(string sprite) => body.Sprite.Show(atlas, sprite);

    /// <summary>Puts a part of the atlas in front of the body, under the face, until the character is set again.</summary>
    public void SetOver(string sprite) => over?.Sprite.Show(atlas, sprite);

    /// <summary>
    /// A figure whose head is not where the usual one's is, with a face drawn to fit it. The blink would land beside
    /// the head, so there is none until the character is set again.
    /// </summary>
    public void SetPose(string bodySprite, string faceSprite)
    {
        body.Sprite.Show(atlas, bodySprite);
        face.Sprite.Show(atlas, faceSprite);
        eye.Sprite.Show(atlas, "");
        eye.Frames.Prefix = "";
    }

    public void Clear()
    {
        atlas = null;
        body.Sprite.Show(null, "");
        over?.Sprite.Show(null, "");
        face.Sprite.Show(null, "");
        eye.Sprite.Show(null, "");
    }

    private static string Stem(string number) => "chara" + TwoDigits(number);
}

/// <summary>Blinks its object's eyes every one to five seconds.</summary>
public sealed class EyeBlink : Behaviour
{
    public void blinkEye()
    {
        Node.Frames.Restart();
        CallLater(blinkEye, float.Lerp(1, 5, Random.NextSingle()));
    }

    protected override void Start() => blinkEye();
}
