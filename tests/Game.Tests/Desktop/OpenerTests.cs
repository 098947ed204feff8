/*
 * Checks which process Opener.For would start for an address on each system, without starting any.
 * One theory compares the program and arguments for accepted addresses, the other demands null for
 * the rest. The lookup of a program by name is passed in as a function returning /bin/ plus the
 * name, so the results do not depend on what is installed.
 */
using System.Runtime.InteropServices;
using Velmora.Desktop;

namespace Velmora.Game.Tests;

public sealed class OpenerTests
{
    private const string Handler = "url.dll,FileProtocolHandler";

    /// <summary>
    /// System, address, end of the program's path, and the expected arguments joined by '|'.
    /// </summary>
    public static TheoryData<string, string, string, string> Openings => new()
    {
        { "Windows", "https://example.com/a?b=1&c=2", "rundll32.exe", $"{Handler}|https://example.com/a?b=1&c=2" },
        // An address with a blank in it still travels whole, escaped.
        { "Windows", "file:///C:/Program Files/Velmora God/content/pages/hints.html", "rundll32.exe",
            $"{Handler}|file:///C:/Program%20Files/Velmora%20God/content/pages/hints.html" },
        { "Windows", "mailto:us@example.com?subject=%5BHi%5D&body=%0A", "rundll32.exe",
            $"{Handler}|mailto:us@example.com?subject=%5BHi%5D&body=%0A" },
        { "Linux", "/tmp/a picture/PicSNSimg.png", "/bin/xdg-open", "/tmp/a picture/PicSNSimg.png" },
        { "Linux", "https://example.com/;rm -rf ~", "/bin/xdg-open", "https://example.com/;rm%20-rf%20~" },
        { "OSX", "file:///tmp/pages/chapter-3.html#dial", "/usr/bin/open", "file:///tmp/pages/chapter-3.html#dial" },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void An_address_is_one_argument_to_the_systems_opener(
        string system, string address, string program, string arguments)
    {
        var opener = Opener.For(address, OSPlatform.Create(system.ToUpperInvariant()), name => $"/bin/{name}");
        Assert.NotNull(opener);
        Assert.False(opener.UseShellExecute);
        // Only the end is compared, so a folder in front of the program's name does not matter.
        Assert.EndsWith(program, opener.FileName);
        // The split gives rundll32.exe two arguments, the handler and the address, and the other
        // openers one.
        Assert.Equal(arguments.Split('|'), opener.ArgumentList);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("ms-settings:privacy")]
    [InlineData("ftp://example.com/file")]
    [InlineData("pages/hints.html")]
    [InlineData("")]
    [InlineData("file://server/share/page.html")]
    [InlineData(@"\\server\share\page.html")]
    public void Other_addresses_are_refused(string address)
    {
        // Each address must be refused on all three systems, so a Windows share path is tried on
        // Linux as well.
        foreach (var system in new[] { OSPlatform.Windows, OSPlatform.Linux, OSPlatform.OSX })
            Assert.Null(Opener.For(address, system, name => $"/bin/{name}"));
    }
}
