using Fuzzo.Screens;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Economy.Skins;

/// <summary>
/// One page of the shop (hero or companion): shows its slots eight at a time, as many as the catalogue fills,
/// with arrows and dots; the cards of a page pop in one after another.
/// </summary>
public sealed class SlotPager : Component
{
    public const int PerPage = 8;
    private const float PopSeconds = 0.25f, Stagger = 0.04f;

    public typeSkin kind;
    public readonly List<ItemSkinUI> slots = new();
    public readonly List<Image> dots = new();
    public Button? prevBtn, nextBtn;
    public int page;

    public int PageCount => Math.Max(1, (SkinCatalog.Count(kind) + PerPage - 1) / PerPage);

    protected override void Awake()
    {
        prevBtn?.AddListener(() => ShowPage(page - 1));
        nextBtn?.AddListener(() => ShowPage(page + 1));
    }

    protected override void OnEnable() => ShowPage(PageOfEquipped());

    public void ShowPage(int index)
    {
        page = Math.Clamp(index, 0, PageCount - 1);
        var filled = SkinCatalog.Count(kind);
        var shown = 0;
        for (var i = 0; i < slots.Count; i++)
        {
            var card = slots[i];
            var visible = i < filled && i / PerPage == page;
            card.GameObject.SetActive(visible);
            if (!visible) continue;
            ScreenKit.PopIn(card.Transform, PopSeconds).SetDelay(shown++ * Stagger).SetUpdate(true);
        }
        prevBtn?.GameObject.SetActive(page > 0);
        nextBtn?.GameObject.SetActive(page < PageCount - 1);
        for (var i = 0; i < dots.Count; i++)
        {
            dots[i].GameObject.SetActive(PageCount > 1 && i < PageCount);
            dots[i].Color = i == page ? Color.White : new Color(255, 255, 255, 90);
        }
    }

    /// <summary>The page holding the equipped skin, so the shop opens where the player's look is.</summary>
    private int PageOfEquipped()
    {
        var equipped = SkinCatalog.Equipped(kind);
        for (var i = 0; i < SkinCatalog.Count(kind); i++)
            if (SkinCatalog.At(kind, i)?.idSkin == equipped) return i / PerPage;
        return 0;
    }
}
