namespace Trivia.Platform.Cloud;

/// <summary>
/// The cloud document store: documents by collection and id, each a map of field name to value.
/// Every call finishes later; its completion runs on the main thread at a frame tick. A document
/// belongs to the user whose id it carries: writes by anyone else are refused with a faulted result.
/// Reads are open to a signed-in user: a new guest reads the document of the guest it continues.
/// A missing document reads as not existing, which the game takes for a new account; a read that
/// fails must fault, never report a missing document.
/// </summary>
public interface ICloudDocumentStore
{
    /// <summary>Where the documents are kept, as log lines name it ("the game server").</summary>
    string Place { get; }

    void Read(string collection, string documentId, Action<CloudResult<CloudSnapshot>> completed);

    /// <summary>Replaces the document's fields with <paramref name="fields"/>, creating it when missing.</summary>
    void Write(string collection, string documentId, IReadOnlyDictionary<string, object?> fields, Action<CloudResult> completed);

    /// <summary>Sets one top-level field of an existing document; a missing document faults.</summary>
    void Update(string collection, string documentId, string field, object? value, Action<CloudResult> completed);
}
