/*
 * Checks where log levels end up, by swapping the process's error stream for a string and logging
 * to a temporary file at the same time.
 */
using Toybox;

namespace Engine.Tests.Storage;

public class LogTests
{
    [Fact]
    public void Debug_lines_go_to_the_log_file_but_not_to_the_console()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("toybox-log-").FullName, "game.log");
        var console = new StringWriter();
        var before = Console.Error;
        Console.SetError(console);
        try
        {
            Log.OpenFile(file);
            Log.Debug("routine detail");
            Log.Warning("something is wrong");
        }
        finally
        {
            // Closing comes before the file is read back below, and the real error stream returns
            // even if logging throws.
            Log.CloseFile();
            Console.SetError(before);
        }

        // The console is the process's: tests running beside this one may write there too.
        Assert.Contains("[warning] something is wrong", console.ToString());
        Assert.DoesNotContain("routine detail", console.ToString());
        var written = File.ReadAllLines(file);
        // Only the line's ending is compared, which leaves room for a prefix.
        Assert.EndsWith("[debug] routine detail", written[0]);
        Assert.EndsWith("[warning] something is wrong", written[1]);
    }
}
