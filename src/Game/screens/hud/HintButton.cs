using Fuzzo.Core.Hints;
using Fuzzo.Core.Save;
using Fuzzo.Screens.Routing;
using Toybox.Scenes;
using Toybox.UI;
using static Fuzzo.Services.Analytics.AnalyticID;

namespace Fuzzo.Screens.Hud;

/// <summary>
/// The HUD's hint: free on a level lost once, otherwise for a rewarded ad. It plays the level again from the start
/// with the ghost showing the way; while the ghost runs the button is away.
/// </summary>
public sealed class HintButton : Component
{
    public Button? button;

    /// <summary>The video mark on the button while the hint costs an ad.</summary>
    public GameObject? adMark;

    private readonly AdRequest _ad = new();
    private HintGuide? _guide;

    /// <summary>The scene's guide, looked up once per scene rather than every frame.</summary>
    private HintGuide? Guide => _guide is { IsDestroyed: false } ? _guide : _guide = HintGuide.InScene;

    protected override void Start() => button?.AddListener(Click);

    protected override void LateUpdate()
    {
        var guide = Guide;
        var path = guide?.LevelPath;
        var offered = path != null && !guide!.Running;
        if (button != null && button.GameObject.ActiveSelf != offered) button.GameObject.SetActive(offered);
        if (offered) adMark?.SetActive(!HintOffer.IsFree(path!));
    }

    public void Click()
    {
        var mode = GameData.I?.GameMode ?? -1;
        if (Guide?.LevelPath is not { } path || !ModeLevelSpawner.IsLevelInPlay(mode)) return;
        if (HintOffer.IsFree(path)) Show(path, mode);
        else _ad.Reward(LocationTracking.HintGhost, earned =>
        {
            if (earned) Show(path, mode);
        });
    }

    private static void Show(string path, int mode)
    {
        HintOffer.Ask(path);
        ModeLevelSpawner.SpawnCurrent(mode);
    }
}
