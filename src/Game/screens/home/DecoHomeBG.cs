using System.Collections;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Fuzzo.Economy;
using Fuzzo.Economy.Deco;
using Toybox;
using Toybox.Figures;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.UI;

namespace Fuzzo.Screens.Home;

/// <summary>
/// The room behind the home screen. Its six furnishings show the chosen variant of each (one object per variant id);
/// screens over it can hide them. While decorating, a tappable point on each furnishing opens the shop on it.
/// </summary>
public sealed class DecoHomeBG : BaseUIMenu
{
    public readonly List<GameObject> walls = new(), shelves = new(), chairs = new(), TVs = new(), pictures = new(), lights = new();
    public readonly List<GameObject> buttonPoints = new();
    public GameObject? VFX_BombUI;
    public Button? btn_Wall, btn_Shelf, btn_Chair, btn_TV, btn_Picture, btn_Light;
    public GameObject? decos;
    public FigureGraphic? skeleton_curtain;
    /// <summary>Set while the decoration shop is shown.</summary>
    public bool decoHomePopupDisplayed;
    private Routine? _curtainWait;

    /// <summary>The room of the loaded home scene, if any.</summary>
    public static DecoHomeBG? I => Objects.FindObjectOfType<DecoHomeBG>(includeInactive: true);

    protected override void Awake()
    {
        btn_Wall?.AddListener(() => ButtonDecorClick(DecoType.Wall));
        btn_Shelf?.AddListener(() => ButtonDecorClick(DecoType.Shelf));
        btn_Chair?.AddListener(() => ButtonDecorClick(DecoType.Chair));
        btn_TV?.AddListener(() => ButtonDecorClick(DecoType.TV));
        btn_Picture?.AddListener(() => ButtonDecorClick(DecoType.Picture));
        btn_Light?.AddListener(() => ButtonDecorClick(DecoType.Light));
    }

    protected override void Start() => ShowButtonPoints(false);

    /// <summary>Pushed once by the home scene with one flag: the furnishings show unless it is false.</summary>
    public override void Init(object[]? initParams)
    {
        var show = initParams is not { Length: > 0 } || initParams[0] is not false;
        ShowDeco(show);
    }

    /// <summary>Shows or hides the furnishings; on show the room is redrawn from the saved choice.</summary>
    public void ShowDeco(bool show)
    {
        decos?.SetActive(show);
        if (show) InitShowDeco();
    }

    public void ShowButtonPoints(bool show)
    {
        foreach (var point in buttonPoints) point.SetActive(show);
        VFX_BombUI?.SetActive(show);
    }

    private void InitShowDeco()
    {
        var d = GameData.I!;
        foreach (var (type, list) in Furnishings())
        {
            var selected = Enumerable.Range(0, list.Count).FirstOrDefault(id => d.IsSelectDeco(type, id), -1);
            if (selected < 0 && list.Count > 0)
            {
                // A saved choice the room has no object for (an edited or older save) would leave the spot empty.
                Log.Warning($"DecoHomeBG: no {type} variant matches the saved choice; showing variant 0");
                selected = 0;
            }
            for (var i = 0; i < list.Count; i++) list[i].SetActive(i == selected);
        }
        SetSkinSkeletonCurtain(CurtainFigure.SkinForWall(d.IdSelectDecoWall));
    }

    /// <summary>Shows variant <paramref name="id"/> of one furnishing and hides its others; the wall also changes the curtain.</summary>
    public void ChangeDeco(DecoType type, int id)
    {
        if (type == DecoType.Wall) SetSkinSkeletonCurtain(CurtainFigure.SkinForWall(id));
        var list = ListOf(type);
        if (list == null) return;
        for (var i = 0; i < list.Count; i++) list[i].SetActive(i == id);
    }

    /// <summary>Dresses the curtain, waiting for its figure if it is not made yet.</summary>
    public void SetSkinSkeletonCurtain(string name)
    {
        _curtainWait?.Stop();
        _curtainWait = null;
        if (skeleton_curtain?.Figure is { } figure)
        {
            DressCurtain(figure, name);
            return;
        }
        if (IsActiveAndEnabled) _curtainWait = StartRoutine(DressWhenMade(name));
    }

    private IEnumerator DressWhenMade(string name)
    {
        while (skeleton_curtain?.Figure == null) yield return null;
        DressCurtain(skeleton_curtain.Figure, name);
    }

    private static void DressCurtain(Figure figure, string name)
    {
        if (!figure.SetSkin(name)) Log.Warning($"Curtain has no skin '{name}'");
        figure.SetSlotsToSetupPose();
        figure.Refresh();
    }

    /// <summary>A point on a furnishing: opens the shop on it, or, when the shop is up, only refills the shop.</summary>
    public void ButtonDecorClick(DecoType type)
    {
        // The shop shows the points and hides the banner itself whenever it opens, whoever opens it.
        if (!decoHomePopupDisplayed)
        {
            if (StartContent.InstanceOrNull is { } home) home.HideHome();
            CanvasManager.Push(GlobalUIInfo.DecoHomePopup);
        }
        EventDispatcher.PostEvent(EventID.InitDataDecoUI, this, type);
    }

    private IEnumerable<(DecoType, List<GameObject>)> Furnishings() =>
    [
        (DecoType.Wall, walls), (DecoType.Shelf, shelves), (DecoType.Chair, chairs),
        (DecoType.TV, TVs), (DecoType.Picture, pictures), (DecoType.Light, lights),
    ];

    /// <summary>The room objects of a furnishing, one per variant id; null for a type without variants.</summary>
    public List<GameObject>? ListOf(DecoType type) => type switch
    {
        DecoType.Wall => walls,
        DecoType.Shelf => shelves,
        DecoType.Chair => chairs,
        DecoType.TV => TVs,
        DecoType.Picture => pictures,
        DecoType.Light => lights,
        _ => null,
    };
}
