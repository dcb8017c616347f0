using System.Net.Http.Headers;
using Toybox;

namespace Fuzzo.Services.Platform;

/// <summary>
/// HTTPS GET with a short timeout and a size cap. Failing is the normal case on a machine without network, so every
/// failure is one quiet log line and a null result, never an exception.
/// </summary>
public static class HttpFetch
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(4);
    public const long DefaultMaxBytes = 4 << 20;

    private static readonly HttpClient Client = new() { Timeout = Timeout };

    /// <summary>The body of <paramref name="url"/>, or null when it is not https, fails, times out or is larger than <paramref name="maxBytes"/>.</summary>
    public static async Task<byte[]?> GetBytesAsync(string url, long maxBytes = DefaultMaxBytes)
    {
        if (!IsHttps(url))
        {
            Log.Info($"HTTP: '{url}' is not an https address; not fetched");
            return null;
        }
        try
        {
            using var response = await Client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                Log.Info($"HTTP: '{url}' answered {(int)response.StatusCode}");
                return null;
            }
            if (response.Content.Headers.ContentLength > maxBytes) return TooLarge(url, maxBytes);
            await using var body = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[81920];
            int read;
            while ((read = await body.ReadAsync(chunk).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > maxBytes) return TooLarge(url, maxBytes);
                buffer.Write(chunk, 0, read);
            }
            return buffer.ToArray();
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException or InvalidOperationException)
        {
            Log.Info($"HTTP: '{url}' failed: {e.Message}");
            return null;
        }
    }

    public static bool IsHttps(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(uri.Host);

    private static byte[]? TooLarge(string url, long maxBytes)
    {
        Log.Info($"HTTP: '{url}' is larger than {maxBytes} bytes; dropped");
        return null;
    }
}
