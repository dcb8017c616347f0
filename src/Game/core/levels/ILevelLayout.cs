using Toybox.Content;
using Toybox.Scenes;

namespace Fuzzo.Core.Levels;

/// <summary>A mode's levels laid out from their files without waking them: for pictures of a level, not for play.</summary>
public interface ILevelLayout
{
    /// <summary>The mode in <c>GameData.GameMode</c> numbering.</summary>
    int GameMode { get; }

    /// <summary>Builds level <paramref name="number"/> under <paramref name="parent"/>, which must be switched off; null when it has no file.</summary>
    LevelInfo? LayOut(int number, Transform parent);
}

/// <summary>The shared half of <see cref="ILevelLayout"/>: instantiate a level resource under a switched-off parent.</summary>
public static class LevelLayout
{
    public static LevelInfo? Build(string path, Transform parent)
    {
        if (parent.GameObject.ActiveInHierarchy) throw new InvalidOperationException("a level laid out for a picture must not wake: its parent is switched on");
        var template = Resources.Load(path);
        if (template == null) return null;
        using (Objects.Building()) return template.Instantiate(parent).GetComponent<LevelInfo>();
    }
}
