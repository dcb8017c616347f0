/*
 * Checks that a failed load is not remembered, by loading the same path before and after its file
 * is put right. Each test reads from a temporary content folder, with a small "probe" reader that
 * builds an empty object.
 */
using Toybox.Content;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Engine.Tests.Content;

public sealed class FailedLoadTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Saved before the constructor redirects the static root, so Dispose can put it back.
    /// </summary>
    private readonly string _shippedRoot = Resources.ContentRoot;
    private readonly string _root = Directory.CreateTempSubdirectory("content-").FullName;

    public FailedLoadTests()
    {
        Resources.ContentRoot = _root;
        Directory.CreateDirectory(Path.Combine(_root, "Levels"));
        Resources.RegisterReader("probe", (path, _) => new FactoryTemplate(path, parent => new GameObject("probe", parent)));
    }

    public void Dispose()
    {
        Resources.ContentRoot = _shippedRoot;
        _host.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Three ways to fail: cut-off JSON, an unknown kind, and no file at all for null.
    /// </summary>
    [Theory]
    [InlineData("{ \"kind\": \"probe\", ")]
    [InlineData("{ \"kind\": \"unknown\" }")]
    [InlineData(null)]
    public void A_file_that_failed_to_load_is_read_again_once_it_is_mended(string? broken)
    {
        var file = Path.Combine(_root, "Levels", "Level 3.json");
        if (broken != null) File.WriteAllText(file, broken);
        Assert.Null(Resources.Load("Levels/Level 3"));

        File.WriteAllText(file, "{ \"kind\": \"probe\" }");

        Assert.NotNull(Resources.Load("Levels/Level 3"));
    }
}
