/*
 * Lets a writer save a growing counter into a temporary folder, has it killed after a random
 * delay, and reads the document back, six times over on the same folder.
 */
using Trivia.Platform.Cloud;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;
using Trivia.PrefsWriter;
using Trivia.Tests.Platform.Storage;

namespace Trivia.Tests.Profile.Cloud;

/// <summary>A document writer killed at random moments always leaves a document that parses whole.</summary>
public sealed class DocumentStoreKillTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void After_a_kill_the_document_reads_whole_as_the_last_save()
    {
        var documents = new LocalDocumentFiles(new DataFolder(_folder.Path));
        var random = new System.Random(20260301);
        var lastSaved = 0;
        for (var round = 0; round < 6; round++)
        {
            var printed = KilledWriter.Run(["--document", _folder.Path], TimeSpan.FromMilliseconds(random.Next(20, 300)));

            var log = Log.StartCapture();
            var read = documents.Read(PrefsWriterValues.Collection, PrefsWriterValues.DocumentId);
            Log.StopCapture();

            Assert.Empty(log);
            Assert.True(read.IsCompleted, read.Error);
            // A round killed before it printed anything falls back on the counter found in the
            // round before.
            var last = printed.Count > 0 ? printed[^1] : lastSaved;
            if (!read.Value!.Exists)
            {
                Assert.Equal(0, last);
                continue;
            }
            var counter = (int)(long)read.Value.Data["counter"]!;
            // The kill can land after a save but before its number is printed, so with 41 printed
            // both 41 and 42 are right.
            Assert.InRange(counter, last, last + 1);
            foreach (var (key, value) in PrefsWriterValues.For(counter))
                Assert.Equal(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture),
                    Convert.ToString(read.Value.Data[key], System.Globalization.CultureInfo.InvariantCulture));
            lastSaved = counter;
        }
        // Without this the test would pass even if no round had got as far as a save.
        Assert.True(lastSaved > 0, "the writer never saved");
    }
}
