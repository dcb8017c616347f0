/*
 * Checks that storage which cannot be used is reported instead of crashing the game: a data folder
 * blocked by a file, and a log file whose writes fail.
 */
using Toybox;
using Toybox.Storage;

namespace Engine.Tests.Storage;

public sealed class BadDiskTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("bad-disk-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    public static TheoryData<string, string> UnusableFolders() => new()
    {
        { "a file where the folder goes", "FuzzoRescue" },
        { "a file where its parent goes", "parent/FuzzoRescue" },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void A_data_folder_that_cannot_be_made_is_one_line_naming_the_place(string why, string relative)
    {
        // The first path segment becomes a plain file: "FuzzoRescue" blocks the folder itself,
        // while "parent/FuzzoRescue" blocks only the directory it would be made in.
        File.WriteAllText(Path.Combine(_root, relative.Split('/')[0]), "in the way");
        var path = Path.Combine(_root, relative);

        Assert.False(DataFolder.TryUseFolder(path, out var problem), why);
        Assert.Contains(path, problem);
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void A_log_file_on_a_full_disk_leaves_logging_on_standard_error()
    {
        // Where this device does not exist the test passes without checking anything.
        if (!File.Exists("/dev/full")) return;
        var seen = new List<string>();
        void OnLog(string level, string message) => seen.Add(message);
        Log.Written += OnLog;
        try
        {
            Log.OpenFile("/dev/full");
            Log.Info("first line after the disk filled");
            Log.Info("second line");
        }
        finally
        {
            // Log is static, so the file and the listener must be let go even when an assertion or
            // write throws.
            Log.CloseFile();
            Log.Written -= OnLog;
        }
        Assert.Equal(["first line after the disk filled", "second line"], seen);
    }
}
