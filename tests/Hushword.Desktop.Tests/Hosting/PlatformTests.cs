/*
 * Asks each platform class which program it would start for a link or for speech, and checks the
 * description without starting anything. The classes take their environment lookup as a function,
 * so all three can be made on any system. What changes from call to call must travel as a single
 * argument, a variable or standard input, and not as part of a command text.
 */
using Hushword.Desktop.Hosting.Platforms;

namespace Hushword.Desktop.Tests.Hosting;

/// <summary>What each system's form hands to the programs it starts: links and texts stay data, never commands.</summary>
public class PlatformTests
{
    /// <summary>
    /// The &amp; and $( ) would mean something to a shell, so the address shows whether it arrives
    /// unchanged.
    /// </summary>
    private const string Url = "https://example.org/a?b=1&c=$(id)";

    [Fact]
    public void Links_go_to_each_systems_handler_as_one_argument_or_to_the_windows_shell_as_the_address()
    {
        var linux = new LinuxPlatform(_ => null).OpenUrl(Url);
        Assert.Equal(("xdg-open", false, Url), (linux.FileName, linux.UseShellExecute, Assert.Single(linux.ArgumentList)));
        var mac = new MacPlatform(_ => null).OpenUrl(Url);
        Assert.Equal(("/usr/bin/open", false, Url), (mac.FileName, mac.UseShellExecute, Assert.Single(mac.ArgumentList)));
        var windows = new WindowsPlatform(_ => null).OpenUrl(Url);
        // Here the address is itself the thing to open, so there must be no arguments beside it.
        Assert.Equal((Url, true, 0), (windows.FileName, windows.UseShellExecute, windows.ArgumentList.Count));
    }

    /// <summary>
    /// The region is dropped, the game's "gr" becomes the standard code "el", and no language at
    /// all falls back to English.
    /// </summary>
    [Theory]
    [InlineData("es-ES", "es")]
    [InlineData("gr", "el")]
    [InlineData("en-GB", "en")]
    [InlineData(null, "en")]
    public void Windows_speaks_through_the_system_voices_with_the_language_in_a_variable_and_a_fixed_command(string? language, string voice)
    {
        var program = new WindowsPlatform(name => name == "SystemRoot" ? "/win" : null).Speech();
        Assert.Equal(Path.Combine("/win", "System32", "WindowsPowerShell", "v1.0", "powershell.exe"), program.Executable);
        Assert.Equal([new(WindowsPlatform.VoiceVariable, voice)], program.Variables(language));
        // The command is the same whatever the language: nothing of the player's reaches it.
        Assert.Equal(program.Arguments("en"), program.Arguments(language));
        // The last argument holds the script, which takes the words to speak from standard input.
        Assert.Contains("[Console]::In.ReadToEnd()", program.Arguments(language)[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void The_mac_and_linux_speakers_are_say_and_espeak()
    {
        Assert.Equal("/usr/bin/say", new MacPlatform(_ => null).Speech().Executable);
        // With no arguments, say reads its text from standard input; the language makes no
        // difference to it here.
        Assert.Empty(new MacPlatform(_ => null).Speech().Arguments("fr"));
        Assert.Equal(["-v", "fr", "--stdin"], new LinuxPlatform(_ => null).Speech().Arguments("fr"));
    }
}
