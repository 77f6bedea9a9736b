/*
 * Reads the options, then either writes the sample folders and quits, or runs a FolderServer until
 * Ctrl+C. Bad or missing options print the usage and return 2; when both modes are given,
 * --samples wins.
 */
using System.Globalization;
using Hushword.AnnounceServer;

// Serves a folder of announcement files on 127.0.0.1 so a person can see each message in the game.
const string usage = """
    Usage: Hushword.AnnounceServer --root DIR [--port N]
           Hushword.AnnounceServer --samples DIR

      --root DIR     serve DIR: DIR/APPS/<app id>/messageVeltoAndroid.txt, DIR/APPS/NORVOLIB/...
      --port N       listen on 127.0.0.1:N (default 8080)
      --samples DIR  write one folder per kind of message under DIR, then quit
    """;

string? rootDir = null, samples = null;
int port = 8080;
for (int i = 0; i < args.Length; i++)
{
    string? value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--root" when value != null: rootDir = value; i++; break;
        case "--samples" when value != null: samples = value; i++; break;
        // NumberStyles.None refuses signs and spaces, and 0 or 65536 fails the range. A refused
        // value falls to the usage exit, so the port that TryParse overwrote is never used.
        case "--port" when value != null && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out port) && port is > 0 and < 65536: i++; break;
        default:
            Console.Error.WriteLine(usage);
            return 2;
    }
}
if (samples != null)
{
    foreach (var folder in Samples.Write(samples)) Console.WriteLine(folder);
    return 0;
}
if (rootDir == null)
{
    Console.Error.WriteLine(usage);
    return 2;
}
using var server = new FolderServer(rootDir, port, Console.WriteLine);
Console.WriteLine($"Serving {Path.GetFullPath(rootDir)} at {server.BaseUrl}; run the game with --announcements {server.BaseUrl}. Ctrl+C stops.");
using var stop = new ManualResetEventSlim();
Console.CancelKeyPress += (_, e) =>
{
    // Cancelling the default kill lets the main thread leave Wait and dispose the server.
    e.Cancel = true;
    stop.Set();
};
stop.Wait();
return 0;
