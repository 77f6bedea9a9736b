/*
 * Exercises DesktopLog, which writes each line to standard error and to a LogFile, when either
 * target fails, when the file outgrows its cap and when messages carry control characters.
 * FillingDisk and BrokenConsole stand in for the two targets and can be made to fail. The log
 * counts what each target misses and reports it later, either on that target once it works again
 * or, at Dispose, on the other one.
 */
using System.Text;
using Hushword.Desktop.Hosting;
using Hushword.Engine;

namespace Hushword.Desktop.Tests.Hosting;

public sealed class DesktopLogTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("hushword-log-");

    public void Dispose() => dir.Delete(true);

    /// <summary>A disk that fills up on demand: a refused write lands half its bytes first, as a real one can.</summary>
    private sealed class FillingDisk : MemoryStream
    {
        public bool Full { get; set; }

        /// <summary>
        /// Only this overload is made to fail: MemoryStream's array overload doesn't pass through
        /// here, so the tests depend on the log file writing spans.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (!Full)
            {
                base.Write(buffer);
                return;
            }
            base.Write(buffer[..(buffer.Length / 2)]);
            throw new IOException("No space left on device");
        }

        /// <summary>
        /// ToArray works on a closed MemoryStream too, so the text can still be read after the log
        /// is disposed.
        /// </summary>
        public string Text => Encoding.UTF8.GetString(ToArray());
    }

    /// <summary>Standard error after the terminal went away.</summary>
    private sealed class BrokenConsole : StringWriter
    {
        public bool Broken { get; set; }

        public override void WriteLine(string? value)
        {
            if (Broken) throw new IOException("Input/output error");
            base.WriteLine(value);
        }
    }

    [Fact]
    public void A_full_disk_drops_lines_without_throwing_and_counts_them_once_it_has_room_again()
    {
        var disk = new FillingDisk();
        var console = new StringWriter();
        using var log = new DesktopLog(console, new LogFile(Path.Combine(dir.FullName, "hushword.log"), open: _ => disk));
        log.Write(LogLevel.Info, "before");
        disk.Full = true;
        log.Write(LogLevel.Error, "lost one");
        log.Write(LogLevel.Error, "lost two");
        // The pair counts standard error first, then the file.
        Assert.Equal((0, 2), log.DroppedLines);
        disk.Full = false;
        log.Write(LogLevel.Info, "after");

        var lines = disk.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The first write that succeeds puts the warning ahead of its own line, giving before,
        // warning, after.
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("[Info] before", lines[0], StringComparison.Ordinal);
        // The torn halves of the refused lines were cut off again.
        Assert.EndsWith("[Warning] 2 log lines could not be written to the log file (No space left on device).", lines[1], StringComparison.Ordinal);
        Assert.EndsWith("[Info] after", lines[2], StringComparison.Ordinal);
        // Once reported, the count starts again from zero, so the same loss isn't announced twice.
        Assert.Equal((0, 0), log.DroppedLines);
        // Standard error kept every line.
        Assert.Contains("lost two", console.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Lines_still_missing_at_exit_are_reported_on_the_target_that_works()
    {
        // The disk stays full to the end: standard error hears how much the file missed.
        var disk = new FillingDisk { Full = true };
        var console = new StringWriter();
        var log = new DesktopLog(console, new LogFile(Path.Combine(dir.FullName, "hushword.log"), open: _ => disk));
        log.Write(LogLevel.Info, "one");
        log.Write(LogLevel.Info, "two");
        // Dispose is what triggers the final report, so the log is closed by hand here instead of
        // by a using declaration.
        log.Dispose();
        // A write after Dispose must neither throw nor print.
        log.Write(LogLevel.Info, "after the end");
        Assert.EndsWith("[Warning] 2 log lines could not be written to the log file (No space left on device)." + Environment.NewLine, console.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("after the end", console.ToString(), StringComparison.Ordinal);

        // The terminal is gone to the end: the file hears how much standard error missed.
        var file = new FillingDisk();
        using (var quiet = new DesktopLog(new BrokenConsole { Broken = true }, new LogFile(Path.Combine(dir.FullName, "other.log"), open: _ => file)))
        {
            quiet.Write(LogLevel.Info, "three");
        }
        // One lost line takes the singular wording, and the file ends its lines with a bare \n
        // where the console uses the platform's line ending.
        Assert.EndsWith("[Warning] 1 log line could not be written to standard error (Input/output error).\n", file.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_file_is_capped_and_the_last_few_older_files_are_kept_in_order()
    {
        string path = Path.Combine(dir.FullName, "hushword.log");
        // None of this may survive the run: a kept line ending in "oo" would make int.Parse below
        // throw.
        File.WriteAllText(path, new string('o', 300) + "\n"); // a file from a run before, already past the cap
        using (var log = new DesktopLog(TextWriter.Null, new LogFile(path, maxBytes: 400, keptFiles: 2)))
        {
            // Two digits for each number let the check below read it from the last two characters
            // of a line.
            for (int i = 0; i < 60; i++) log.Write(LogLevel.Info, $"line {i:D2}");
        }

        // Newest first: the current file, then .1, then .2. Reversing the list therefore gives the
        // lines in the order they were written.
        string[] names = [path, LogFile.OlderName(path, 1), LogFile.OlderName(path, 2)];
        Assert.Equal(Path.Combine(dir.FullName, "hushword.1.log"), names[1]);
        Assert.False(File.Exists(LogFile.OlderName(path, 3)));
        // The cap is inclusive, and no file may be left empty.
        Assert.All(names, n => Assert.InRange(new FileInfo(n).Length, 1, 400));
        // Oldest file first, then the current one: the numbers run on without a gap and end with the last line.
        var kept = names.Reverse().SelectMany(File.ReadAllLines).Select(l => int.Parse(l[^2..], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(59, kept[^1]);
        // The first number kept depends on how long the lines are, so only an unbroken run up to
        // 59 is required.
        Assert.Equal(Enumerable.Range(kept[0], kept.Length), kept);
    }

    [Theory]
    [InlineData("\u001b[2J\u001b[31mred", "\\x1B[2J\\x1B[31mred")]
    [InlineData("bell\u0007 nul\0 del\u007f csi\u009b", "bell\\x07 nul\\x00 del\\x7F csi\\x9B")]
    [InlineData("card\n2026-01-01 00:00:00.000 [Error] forged", "card | 2026-01-01 00:00:00.000 [Error] forged")]
    [InlineData("a\rb\u2028c\u0085d", "a | b | c | d")]
    [InlineData("abc\u202Efed.png", "abc\\u202Efed.png")]
    [InlineData("tab\tstays, ñ and Ελληνικά stay", "tab\tstays, ñ and Ελληνικά stay")]
    public void Control_characters_from_outside_are_escaped(string message, string expected)
    {
        var console = new StringWriter();
        using (var log = new DesktopLog(console, null)) log.Write(LogLevel.Info, message);
        string printed = console.ToString();
        Assert.EndsWith("[Info] " + expected + Environment.NewLine, printed, StringComparison.Ordinal);
        // One message must stay one printed line, or text from outside could pass for a log entry
        // of its own.
        Assert.Single(printed.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }
}
