/*
 * Checks how screenplays and plain tables are baked, and where a skip would break the scene. Most
 * tests write a script into the kitchen, bake it and compare the table or the one error; the skip
 * test reads the script and calls SceneCuts itself. The constructor supplies the sprite, layouts
 * and sound that the valid scripts refer to.
 */
using Velmora.Bake.Story;

namespace Velmora.Bake.Tests;

public sealed class StoryTests : IDisposable
{
    private readonly Kitchen kitchen = new();

    public StoryTests()
    {
        // Smile is the second face in the kitchen's cast, hence face02. Calm has no sprite, and
        // one of the faulty scripts depends on that.
        kitchen.Draw("cast/chara30", "<g id='chara30_face02'/>");
        kitchen.Lay("<node path='Still/moon'/><node path='Common/FadeInOut1'/><node path='Bg/Bg07'/>");
        // An empty file is enough, since the scripts need only a sound of that name.
        kitchen.Put("audio/bell.ogg", "");
    }

    public void Dispose() => kitchen.Dispose();

    [Fact]
    public void AScreenplayBecomesATableWithSkipsStillsAndMusicWorkedOut()
    {
        kitchen.Put("story/stg1.txt", """
            # The sign at the gate.
            Thought: It says: "Stop". {still=moon bgm=bell}
            @2
            Roz smile: Well? {se=bell fx=q speed=low}
            Thought: Go on? {still=none show=Roz:smile}
            end at=3 ask=Go on|Turn back
            @5
            Roz: On, then.
            end fade=1.0 jump=1 place=7
            """);
        kitchen.Bake();

        Assert.Empty(kitchen.Errors);
        Assert.Equal(
            """
            |||||||||||||||||
            It says: ""Stop"".|00|||||||moon||bell|||||||
            Well?|30|30|2||q|bell|low|moon|||||3||||
            Go on?|00|30|2|End||||||bell|2-Go on-Turn back||3||||
            |||||||||||||||||
            On, then.|30|||End|||||||||5|1|1|7|

            """,
            File.ReadAllText(kitchen.Baked("csv/stg1.txt")).Replace('\t', '|'));
    }

    [Theory]
    [InlineData("Roz: a\n@5\nRoz: b\nend", 2, "add 3 lines")]
    [InlineData("Roz: a\nRoz: b\nend\n@2\nRoz: c\nend", 4, "cut 1 line")]
    [InlineData("Roz: a\nend at=3", 2, "add 2 lines")]
    [InlineData("Roz: a\nend\nRoz: b", 3, "no 'end'")]
    [InlineData("Just words.\nend", 1, "expected 'Speaker: text'")]
    [InlineData("Nobody: a\nend", 1, "'Nobody' is not in")]
    [InlineData("Roz smug: a\nend", 1, "not a face")]
    [InlineData("Roz calm: a\nend", 1, "no sprite 'chara30_face01'")]
    [InlineData("Roz: a {fx=boom}\nend", 1, "not 'boom'")]
    [InlineData("Roz: a {sound=bell}\nend", 1, "'sound=bell' is none of")]
    [InlineData("Roz: a {se=gong}\nend", 1, "no sound 'gong'")]
    [InlineData("Roz: a {still=sun}\nRoz: b\nend", 1, "'Still/sun'")]
    [InlineData("Roz: a\nend jump=1", 2, "needs a fade")]
    [InlineData("Roz: a\nend fade=1 jump=9", 2, "row 9 is not written")]
    [InlineData("Roz: a\nend fade=2", 2, "'Common/FadeInOut2'")]
    [InlineData("Roz: a\nend ask=Yes", 2, "two to four")]
    [InlineData("Roz: a\nend ask=Yes|So-so", 2, "cannot hold '-'")]
    [InlineData("Roz: a@b@c@d@% % % % %\nend", 1, "takes 6 lines")]
    public void AFaultyScriptIsReportedByLine(string script, int line, string saying)
    {
        kitchen.Put("story/ed1.txt", script);
        kitchen.AssertOnlyError($"story/ed1.txt({line})", saying);
    }

    [Fact]
    public void APlainTableMayNotWidenAfterItsFirstLine()
    {
        // A tab ends each field and leaves an empty one after it, so the lines have 3, 2 and 4
        // fields. A narrower line passes; only the wider third is reported.
        kitchen.Put("story/profile.tsv", "a\tb\t\nc\t\nd\te\tf\t\n");
        kitchen.AssertOnlyError("story/profile.tsv(3)", "4 fields");
    }

    [Theory]
    [InlineData("Roz: a\nRoz: b {still=moon}\nend", "story/ed1.txt(1): error: a skip from row 1 to row 2 lands on 'moon'")]
    [InlineData("Roz: a\nRoz: b {still=blackBg}\nRoz: c {still=none}\nend", "(1): error: a skip from row 1 to row 3 cuts to black")]
    [InlineData("Roz: a\n@2\nRoz: b {still=moon}\nend", null)]
    [InlineData("Roz: a\nend fade=1 jump=2\nRoz: b {still=moon}\nend", null)]
    [InlineData("Roz: a\nRoz: b {still=moon}\nRoz: c {still=none}\nend", null)]
    [InlineData("Roz: a {still=moon}\nRoz: b\nend", null)]
    public void ASkipThatLeavesTheSceneIsReportedWhereItIsPressed(string script, string? report)
    {
        kitchen.Put("story/ed1.txt", script);
        // Without a bake, the list holds only what the cast, the screenplay and SceneCuts report.
        var problems = new Problems();
        var cast = new Cast(new ContentFolder(kitchen.Source("")), problems);
        SceneCuts.Find(Screenplay.Read(kitchen.Source("story/ed1.txt"), cast, problems), problems);

        var lines = problems.Lines.Select(line => line.Replace('\\', '/')).ToList();
        if (report is null)
            Assert.Empty(lines);
        else
            Assert.Contains(report, Assert.Single(lines));
    }
}
