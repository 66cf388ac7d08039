// Usage: Trivia.PrefsWriter <prefs file>
//        Trivia.PrefsWriter --document <data folder>
// Continues the counter found in the file (or the cloud document "playerData/writer"); after each
// save prints the saved counter. Every value of one save depends on the counter, and the size
// changes from save to save, so a torn write would show as a mismatch or a parse failure.
using System.Globalization;
using Trivia.Platform.Cloud;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;
using Trivia.PrefsWriter;

Log.WriteToConsole = false;
Func<int, bool> save;
int counter;
if (args[0] == "--document")
{
    var documents = new LocalDocumentFiles(new DataFolder(args[1]));
    var read = documents.Read(PrefsWriterValues.Collection, PrefsWriterValues.DocumentId);
    counter = read.Value is { Exists: true } snapshot ? (int)(long)snapshot.Data["counter"]! : 0;
    save = next => documents.Write(PrefsWriterValues.Collection, PrefsWriterValues.DocumentId,
        PrefsWriterValues.For(next).ToDictionary(pair => pair.Key, pair => (object?)pair.Value)).IsCompleted;
}
else
{
    var store = new PrefsStore(args[0]);
    counter = store.GetInt("counter");
    save = next =>
    {
        foreach (var (key, value) in PrefsWriterValues.For(next))
        {
            switch (value)
            {
                case int i: store.SetInt(key, i); break;
                case float f: store.SetFloat(key, f); break;
                case string s: store.SetString(key, s); break;
            }
        }
        return store.Flush();
    };
}
Console.WriteLine("ready");
while (true)
{
    counter++;
    if (!save(counter)) return 1;
    Console.WriteLine(counter.ToString(CultureInfo.InvariantCulture));
}
