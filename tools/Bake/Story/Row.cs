namespace Velmora.Bake.Story;

/// <summary>One row of talk. A text that is not given is empty.</summary>
public sealed class Row(int number, Source where)
{
    /// <summary>The number code and jumps know it by.</summary>
    public int Number { get; } = number;

    /// <summary>The line it was written on.</summary>
    public Source Where { get; } = where;

    /// <summary>What is said.</summary>
    public string Text { get; set; } = "";

    /// <summary>The code of the name plate.</summary>
    public string Speaker { get; set; } = "";

    /// <summary>The number of the portrait shown.</summary>
    public string Portrait { get; set; } = "";

    /// <summary>The number of the portrait's face.</summary>
    public int? Face { get; set; }

    /// <summary>The flash, shake or vibration.</summary>
    public string Effect { get; set; } = "";

    /// <summary>The sound effect.</summary>
    public string Sound { get; set; } = "";

    /// <summary>The typing speed.</summary>
    public string Speed { get; set; } = "";

    /// <summary>The still that is up during this row.</summary>
    public string Still { get; set; } = "";

    /// <summary>The music to change to; "no" is silence.</summary>
    public string Music { get; set; } = "";

    /// <summary>The end row the skip button leads to, if it is offered.</summary>
    public int? SkipTo { get; set; }

    /// <summary>What follows, if the talk ends here.</summary>
    public TalkEnd? End { get; set; }
}

/// <summary>What follows a talk: a fade with a jump or a move, a question, or nothing.</summary>
public sealed record TalkEnd(Source Where, decimal? Fade, int? Jump, int? Place, string[] Answers)
{
    /// <summary>The fade's seconds in their shortest form, which is how its template is named.</summary>
    public string FadeText => Fade?.ToString("0.###", null) ?? "";
}
