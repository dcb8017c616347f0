/*
 * Checks the rules GameData applies to the player's record: defaults, the one-time old-user
 * decision, limits, ownership, and which field each setter stores. SaveWorld supplies the files: a
 * test may place a record there first, then starts GameData on it. Restart loads a new GameData
 * from what was stored, so values read after it have been through the disk. Checks made without a
 * restart see only the state in memory, unless they read the stored record themselves.
 */
using System.Reflection;
using Fuzzo.Core.Save;

namespace Fuzzo.Tests.Save;

public sealed class GameDataRulesTests : IDisposable
{
    private readonly SaveWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_fresh_install_starts_from_the_defaults_and_decides_it_is_a_new_user()
    {
        var data = _world.StartGameData();

        Assert.Equal(0, data.Coin);
        Assert.True(data.RopeRescueUnlocked);
        Assert.False(data.PinPullUnlocked);
        Assert.False(data.CutRescueUnlocked);
        Assert.Equal([1], data.ListSkinUnlocked);
        Assert.Equal([1], data.ListFuzzoUnlocked);
        Assert.True(data.CheckSkinSelected(1));
        Assert.True(data.CheckSkinFuzzoSelected(1));
        foreach (var type in new[] { DecoType.Wall, DecoType.Shelf, DecoType.Chair, DecoType.TV, DecoType.Picture, DecoType.Light })
            Assert.True(data.IsUnlockDeco(type, 0) && data.IsSelectDeco(type, 0), type.ToString());
        Assert.Equal((1, 1, 1), (data.CurrentLevelRope, data.CurrentLevelPinPull, data.CurrentLevelCutRope));
        Assert.False(data.IsOldUser);
        Assert.True(data.HasSetUserState);
        // The test calls no setter, so finding the flag on disk shows that the first load itself
        // saves the decision.
        Assert.True(_world.ReadStoredRecord(SaveWorld.MainFile)["HasSetUserState"]!.GetValue<bool>());
    }

    /// <summary>
    /// The records hold only coins, so the decision is still open at load. One coin gives a new
    /// user and two give an old one, which pins the threshold from both sides.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(5000, true)]
    public void A_save_from_before_the_user_state_existed_is_an_old_user_when_it_holds_two_coins_or_more(int coins, bool oldUser)
    {
        _world.WriteStored(SaveWorld.MainFile, $"{{\"Coin\":{coins}}}");

        var data = _world.StartGameData();

        Assert.Equal(oldUser, data.IsOldUser);
        var stored = _world.ReadStoredRecord(SaveWorld.MainFile);
        Assert.Equal(oldUser, stored["IsOldUser"]!.GetValue<bool>());
        Assert.True(stored["HasSetUserState"]!.GetValue<bool>());
    }

    [Fact]
    public void The_user_state_is_decided_once()
    {
        // Fifty coins would count as an old user under the threshold rule, but the flag says the
        // decision was already made, so the stored false must stand.
        _world.WriteStored(SaveWorld.MainFile, "{\"HasSetUserState\":true,\"IsOldUser\":false,\"Coin\":50}");

        Assert.False(_world.StartGameData().IsOldUser);
    }

    /// <summary>
    /// The limits are 100 for progress and 3 for the index: 130 is stored as 100 and 5 as 3, while
    /// 55 and exactly 100 pass unchanged. The two are limited independently.
    /// </summary>
    [Theory]
    [InlineData(130f, 3, 100f, 3)]
    [InlineData(55f, 5, 55f, 3)]
    [InlineData(100f, 2, 100f, 2)]
    public void Progress_setters_store_at_most_their_limits(float progress, int index, float storedProgress, int storedIndex)
    {
        var data = _world.StartGameData();
        data.ValueProgressSkinCharater = progress;
        data.IndexGetSkinProgress = index;

        data = _world.Restart();
        Assert.Equal(storedProgress, data.ValueProgressSkinCharater);
        Assert.Equal(storedIndex, data.IndexGetSkinProgress);
    }

    [Fact]
    public void Skin_operations_change_ownership_and_write_only_when_something_changed()
    {
        var data = _world.StartGameData();
        data.UnlockSkin(5);
        // Two writes, so there is a backup to compare.
        _world.WaitForWrites();
        data.UnlockSkinFuzzo(3);
        var main = File.ReadAllBytes(_world.PathOf(SaveWorld.MainFile));
        var backup = File.ReadAllBytes(_world.PathOf(SaveWorld.BackupFile));

        // Repeats two unlocks and locks two skins that were not owned. The backup is compared too
        // because any extra write would move the current main file into its place, and the two
        // differ at this point.
        data.UnlockSkin(5);
        data.LockSkin(9);
        data.UnlockSkinFuzzo(3);
        data.LockSkinFuzzo(8);

        Assert.Equal(main, File.ReadAllBytes(_world.PathOf(SaveWorld.MainFile)));
        Assert.Equal(backup, File.ReadAllBytes(_world.PathOf(SaveWorld.BackupFile)));

        // Skin 1 comes with the defaults, so locking it is a real change and leaves 5 as the only
        // entry.
        data.LockSkin(1);
        data = _world.Restart();
        Assert.Equal([5], data.ListSkinUnlocked);
        Assert.True(data.CheckSkinFuzzoUnlock(3));
    }

    /// <summary>
    /// The numbers count owned items per slot, including id 0, which is owned from the start. The
    /// second row owns 33 in total, more than the 24 of the first, yet fails because one slot has
    /// only three.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 4, 4, 4, 4, 4 }, true)]
    [InlineData(new[] { 6, 6, 6, 6, 6, 3 }, false)]
    [InlineData(new[] { 3, 5, 5, 5, 5, 5 }, false)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1 }, false)]
    public void All_decorations_count_as_owned_only_when_every_slot_owns_four(int[] ownedPerSlot, bool all)
    {
        var data = _world.StartGameData();
        var types = new[] { DecoType.Wall, DecoType.Shelf, DecoType.Chair, DecoType.TV, DecoType.Picture, DecoType.Light };
        for (var t = 0; t < types.Length; t++)
            for (var id = 1; id < ownedPerSlot[t]; id++) data.UnlockDeco(types[t], id);

        Assert.Equal(all, data.IsUnlockAllDeco());
    }

    [Fact]
    public void Decoration_ownership_and_selection_persist_and_collections_has_neither()
    {
        var data = _world.StartGameData();
        data.UnlockDeco(DecoType.TV, 2);
        // The repeated unlock must not add a second entry; after the restart the list is 0 and 2.
        data.UnlockDeco(DecoType.TV, 2);
        data.UnlockDeco(DecoType.Collections, 2);
        // The result is false although TV item 2 turns out to be selected below, so false must not
        // be read as "not selected".
        Assert.False(data.SetSelectDeco(DecoType.TV, 2));
        Assert.False(data.SetSelectDeco(DecoType.Collections, 2));

        data = _world.Restart();
        Assert.Equal([0, 2], data.Data.listIdDecoTVUnlock);
        Assert.True(data.IsSelectDeco(DecoType.TV, 2));
        Assert.False(data.IsUnlockDeco(DecoType.Collections, 2));
        Assert.False(data.IsSelectDeco(DecoType.Collections, 2));
    }

    // Properties whose stored field is named differently; every other one is stored under its own name with a lower or equal first letter.
    private static readonly Dictionary<string, string> RenamedFields = new()
    {
        ["CurrentLevelUnlocked"] = "LevelUnlocked",
        ["GameMode"] = "GameModeSelected",
        ["RopeRescuelUnlocked"] = "RopeRescueUnlocked",
        ["CutRescuelUnlocked"] = "CutRescueUnlocked",
        ["TimeSpineFree"] = "timeSpinFree",
        ["TimeSpin"] = "TimeSpinNew",
        ["ListFuzzoUnlocked"] = "listSkinFuzzoUnlocked",
    };

    [Fact]
    public void Every_setter_writes_its_own_field_to_disk_at_once()
    {
        var data = _world.StartGameData();
        // Reflection picks up properties by itself, so a newly added public setter is tested
        // without a change here. It then needs a type that DistinctValue handles and a matching
        // stored field, or an entry in RenamedFields.
        var setters = typeof(GameData).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.CanWrite && p.SetMethod!.IsPublic && p.DeclaringType == typeof(GameData) && p.Name is not (nameof(GameData.DataChanged) or nameof(GameData.FirstPlayLevel)))
            .ToList();
        Assert.NotEmpty(setters);

        foreach (var property in setters)
        {
            // Taken afresh for each property, since the setters before it have already altered the
            // record.
            var before = _world.ReadStoredRecord(SaveWorld.MainFile);
            property.SetValue(data, DistinctValue(property.PropertyType, property.GetValue(data)));
            var after = _world.ReadStoredRecord(SaveWorld.MainFile);

            var changed = after.Where(kv => kv.Value!.ToJsonString() != before[kv.Key]!.ToJsonString()).Select(kv => kv.Key).ToList();
            // Single throws when no stored field, or more than one, matches the name regardless of
            // case, so an unlisted rename fails the test.
            var field = RenamedFields.GetValueOrDefault(property.Name)
                ?? after.Select(kv => kv.Key).Single(k => string.Equals(k, property.Name, StringComparison.OrdinalIgnoreCase));
            Assert.Equal([field], changed);
        }
    }

    /// <summary>
    /// Returns a value that differs from the current one, since an equal value would show no change
    /// on disk. The numbers are small enough to pass the limits of 100 and 3 unaltered: an int of 2
    /// becomes 3 and any other becomes 2. Lists are copied, not changed in place, and null ends in
    /// the exception.
    /// </summary>
    private static object DistinctValue(Type type, object? current) => current switch
    {
        bool b => !b,
        int i => i == 2 ? 3 : 2,
        float f => f == 0.25f ? 0.5f : 0.25f,
        string s => s + "x",
        List<int> list => list.Append(42).ToList(),
        _ => throw new NotSupportedException(type.Name),
    };
}
