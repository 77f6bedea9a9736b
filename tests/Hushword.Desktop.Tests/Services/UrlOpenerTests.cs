/*
 * Tests which addresses the desktop passes on to another program and how they get there. IsAllowed
 * decides on the address alone, and OpenUrl returns false and logs a line for one that is refused
 * or can't be opened. The launch is a delegate, so a script or a missing program can take the
 * place of the system's handler. WaitFor, at the end, also serves the speech tests.
 */
using Hushword.Desktop.Hosting.Platforms;
using Hushword.Desktop.Services;
using Hushword.Engine;

namespace Hushword.Desktop.Tests.Services;

public class UrlOpenerTests
{
    /// <summary>
    /// The right scheme is not enough: an address with nothing after the slashes is refused. So is
    /// a bare host name, and so is -h, which a handler could read as an option.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/page?q=1", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("mailto:support@example.org?subject=Hi", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/", false)]
    [InlineData("example.org", false)]
    [InlineData("-h", false)]
    [InlineData("http://", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_addresses_are_let_through(string url, bool allowed) =>
        Assert.Equal(allowed, DesktopUrlOpener.IsAllowed(url));

    [SkippableFact]
    public void The_address_reaches_the_handler_as_one_untouched_argument()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "needs a POSIX shell for the stand-in handler");
        var dir = Directory.CreateTempSubdirectory("hushword-url-");
        try
        {
            // A stand-in for xdg-open that writes each argument it got on a line of its own. It writes
            // under another name and renames when done, so the record appears whole or not at all.
            string record = Path.Combine(dir.FullName, "args.txt");
            string handler = Path.Combine(dir.FullName, "fake-open");
            // Each argument becomes one line, so an address broken at its space would show up as
            // two lines.
            File.WriteAllText(handler, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\"; done > '{record}.part' && mv '{record}.part' '{record}'\n");
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(handler, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            var log = new MemoryLog();
            var opener = new DesktopUrlOpener(log, url => DesktopPlatform.RunWith(handler, url));

            // A shell would change the space, the quotes, the backticks and the $( ) part, so an
            // exact match shows that none came between.
            string url = "https://example.org/a b?x=$(touch " + dir.FullName + "/pwned);y=`id`&z='q'";
            Assert.True(opener.OpenUrl(url));
            Assert.False(opener.OpenUrl("file:///etc/passwd"));
            // The script is a process of its own, so its record may appear only after OpenUrl has
            // returned.
            WaitFor(() => File.Exists(record));

            Assert.Equal([url], File.ReadAllLines(record));
            // The touch inside the address would have made this file if a shell had expanded it.
            Assert.False(File.Exists(Path.Combine(dir.FullName, "pwned")));
            Assert.True(log.Contains("only http, https and mailto"));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void A_missing_handler_is_reported_not_thrown()
    {
        var log = new MemoryLog();
        // The program can't be started, and OpenUrl must turn that into false and a log line.
        Assert.False(new DesktopUrlOpener(log, url => DesktopPlatform.RunWith("/nonexistent/opener", url)).OpenUrl("https://example.org/"));
        Assert.True(log.Contains("Couldn't open"));
    }

    /// <summary>
    /// Checks the condition about every 20 milliseconds and throws TimeoutException once the time
    /// is up. The condition is tried before the clock, so one that already holds returns at once.
    /// The limit is looked at only between tries, so the condition itself should be quick.
    /// </summary>
    internal static void WaitFor(Func<bool> condition, int seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("The condition was not met in time.");
            Thread.Sleep(20);
        }
    }
}
