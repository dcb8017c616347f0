namespace Fuzzo.Tools.LevelCheck.Grading;

/// <summary>A lock file held open exclusively, so two grading runs never write the grades table at once.</summary>
public static class ExclusiveFile
{
    public static FileStream Wait(string path, int maxSeconds = 120)
    {
        var until = DateTime.UtcNow.AddSeconds(maxSeconds);
        while (true)
        {
            try { return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose); }
            catch (IOException) when (DateTime.UtcNow < until) { Thread.Sleep(200); }
        }
    }
}
