using Fuzzo.Screens;
using Fuzzo.Screens.Routing;

namespace Fuzzo.Desktop;

/// <summary>`--level MODE N`: start in that level of that mode, reading the levels from the checkout so edits show on F5.</summary>
public sealed record LevelRequest(int Mode, int Number)
{
    /// <summary>The request, or null when the option is absent; a malformed one is an error message.</summary>
    public static LevelRequest? Parse(string[] args, out string? error)
    {
        error = null;
        var i = Array.IndexOf(args, "--level");
        if (i < 0) return null;
        var mode = i + 1 < args.Length ? DirectLevel.ModeNamed(args[i + 1]) : null;
        if (mode != null && i + 2 < args.Length && int.TryParse(args[i + 2], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) && n >= 1)
            return new LevelRequest(mode.Value, n);
        error = $"usage: --level MODE N, MODE one of {string.Join(", ", DirectLevel.ModeNames)}, N a level number from 1";
        return null;
    }
}
