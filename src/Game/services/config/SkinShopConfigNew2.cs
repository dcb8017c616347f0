/*
 * Describes the shop as two sets of three parallel arrays, one for characters and one for Fuzzo,
 * where the same index within a set means the same slot.
 */
using Fuzzo.Core.Save;

namespace Fuzzo.Services.Config;

/// <summary>The skin shop catalogue: per slot the skin id, its currency (0 coins, 1 tapes) and its price.</summary>
public sealed class SkinShopConfigNew2 : IRemoteRecord
{
    public int[] ListSkinIDCharacter = [];
    public int[] ListSkinIDFuzzo = [];
    public int[] ListTypeUnlock = [];
    public int[] ListPirceRandom = [];
    public int[] ListPirceRandomFuzzo = [];
    public int[] ListTypeUnlockFuzzo = [];

    public void Validate(ConfigProblems p)
    {
        // Five ids with four prices would leave a slot unpriced, so unequal lengths reject the
        // catalogue.
        p.SameLength((nameof(ListSkinIDCharacter), ListSkinIDCharacter), (nameof(ListTypeUnlock), ListTypeUnlock), (nameof(ListPirceRandom), ListPirceRandom));
        p.SameLength((nameof(ListSkinIDFuzzo), ListSkinIDFuzzo), (nameof(ListTypeUnlockFuzzo), ListTypeUnlockFuzzo), (nameof(ListPirceRandomFuzzo), ListPirceRandomFuzzo));
        // Ids count from 1, and the upper bound comes from GameData, so a larger skin total there
        // admits higher ids here.
        p.AllInRange(nameof(ListSkinIDCharacter), ListSkinIDCharacter, 1, GameData.totalSkinCharacter);
        p.AllInRange(nameof(ListSkinIDFuzzo), ListSkinIDFuzzo, 1, GameData.totalSkinFuzzo);
        p.AllInRange(nameof(ListTypeUnlock), ListTypeUnlock, 0, 1);
        p.AllInRange(nameof(ListTypeUnlockFuzzo), ListTypeUnlockFuzzo, 0, 1);
        p.AllInRange(nameof(ListPirceRandom), ListPirceRandom, 1);
        p.AllInRange(nameof(ListPirceRandomFuzzo), ListPirceRandomFuzzo, 1);
    }
}
