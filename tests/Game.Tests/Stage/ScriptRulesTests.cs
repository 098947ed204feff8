namespace Velmora.Game.Tests;

/// <summary>The rules that keep a stage alive, for each script together with its code. Bake checks the rest.</summary>
public sealed class ScriptRulesTests : GameTest
{
    private const int MostRows = 1300;

    /// <summary>Chapter 6 has a second clear, which its script has no need of.</summary>
    private static readonly (string Stage, int Row)[] SpareEndRows = [(nameof(Stg6), 335)];

    public static TheoryData<string> Stages =>
    [
        .. Enumerable.Range(1, SaveData.ChapterCount).Select(number => $"chapter {number}"),
        .. Enumerable.Range(1, SaveData.EndingCount).Select(number => $"ending {number}"),
        .. Enumerable.Range(1, SaveData.CardCount).Select(number => $"story {number}"),
    ];

    [Theory]
    [MemberData(nameof(Stages))]
    public void Script_and_code_agree(string which)
    {
        Play("start " + which);
        var problems = Problems(Game.Stage!, new StageSource(Game.Stage!.GetType())).ToList();
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    private static IEnumerable<string> Problems(StgBase stage, StageSource code)
    {
        var reached = Reachable(stage, code.Starts);
        var rows = Enumerable.Range(0, MostRows).Select(stage.Row).Where(row => row.IsWritten).ToList();
        var sounds = AudioManager.instance.C_SoundClass.Where(slot => slot.ASource is not null).Select(slot => slot.SoundName)
            .Concat(["", AudioManager.Silence]).ToHashSet();

        return
        [
            .. code.Starts.Where(start => !stage.Row(start).IsWritten).Select(start => $"Code starts row {start}, which is not written."),
            .. code.Starts.Where(start => stage.Row(start - 1) is { IsWritten: true, EndMark: "" })
                .Select(start => $"Code starts row {start}, in the middle of another talk."),
            .. code.EndRows.Where(end => stage.Row(end).EndMark == "" && !SpareEndRows.Contains((stage.GetType().Name, end)))
                .Select(end => $"No talk ends on row {end}."),
            .. code.StagedRows.Where(staged => stage.Row(staged - 1) is not { IsWritten: true, EndMark: "" })
                .Select(staged => $"No tap leads to row {staged}, so its staging never happens."),
            .. code.Questions.Except(rows.Where(row => row.Question != "").Select(row => row.Text))
                .Select(question => $"Nothing asks \"{question}\"."),
            .. rows.Select(row => ProblemOf(row) is { } problem ? $"Row {row.Number} {problem}." : null).OfType<string>(),
        ];

        string? ProblemOf(TalkRow row) => row switch
        {
            _ when !reached.Contains(row.Number) => "can't be reached",
            { Fade: not "", Jump: "" } when !code.EndRows.Contains(row.Number) => "fades, and nothing carries on",
            { Question: not "" } when !code.Questions.Contains(row.Text) => "asks what the code does not answer",
            { SkipTarget: not "" } when code.StagedRows.Any(staged => staged > row.Number && staged <= int.Parse(row.SkipTarget)) =>
                "offers a skip past a staged row",
            _ when !sounds.Contains(row.Sound) || !sounds.Contains(row.Music) => "plays a sound that the stage does not register",
            _ => null,
        };
    }

    private static HashSet<int> Reachable(StgBase stage, IEnumerable<int> starts)
    {
        HashSet<int> reached = [];
        for (Stack<int> pending = new(starts); pending.TryPop(out int number);)
        {
            if (stage.Row(number) is not { IsWritten: true } row || !reached.Add(number))
                continue;
            if (row.EndMark == "")
                pending.Push(number + 1);
            else if (row.Jump != "")
                pending.Push(int.Parse(row.Jump));
        }

        return reached;
    }
}
