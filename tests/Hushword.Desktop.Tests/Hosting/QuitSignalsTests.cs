/*
 * Calls the signal handler directly, without a real signal, and checks that it records the request
 * and cancels the default ending of the process.
 */
using System.Runtime.InteropServices;
using Hushword.Desktop.Hosting;

namespace Hushword.Desktop.Tests.Hosting;

public class QuitSignalsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_signal_asks_the_game_to_quit_and_on_windows_holds_the_process_until_the_game_has_closed(bool windows)
    {
        using var signals = new QuitSignals(waitForClose: windows);
        var context = new PosixSignalContext(PosixSignal.SIGTERM);
        // The handler needs its own thread: when told to wait it blocks until Closed is called,
        // which would hang the test.
        var handler = new Thread(() => signals.OnSignal(context));
        handler.Start();
        SpinWait.SpinUntil(() => signals.Requested, 5000);
        Assert.True(signals.Requested);
        Assert.Equal(PosixSignal.SIGTERM, signals.Signal);
        // Windows ends the process once the handler returns, so it must not return before the save.
        if (windows) Assert.False(handler.Join(300), "the handler let go before the game closed");
        signals.Closed();
        Assert.True(handler.Join(5000));
        Assert.True(context.Cancel);
    }
}
