using System.Text.RegularExpressions;
using Toybox.Content;

namespace Game.Tests.Support;

/// <summary>
/// Points the content root at a copy of the shipped content in which the named level folders hold only the listed
/// numbers, so a test of which level stands in for a missing one does not change as the shipped levels grow.
/// Disposing puts the shipped root back.
/// </summary>
public sealed class OnlyTheseLevels : IDisposable
{
    private readonly string _shippedRoot = Resources.ContentRoot;
    private readonly string _copy = Path.Combine(Path.GetTempPath(), "fuzzo-levels-" + Guid.NewGuid().ToString("N"));

    /// <param name="kept">a level path prefix such as "CutRopeLevels/Level " and the numbers that stay</param>
    public OnlyTheseLevels(params (string Prefix, int[] Numbers)[] kept)
    {
        CopyTree(_shippedRoot, _copy);
        foreach (var (prefix, numbers) in kept)
        {
            var folder = Path.Combine(_copy, Path.GetDirectoryName(prefix)!);
            var pattern = new Regex("^" + Regex.Escape(Path.GetFileName(prefix)) + @"(\d+)\.json$");
            foreach (var file in Directory.GetFiles(folder))
            {
                var match = pattern.Match(Path.GetFileName(file));
                if (match.Success && !numbers.Contains(int.Parse(match.Groups[1].Value))) File.Delete(file);
            }
        }
        Resources.ContentRoot = _copy;
    }

    public void Dispose()
    {
        Resources.ContentRoot = _shippedRoot;
        try { Directory.Delete(_copy, recursive: true); } catch (IOException) { }
    }

    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) CopyTree(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
