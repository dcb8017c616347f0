/*
 * Times the first request for each asset, one by one, before anything else here asks for a
 * texture, then reports the total, the five slowest and the memory, and has ContactSheet and
 * ScreenMock write their pictures. The exit code is 1 when a picture cannot be written and 0
 * otherwise.
 */
using System.Diagnostics;
using Fuzzo.Core.Art;
using Fuzzo.Tools.ArtGallery;

// Bakes every asset, prints how long that took, and writes a contact sheet so a person can judge the look.
// Usage: ArtGallery [output.png] [name prefix, e.g. "icon/"]
var output = args.Length > 0 ? args[0] : "art-gallery.png";
var prefix = args.Length > 1 ? args[1] : "";
var timings = new List<(string Name, double Ms)>();
var total = Stopwatch.StartNew();
foreach (var name in ArtLibrary.Names)
{
    var one = Stopwatch.StartNew();
    ArtLibrary.Texture(name);
    timings.Add((name, one.Elapsed.TotalMilliseconds));
}
total.Stop();
// Needs at least one asset, because timings[0] is read directly.
Console.WriteLine($"baked {timings.Count} assets in {total.Elapsed.TotalMilliseconds:F0} ms: "
    + $"first {timings[0].Ms:F0} ms (includes Skia start-up), the other {timings.Count - 1} in {timings.Skip(1).Sum(t => t.Ms):F0} ms");
foreach (var (name, ms) in timings.OrderByDescending(t => t.Ms).Take(5))
    Console.WriteLine($"  slowest: {name,-24} {ms,7:F1} ms");
// The cast to long comes before the multiplication, so large sizes do not overflow. At 4 bytes a
// pixel, 1024 × 1024 counts as 4 MiB.
var pixels = ArtLibrary.Names.Sum(n => (long)ArtLibrary.Texture(n).Width * ArtLibrary.Texture(n).Height);
Console.WriteLine($"texture memory: {pixels * 4 / 1024.0 / 1024.0:F1} MiB");

try
{
    ContactSheet.Write(output, prefix);
    Console.WriteLine($"contact sheet: {Path.GetFullPath(output)}");
    // A null extension removes the old one, so "art-gallery.png" gives "art-gallery-screen.png".
    var mock = Path.ChangeExtension(output, null) + "-screen.png";
    ScreenMock.Write(mock);
    Console.WriteLine($"screen mock: {Path.GetFullPath(mock)}");
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"cannot write '{output}': {e.Message}");
    return 1;
}
return 0;
