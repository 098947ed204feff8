/*
 * Bakes layout templates and checks the expanded XML or the single error that a faulty one gives.
 * The templates go through Kitchen.Lay into one file, and their sprites come from an atlas drawn
 * before each test.
 */
using System.Xml.Linq;

namespace Velmora.Bake.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly Kitchen kitchen = new();

    /// <summary>
    /// Empty groups will do, because the layouts need only the names.
    /// </summary>
    public LayoutTests() => kitchen.Draw("ui/kit", "<g id='plate'/><g id='seal'/>");

    public void Dispose() => kitchen.Dispose();

    [Fact]
    public void PartsNestAndTakeArgumentsAttributesAndChildren()
    {
        // The parts are used before they are defined. "yes" expands to "button" with the text
        // "Yes!", then to a sprite; the caller's depth 5 beats the part's own 1, and its child
        // follows the part's label. The path gives both the file and the name "Ask".
        kitchen.Lay("""
            <yes path="Common/Ask" depth="5"><!-- a note --><button name="Inner" /></yes>
            <define part="yes" mark="!"><button text="Yes{mark}" depth="1" /></define>
            <define part="button" text="OK"><sprite art="ui" sprite="plate"><label text="{text}" /></sprite></define>
            """);
        kitchen.Bake();

        var expected = XElement.Parse("""
            <sprite art="ui" sprite="plate" depth="5" name="Ask">
              <label text="Yes!" />
              <sprite art="ui" sprite="plate" name="Inner"><label text="OK" /></sprite>
            </sprite>
            """);
        Assert.Empty(kitchen.Errors);
        // Parsing both sides drops the indentation, but the order of attributes still counts.
        Assert.Equal(expected.ToString(), XElement.Load(kitchen.Baked("layouts/common/ask.xml")).ToString());
    }

    [Theory]
    [InlineData("<blob path='B'/>", "neither an element nor a part")]
    [InlineData("<node path='B' text='x'/>", "no attribute 'text'")]
    [InlineData("<node path='first'/>", "also at")]
    [InlineData("<node path='B' art='ui/k'><sprite name='x'/></node>", "no atlas 'ui/k'")]
    [InlineData("<node path='B' art='ui/kit'><spot name='x'/></node>", "no sprite 'x'")]
    [InlineData("<label path='B' text='Ж'/>", "lacks 'Ж'")]
    [InlineData("<define part='p'><label text='{t}'/></define><p path='B'/>", "needs t=")]
    [InlineData("<define part='p'><node><p/></node></define><p path='B'/>", "uses itself")]
    public void AFaultyLayoutIsReportedByLine(string template, string saying)
    {
        kitchen.Lay($"<node path='First'/>\n{template}");
        kitchen.AssertOnlyError("layouts/all.xml(2)", saying);
    }
}
