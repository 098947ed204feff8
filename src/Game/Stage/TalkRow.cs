namespace Velmora.Game;

/// <summary>One row of a talk script, with its columns by name.</summary>
public readonly struct TalkRow(string?[,] grid, int number)
{
    public int Number => number;

    /// <summary>"@" breaks the line, and "%" stands for the name the player gave.</summary>
    public string Text => this[0];

    public string Speaker => this[1];
    public string Character => this[2];
    public string Face => this[3];

    /// <summary>"End" on the last row of a talk, "" on the others.</summary>
    public string EndMark => this[4];

    public string Effect => this[5];
    public string Sound => this[6];
    public string Speed => this[7];
    public string Still => this[8];
    public string Music => this[10];

    /// <summary>The number of answers and the answers, joined by "-".</summary>
    public string Question => this[11];

    /// <summary>The end row that the skip button goes to, or "".</summary>
    public string SkipTarget => this[13];

    public string Fade => this[14];
    public string Jump => this[15];
    public string Place => this[16];

    /// <summary>False for the rows that only pad the script, and for numbers beyond it.</summary>
    public bool IsWritten => Text != "";

    public EndArguments EndArguments => new([$"{number}", Fade, Jump, Place, Question, Text, EndMark, Music]);

    private string this[int column] =>
        number >= 0 && number < grid.GetLength(0) && column < grid.GetLength(1) ? grid[number, column] ?? "" : "";
}

/// <summary>The eight texts that an end row hands on, in the form in which a button can send them.</summary>
public readonly record struct EndArguments(string[] Texts)
{
    /// <summary>The end row's number; 0 where code made the arguments up.</summary>
    public int Row => int.TryParse(Texts[0], out int row) ? row : 0;

    public string Fade => Texts[1];
    public string Jump => Texts[2];
    public string Place => Texts[3];
    public string Question => Texts[4];
    public string Text => Texts[5];
    public string Music => Texts[7];
}
