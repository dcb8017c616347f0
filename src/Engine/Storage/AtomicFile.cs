namespace Toybox.Storage;

/// <summary>Writes a file so that a crash mid-write never leaves it truncated: temp file, flush, then replace.</summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? keepPreviousAs = null)
    {
        var temp = path + ".tmp";
        try
        {
            using var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch (IOException)
        {
            // A half-written temp file on a full disk would only take the space the next attempt needs.
            try { File.Delete(temp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
        if (keepPreviousAs != null && File.Exists(path))
            File.Replace(temp, path, keepPreviousAs, ignoreMetadataErrors: true);
        else
            File.Move(temp, path, overwrite: true);
    }
}
