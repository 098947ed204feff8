/*
 * Compares each stage's script with what StageSource reads from its code. Script_and_code_agree
 * starts the stage, and Problems gathers the mismatches in both directions: rows the code expects
 * but the script lacks, and rows the script holds but the code can't serve. Reachable supplies the
 * rows that play can arrive at. All problems of a stage are reported in one failure.
 */
namespace Velmora.Game.Tests;

/// <summary>The rules that keep a stage alive, for each script together with its code. Bake checks the rest.</summary>
public sealed class ScriptRulesTests : GameTest
{
    /// <summary>
    /// Rows 0 to 1299 are examined; a script that grows past that needs a higher limit.
    /// </summary>
    private const int MostRows = 1300;

    /// <summary>
    /// Rows that the code knows and play never meets: a second way out of chapter 6 and of ending 12, and the talk of a
    /// candle that chapter 7 keeps hidden.
    /// </summary>
    private static readonly Dictionary<string, int> SpareRows =
        new() { [nameof(Stg6)] = 335, [nameof(Stg7)] = 118, [nameof(ED12)] = 55 };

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
        // The stage must be started first, because Game.Stage and the registered sounds are read
        // from the running game.
        Play("start " + which);
        var problems = Problems(Game.Stage!, new StageSource(Game.Stage!.GetType())).ToList();
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    private static IEnumerable<string> Problems(StgBase stage, StageSource code)
    {
        // A stage without an entry gets 0, so row 0 is then the one left out.
        int spare = SpareRows.GetValueOrDefault(stage.GetType().Name);
        var starts = code.Starts.Where(start => start != spare).ToList();
        var (endRows, stagedRows, questions) = (code.EndRows, code.StagedRows, code.Questions);
        var reached = Reachable(stage, starts);
        var rows = Enumerable.Range(0, MostRows).Select(stage.Row).Where(row => row.IsWritten).ToList();
        // The empty name and the silence marker count as registered, since a row may use them
        // without a sound slot.
        var sounds = AudioManager.instance.C_SoundClass.Where(slot => slot.ASource is not null)
            .Select(slot => slot.SoundName).Concat(["", AudioManager.Silence]).ToHashSet();

        return
        [
            .. starts.Where(start => !stage.Row(start).IsWritten)
                .Select(start => $"Code starts row {start}, which is not written."),
            .. starts.Where(IsInsideTalk).Select(start => $"Code starts row {start}, in the middle of another talk."),
            .. endRows.Where(end => end != spare && stage.Row(end).EndMark == "")
                .Select(end => $"No talk ends on row {end}."),
            .. stagedRows.Where(staged => !IsInsideTalk(staged))
                .Select(staged => $"No tap leads to row {staged}, so its staging never happens."),
            .. questions.Except(rows.Where(row => row.Question != "").Select(row => row.Text))
                .Select(question => $"Nothing asks \"{question}\"."),
            .. rows.Where(row => ProblemOf(row) is not null).Select(row => $"Row {row.Number} {ProblemOf(row)}."),
        ];

        // A row lies inside a talk when the row before it is written and has no end mark, so that
        // a tap leads on to it.
        bool IsInsideTalk(int row) => stage.Row(row - 1) is { IsWritten: true, EndMark: "" };

        // The target itself counts as skipped staging: a skip from row 10 to 20 clashes with
        // staging on 15 or 20, but not on 10.
        bool SkipsStaging(TalkRow row) =>
            stagedRows.Any(staged => staged > row.Number && staged <= int.Parse(row.SkipTarget));

        // The first match wins, so a row reports one problem at a time. SkipTarget is tested for
        // text before SkipsStaging parses it as a number.
        string? ProblemOf(TalkRow row) => row switch
        {
            _ when !reached.Contains(row.Number) => "can't be reached",
            { Fade: not "", Jump: "" } when !endRows.Contains(row.Number) => "fades, and nothing carries on",
            { Question: not "" } when !questions.Contains(row.Text) => "asks what the code does not answer",
            { SkipTarget: not "" } when SkipsStaging(row) => "offers a skip past a staged row",
            _ when !sounds.IsSupersetOf([row.Sound, row.Music]) => "plays a sound that the stage does not register",
            _ => null,
        };
    }

    /// <summary>
    /// Follows the talks from their starting rows with a stack. Skip targets aren't followed, so a
    /// row that only a skip leads to counts as unreachable.
    /// </summary>
    private static HashSet<int> Reachable(StgBase stage, IEnumerable<int> starts)
    {
        HashSet<int> reached = [];
        for (Stack<int> pending = new(starts); pending.TryPop(out int number);)
        {
            // Add returns false for a row already visited, which ends the walk when jumps form a
            // circle.
            if (stage.Row(number) is not { IsWritten: true } row || !reached.Add(number))
                continue;
            // Without an end mark the talk runs on to the next row; with one it goes to the jump,
            // or stops if there is none.
            if (row.EndMark == "")
                pending.Push(number + 1);
            else if (row.Jump != "")
                pending.Push(int.Parse(row.Jump));
        }

        return reached;
    }
}
