namespace Fuzzo.Core.Save;

/// <summary>An object that <see cref="SaveGameManager"/> can store under a name.</summary>
public interface ISaveData
{
    /// <summary>A copy of the state to serialise: it is written off the frame while the game goes on changing the state.</summary>
    object GetData();

    /// <summary>
    /// Replaces the state from stored text; the empty text means nothing was stored (defaults).
    /// Throws <see cref="System.Text.Json.JsonException"/> when the text is not a valid record, leaving the state unchanged,
    /// so that the registry can try the backup instead.
    /// </summary>
    void SetData(string text);

    /// <summary>Called once after a load that asked for notification.</summary>
    void OnAllDataLoaded();

    void RegisterSaveData();

    /// <summary>True while the object has changes not yet handed to a write; set again when that write fails.</summary>
    bool DataChanged { get; set; }
}
