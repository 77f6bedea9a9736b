using System.Globalization;
using Hushword.Engine;

// Saves preferences in a tight loop. With only FILE it runs until killed: the crash test kills it
// at random moments and checks that the file it leaves always loads whole. With a count it saves
// that many times and reports how many saves failed, for the test of two copies on one folder.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: PrefsWriter FILE [SAVES]");
    return 2;
}
int saves = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : int.MaxValue;
var store = new PreferenceStore(args[0], new MemoryLog());
int generation = store.GetInt("generation");
Console.Out.WriteLine("ready");
Console.Out.Flush();
int failed = 0;
for (int n = 0; n < saves; n++)
{
    generation++;
    string g = generation.ToString(CultureInfo.InvariantCulture);
    store.SetInt("generation", generation);
    store.SetFloat("half", generation / 2f);
    // A long value makes each write take long enough to be cut in the middle.
    store.SetString("text", string.Concat(Enumerable.Repeat(g + ";", 2000)));
    store.Save();
    // A failed save leaves the change unsaved.
    if (store.IsDirty) failed++;
}
Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"saved {saves} failed {failed}"));
return 0;
