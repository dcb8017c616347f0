using Fuzzo.Core.Save;
using Fuzzo.Services.Config;
using Toybox;

namespace Fuzzo.Economy.Skins;

/// <summary>One shop slot: the skin it sells, its currency (0 coins, 1 tapes) and its price.</summary>
public readonly record struct SkinOffer(int idSkin, int typeUnlock, int price)
{
    public bool ByTapes => typeUnlock != 0;
}

/// <summary>
/// The shop catalogue read from the remote record, and ownership and equipment by kind, so that hero and companion
/// slots share one code path.
/// </summary>
public static class SkinCatalog
{
    private static GameData D => GameData.I!;

    /// <summary>Number of slots the catalogue fills for a kind.</summary>
    public static int Count(typeSkin kind) => Ids(kind).Length;

    /// <summary>The offer of slot <paramref name="idItem"/>; null (logged) when the catalogue has no such slot.</summary>
    public static SkinOffer? At(typeSkin kind, int idItem)
    {
        var shop = RemoteConfig.Instance.skinshopConfigNew2;
        var (ids, types, prices) = kind == typeSkin.Character
            ? (shop.ListSkinIDCharacter, shop.ListTypeUnlock, shop.ListPirceRandom)
            : (shop.ListSkinIDFuzzo, shop.ListTypeUnlockFuzzo, shop.ListPirceRandomFuzzo);
        if (idItem < 0 || idItem >= ids.Length || idItem >= types.Length || idItem >= prices.Length)
        {
            Log.Warning($"Skin shop: no {kind} slot {idItem} in the catalogue");
            return null;
        }
        return new SkinOffer(ids[idItem], types[idItem], prices[idItem]);
    }

    public static bool IsOwned(typeSkin kind, int id) => kind == typeSkin.Character ? D.CheckSkinUnlock(id) : D.CheckSkinFuzzoUnlock(id);

    public static int Equipped(typeSkin kind) => kind == typeSkin.Character ? D.SkinSelectedID : D.SkinFuzzoSelectedID;

    public static void Unlock(typeSkin kind, int id)
    {
        if (kind == typeSkin.Character) D.UnlockSkin(id);
        else D.UnlockSkinFuzzo(id);
    }

    public static void Equip(typeSkin kind, int id)
    {
        if (kind == typeSkin.Character) D.SkinSelectedID = id;
        else D.SkinFuzzoSelectedID = id;
    }

    private static int[] Ids(typeSkin kind)
    {
        var shop = RemoteConfig.Instance.skinshopConfigNew2;
        return kind == typeSkin.Character ? shop.ListSkinIDCharacter : shop.ListSkinIDFuzzo;
    }
}
