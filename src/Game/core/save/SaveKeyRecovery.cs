using System.Text;
using System.Text.Json;
using Toybox.Storage;

namespace Fuzzo.Core.Save;

/// <summary>
/// Finds the scrambling key of a save from the save itself. Its plain text always opens with the same bytes (the
/// names of the registered objects, then the start of the first record), and that opening is longer than any
/// identifier, so XOR-ing the file's first bytes with it gives the key back.
/// </summary>
internal static class SaveKeyRecovery
{
    // The lengths of the identifier's text forms: 32 hex digits, with hyphens, with braces.
    private static readonly int[] KeyLengths = [32, 36, 38];

    /// <summary>The plain text every save of these registered names begins with.</summary>
    public static byte[] KnownOpening(IEnumerable<string> names)
    {
        var keys = string.Join(",", names.Select(n => JsonSerializer.Serialize(n, SaveJson.Options)));
        // Each record is a JSON object stored as a string, so it opens with a quote, a brace and an escaped quote.
        return Encoding.UTF8.GetBytes("{\"_keys\":[" + keys + "],\"_values\":[\"{\\\"");
    }

    /// <summary>The identifier that scrambles <paramref name="scrambled"/> into a text with this opening, if any.</summary>
    public static string? Recover(byte[] scrambled, byte[] opening)
    {
        foreach (var length in KeyLengths)
        {
            if (length >= opening.Length || scrambled.Length < opening.Length) continue;
            var key = new byte[length];
            for (var i = 0; i < length; i++) key[i] = (byte)(scrambled[i] ^ opening[i]);
            if (!Unscrambles(scrambled, opening, key)) continue;
            var text = Encoding.UTF8.GetString(key);
            if (DeviceIdentity.IsWellFormed(text)) return text;
        }
        return null;
    }

    // The opening past the key's length must come out right too, or the key is a coincidence of a damaged file.
    private static bool Unscrambles(byte[] scrambled, byte[] opening, byte[] key)
    {
        for (var i = key.Length; i < opening.Length; i++)
            if ((scrambled[i] ^ key[i % key.Length]) != opening[i]) return false;
        return true;
    }
}
