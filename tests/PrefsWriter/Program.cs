using System.Globalization;
using Hushword.Engine;

// Saves preferences in a tight loop until killed: the crash test kills it at random moments and
// checks that the file it leaves always loads whole.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: PrefsWriter FILE");
    return 2;
}
var store = new PreferenceStore(args[0], new MemoryLog());
int generation = store.GetInt("generation");
Console.Out.WriteLine("ready");
Console.Out.Flush();
while (true)
{
    generation++;
    string g = generation.ToString(CultureInfo.InvariantCulture);
    store.SetInt("generation", generation);
    store.SetFloat("half", generation / 2f);
    // A long value makes each write take long enough to be cut in the middle.
    store.SetString("text", string.Concat(Enumerable.Repeat(g + ";", 2000)));
    store.Save();
}
