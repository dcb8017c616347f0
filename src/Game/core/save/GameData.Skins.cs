/*
 * Answers which hero and companion skins are owned or equipped, and adds or removes owned ones.
 * Both kinds share AddOwned and RemoveOwned, differing only in the saved list passed in; equipping
 * goes through the SkinSelectedID and SkinFuzzoSelectedID setters.
 */
namespace Fuzzo.Core.Save;

// Ownership and equipment of hero and companion skins.
public sealed partial class GameData
{
    public bool CheckSkinUnlock(int id) => Data.listSkinUnlocked.Contains(id);
    public void UnlockSkin(int id) => AddOwned(Data.listSkinUnlocked, id);
    public void LockSkin(int id) => RemoveOwned(Data.listSkinUnlocked, id);
    public bool CheckSkinSelected(int id) => id == Data.skinSelectedID;

    public bool CheckSkinFuzzoUnlock(int id) => Data.listSkinFuzzoUnlocked.Contains(id);
    public void UnlockSkinFuzzo(int id) => AddOwned(Data.listSkinFuzzoUnlocked, id);
    public void LockSkinFuzzo(int id) => RemoveOwned(Data.listSkinFuzzoUnlocked, id);
    public bool CheckSkinFuzzoSelected(int id) => id == Data.skinFuzzoSelectedID;

    private void AddOwned(List<int> owned, int id)
    {
        // Keeps ids unique, so the single Remove in RemoveOwned is enough to lock a skin.
        if (owned.Contains(id)) return;
        owned.Add(id);
        Save();
    }

    private void RemoveOwned(List<int> owned, int id)
    {
        // Remove returns false for an id that is not owned, which spares a needless save.
        if (owned.Remove(id)) Save();
    }
}
