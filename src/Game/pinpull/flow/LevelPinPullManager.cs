/*
 * Spawns one level at a time under its own transform and tracks when the hero may walk.
 * LevelPinPullController counts the pins and enemies of the new level, and those totals start the
 * counters that the two Apart methods run down. When a counter reaches zero its flag is set, and a
 * waiting routine that polls the flags each frame then lets the hero move, provided
 * GamePinPullManager still counts the level as undecided.
 */
using System.Collections;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Save;
using Fuzzo.Core.Singletons;
using Fuzzo.PinPull.Actors;
using Fuzzo.Services.Config;
using Toybox;
using Toybox.Content;
using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.PinPull.Flow;

/// <summary>Creates the numbered level, keeps its counters of pins and enemies, and opens the hero's walk gate.</summary>
public sealed class LevelPinPullManager : SceneSingleton<LevelPinPullManager>
{
    public string levelPrefabPath = "PinPullLevels/Level ";
    public CharacterPinPullBase? charBase;
    public FuzzoPinPullController? fuzzoControl;
    public int totalStickBarrie, currentStickBarrie;
    public int totalEnemy, currentEnemy;
    public bool allStickBarrieMove;
    public bool allEnemyDead;
    public GameObject? levelSpawn;
    /// <summary>Seed of the level's own randomness, so a replay is the same play.</summary>
    public static Random LevelRandom { get => LevelRandomSlot.Value; private set => LevelRandomSlot.Value = value; }

    private static readonly HostSlot<Random> LevelRandomSlot = new(() => new Random(1));

    private Routine? _waitEnemyTarget;
    private Routine? _waitAllStick;

    public LevelInfo? Info => levelSpawn?.GetComponent<LevelInfo>();

    public void SpawnLevel(int id)
    {
        // The old level goes at once, not at the end of the frame, so that the new one is the
        // first child, which ActiveChild relies on.
        if (levelSpawn != null)
        {
            charBase = null;
            fuzzoControl = null;
            GameObject.DestroyImmediate(levelSpawn);
            levelSpawn = null;
        }
        SpawnNow(id);
        StartRoutine(SettleSpawn());
    }

    private void SpawnNow(int id)
    {
        PinPullLayers.Apply();
        var config = RemoteConfig.InstanceOrNull?.levelConfig2;
        var data = GameData.IsInstanceValid() ? GameData.I : null;
        // A new user with a mixed order gets the number listed at CurrentLevel, which is not
        // capped. Otherwise a number past the last level becomes the last: with NumberPinpullLevel
        // at 140, 150 gives 140.
        if (config is { Mixlevel: true } && data is { IsOldUser: false } && data.CurrentLevel >= 0 && data.CurrentLevel < config.NameLevel.Length)
            id = config.NameLevel[data.CurrentLevel];
        else if (data != null && id > data.NumberPinpullLevel) id = data.NumberPinpullLevel;
        var chosen = MissingLevel.Choose("Pin Pull", id, n => Resources.Load(levelPrefabPath + n) != null);
        // With nothing to load, levelSpawn stays null and the counters keep their former values.
        if (chosen == null) return;
        var template = Resources.Load(levelPrefabPath + chosen)!;
        // Seeded with the number asked for, even when another level was chosen in its place.
        LevelRandom = new Random(id);
        levelSpawn = template.Instantiate(Transform);
        var controller = levelSpawn.GetComponent<LevelPinPullController>() ?? levelSpawn.AddComponent<LevelPinPullController>();
        controller.FindAll();
        totalStickBarrie = currentStickBarrie = controller.totalStickBarrie;
        totalEnemy = currentEnemy = controller.totalEnemy;
        // A level without pins or enemies starts with that condition met, as no Apart call would
        // ever come to set it.
        allStickBarrieMove = totalStickBarrie <= 0;
        allEnemyDead = totalEnemy <= 0;
        charBase = controller.charBase;
        fuzzoControl = controller.fuzzoControl;
        // A wait begun for the previous hero must not carry over and release the new one.
        StopRoutine(_waitEnemyTarget);
        StopRoutine(_waitAllStick);
        _waitEnemyTarget = _waitAllStick = null;
    }

    private static IEnumerator SettleSpawn()
    {
        yield return new WaitForSeconds(0.1f);
        if (GamePinPullManager.InstanceOrNull is { } game) game.WaitingSpawnLevel = false;
    }

    public void ApartTotalStickBarrie()
    {
        // Stops at zero, so surplus calls do no harm. With two counted pins the first call leaves
        // 1 and the second sets the flag.
        if (currentStickBarrie > 0) currentStickBarrie--;
        if (currentStickBarrie == 0) allStickBarrieMove = true;
    }

    public void ApartTotalEnemy()
    {
        if (currentEnemy > 0) currentEnemy--;
        if (currentEnemy == 0) allEnemyDead = true;
    }

    public void WaitDoneEnemyTargetMoveCharacter()
    {
        StopRoutine(_waitEnemyTarget);
        _waitEnemyTarget = StartRoutine(WaitGate(() => true));
    }

    public void WaitAllStickMoveCharacter()
    {
        StopRoutine(_waitAllStick);
        _waitAllStick = StartRoutine(WaitGate(() => allStickBarrieMove));
    }

    /// <summary>
    /// Both waits need the enemies dead and none targeting the hero; extra adds the pins for the
    /// second. The hero is read again each frame, and the wait ends without effect once he is gone.
    /// </summary>
    private IEnumerator WaitGate(Func<bool> extra)
    {
        while (true)
        {
            var hero = charBase;
            if (hero == null || hero.IsDestroyed) yield break;
            if (extra() && hero.countEnemyTargetPlayer <= 0 && allEnemyDead) break;
            yield return null;
        }
        // The level may have been won or lost during the wait, and then the hero stays put.
        if (GamePinPullManager.InstanceOrNull?.CanCheck() == true && charBase != null) charBase.canMove = true;
    }

    public void ActiveChild(bool active)
    {
        var children = Transform.Children;
        if (children.Count > 0) children[0].GameObject.SetActive(active);
    }
}
