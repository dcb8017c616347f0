using Fuzzo.Core.Levels;
using Microsoft.Xna.Framework;
using Toybox;
using Toybox.Content;
using Toybox.Hosting;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.Screens.Home;

/// <summary>
/// Each mode's first level as a still picture for its card: laid out from the level file without waking it, drawn by
/// the engine on the CPU, made once per run. The background stays clear, so the card's own mode backdrop shows.
/// </summary>
public static class LevelPictures
{
    public const int Width = 270, Height = 480;
    private static readonly HostSlot<Dictionary<int, Sprite?>> MadeSlot = new(() => new());
    private static Dictionary<int, Sprite?> Made => MadeSlot.Value;

    /// <summary>The picture of level 1 of <paramref name="gameMode"/> (<c>GameData.GameMode</c> numbering); null when it cannot be drawn.</summary>
    public static Sprite? FirstLevel(int gameMode)
    {
        if (!Made.TryGetValue(gameMode, out var sprite)) Made[gameMode] = sprite = Draw(gameMode);
        return sprite;
    }

    private static Sprite? Draw(int gameMode)
    {
        var layout = ProofCatalog.All().OfType<ILevelLayout>().FirstOrDefault(l => l.GameMode == gameMode);
        if (layout == null)
        {
            Log.Warning($"Mode {gameMode} has no level layout: its card shows the backdrop alone");
            return null;
        }
        var holder = new GameObject("LevelPicture");
        holder.SetActive(false);
        try
        {
            var level = layout.LayOut(1, holder.Transform);
            if (level == null)
            {
                Log.Warning($"Mode {gameMode} has no first level to draw: its card shows the backdrop alone");
                return null;
            }
            var font = Path.Combine(Resources.ContentRoot, "fonts", "Quicksand-Bold.ttf");
            var texture = Snapshot.Take(holder, level.CameraPosition, level.CameraSize, Width, Height, Color.Transparent, "level-picture-" + gameMode, font);
            return new Sprite(texture, name: texture.Name);
        }
        catch (Exception e)
        {
            Log.Error($"Drawing the first level of mode {gameMode} failed: {e.Message}");
            return null;
        }
        finally
        {
            GameObject.DestroyImmediate(holder);
        }
    }
}
