// Usage: Trivia.PrefsWriter <prefs file>
// Continues the counter found in the file; after each save prints the saved counter. Every key
// of one save depends on the counter, and the file size changes from save to save, so a torn
// write would show as a mismatch or a parse failure.
using System.Globalization;
using Trivia.Platform;
using Trivia.Platform.Storage;
using Trivia.PrefsWriter;

Log.WriteToConsole = false;
var store = new PrefsStore(args[0]);
var counter = store.GetInt("counter");
Console.WriteLine("ready");
while (true)
{
    counter++;
    foreach (var (key, value) in PrefsWriterValues.For(counter))
    {
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            case string s: store.SetString(key, s); break;
        }
    }
    if (!store.Save()) return 1;
    Console.WriteLine(counter.ToString(CultureInfo.InvariantCulture));
}
