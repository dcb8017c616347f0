using Fuzzo.Core.UI;
using Toybox.Scenes;

namespace Fuzzo.Screens.Home;

/// <summary>
/// The feature buttons down both sides of home step aside while a full page with figures (the skin shop, the gacha)
/// is open: they would do nothing there and would stand over its figures. They come back as they were. The
/// decoration keeps them: the room stays in view and its own button there returns the shop to the walls.
/// </summary>
public sealed class HomeSideButtons : Component
{
    /// <summary>Screens that take the whole of home.</summary>
    public static readonly string[] Pages = [GlobalUIInfo.SkinPopup, GlobalUIInfo.GachaPopup];

    public readonly List<GameObject> buttons = new();
    private readonly List<GameObject> _stepped = new();

    protected override void Awake()
    {
        WhileEnabled(() => CanvasManager.EventOnMenuPushed += OnChanged, () => CanvasManager.EventOnMenuPushed -= OnChanged);
        WhileEnabled(() => CanvasManager.EventOnMenuPopped += OnChanged, () => CanvasManager.EventOnMenuPopped -= OnChanged);
    }

    private void OnChanged(BaseUIMenu _) => Refresh();

    public bool PageOpen => CanvasManager.GetAllOpenedUI().Any(m => Pages.Contains(m.UIIdentifier));

    public void Refresh()
    {
        if (PageOpen)
        {
            foreach (var b in buttons)
                if (b.ActiveSelf) { b.SetActive(false); _stepped.Add(b); }
            return;
        }
        foreach (var b in _stepped) if (!b.IsDestroyed) b.SetActive(true);
        _stepped.Clear();
    }
}
