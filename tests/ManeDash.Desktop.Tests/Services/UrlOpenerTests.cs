/*
 * Checks which addresses the URL openers accept and how the desktop one hands them on. A delegate
 * that records the start info, or throws, takes the place of launching a process, so no browser
 * opens during the tests. Refusals and failed launches both come back as false.
 */
using System.ComponentModel;
using System.Diagnostics;
using ManeDash.Desktop.Services;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Services;

namespace ManeDash.Desktop.Tests.Services;

public class UrlOpenerTests
{
    /// <summary>
    /// The cases cover other schemes, a path without a scheme, a web scheme without a host, empty
    /// text and text shaped like a command-line option.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/x")]
    [InlineData("/relative/path")]
    [InlineData("https://")]
    [InlineData("")]
    [InlineData("--help")]
    public void OnlyWebAddressesAreOpened(string url)
    {
        var started = new List<ProcessStartInfo>();
        var opener = new XdgUrlOpener(new EngineLog(writeToStderr: false), info => { started.Add(info); return true; });

        Assert.False(opener.Open(url));
        Assert.Empty(started);
        Assert.False(new RecordingUrlOpener().Open(url));
    }

    [Fact]
    public void TheAddressGoesToTheOpenerAsOneArgumentWithoutAShell()
    {
        var started = new List<ProcessStartInfo>();
        var opener = new XdgUrlOpener(new EngineLog(writeToStderr: false), info => { started.Add(info); return true; });
        // Quotes, an ampersand and a command substitution would each change meaning in a shell;
        // the argument must arrive unchanged.
        const string url = "https://example.com/app?id=1&x=\"$(rm -rf ~)\"";

        Assert.True(opener.Open(url));

        var info = Assert.Single(started);
        // The command line is checked only on Linux; elsewhere the test proves just that one start
        // was requested.
        if (OperatingSystem.IsLinux())
        {
            Assert.Equal("xdg-open", info.FileName);
            Assert.False(info.UseShellExecute);
            Assert.Equal([url], info.ArgumentList);
            Assert.Equal("", info.Arguments);
        }
    }

    [Fact]
    public void AMissingOpenerIsAFailureNotACrash()
    {
        var log = new EngineLog(writeToStderr: false);
        var opener = new XdgUrlOpener(log, _ => throw new Win32Exception(2, "No such file"));

        Assert.False(opener.Open("http://example.com"));
        Assert.Contains(log.Recent, l => l.Text.Contains("could not open", StringComparison.Ordinal));
    }

    [Fact]
    public void TheRecordingOpenerRemembersWhatItWasAsked()
    {
        var opener = new RecordingUrlOpener();
        opener.Open("https://example.com/a");
        // This one is refused, so it must not appear in the list.
        opener.Open("mailto:x@example.com");

        Assert.Equal(["https://example.com/a"], opener.Opened);
    }
}
