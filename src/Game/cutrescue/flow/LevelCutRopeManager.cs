/*
 * Swaps the numbered level in and tracks what is left to cut or defeat in it. SpawnLevel removes
 * the old level and starts Loading, which picks the number, instantiates the template, fills the
 * counters from the level's summary and finally lowers the game manager's WaitingSpawnLevel.
 * During play the Apart methods count down and set the done flags, and the two waits watch these
 * and Fuzzo's enemies before letting it walk.
 */
using System.Collections;
using System.Globalization;
using Fuzzo.Core;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Save;
using Fuzzo.Core.Singletons;
using Fuzzo.CutRescue.Actors;
using Fuzzo.Services.Analytics;
using Fuzzo.Services.Config;
using Toybox;
using Toybox.Content;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.CutRescue.Flow;

/// <summary>
/// Loads the numbered level under itself and keeps its counters: ropes, Fuzzo's ropes and enemies still standing,
/// and the waits that let Fuzzo walk once it is untied.
/// </summary>
public sealed class LevelCutRopeManager : SceneSingleton<LevelCutRopeManager>
{
    public const float LoadSettle = 0.1f;

    public bool allRopeCut, allFuzzoRopeCut, allEnemyDead;
    public int currentRope, currentFuzzoRope, currentEnemy;
    public int totalRope, totalFuzzoRope, totalEnemy;
    public FuzzoCutRopeBase? fuzzoBase;
    public MistressCutRopeController? mistressControl;
    public string levelPrefabPath = "CutRopeLevels/Level ";
    public GameObject? levelSpawn;

    private Routine? _waitMove;
    private Routine? _waitAllRopesMove;
    private Routine? _loading;

    /// <summary>The level number whose file was loaded last (a fallback may differ from the number asked for).</summary>
    public int LoadedLevel { get; private set; }

    public void SpawnLevel(int id)
    {
        if (levelSpawn != null)
        {
            fuzzoBase = null;
            mistressControl = null;
            // Destroyed at once rather than at the end of the frame, so the new level becomes the
            // first child, the one ActiveChild shows or hides.
            GameObject.DestroyImmediate(levelSpawn);
            levelSpawn = null;
        }
        // Two quick calls would otherwise leave two loaders running, each adding a level.
        StopRoutine(_loading);
        _loading = StartRoutine(Loading(id));
    }

    private IEnumerator Loading(int id)
    {
        CutRescueLayers.Apply();
        id = ChooseLevel(id);
        StartLevelTracking();
        var template = LoadTemplate(id);
        ResetLevelLoot();
        if (template != null)
        {
            levelSpawn = template.Instantiate(Transform);
            ReadLevel(levelSpawn);
        }
        // A new level never inherits a wait of the last one.
        StopRoutine(_waitMove);
        StopRoutine(_waitAllRopesMove);
        yield return new WaitForSeconds(LoadSettle);
        // Lowered even when no template was found, so the game does not stay waiting.
        if (CutTheRopeManager.InstanceOrNull is { } game) game.WaitingSpawnLevel = false;
    }

    private static int ChooseLevel(int id)
    {
        if (!GameData.IsInstanceValid()) return id;
        var data = GameData.I!;
        // New users on the mixed sequence get the entry at CurrentLevel, not at id: with entries
        // 3, 1, 7 and CurrentLevel 2, level 7 is played. An index outside the list falls through
        // to the normal choice.
        if (RemoteConfig.Exists() && RemoteConfig.Instance.levelConfig2 is { Mixlevel: true } mix && !data.IsOldUser)
        {
            if (mix.NameLevel != null && data.CurrentLevel >= 0 && data.CurrentLevel < mix.NameLevel.Length) return mix.NameLevel[data.CurrentLevel];
            Log.Warning($"Mixed sequence has no entry {data.CurrentLevel}; level {id} is played");
        }
        // A number past the last level is held to it: 45 of 40 gives 40.
        return Math.Min(id, data.NumberCutRopeLevel);
    }

    private Template? LoadTemplate(int id)
    {
        var chosen = MissingLevel.Choose("Cut Rescue", id, n => Resources.Load(levelPrefabPath + n.ToString(CultureInfo.InvariantCulture)) != null);
        // When no level can be chosen this still holds the number asked for, though nothing is
        // spawned.
        LoadedLevel = chosen ?? id;
        return chosen == null ? null : Resources.Load(levelPrefabPath + chosen.Value.ToString(CultureInfo.InvariantCulture));
    }

    private void ReadLevel(GameObject level)
    {
        // A level without a summary gets one here; FindAll must run before the totals are read.
        var summary = level.GetComponent<LevelCutRopeController>() ?? level.AddComponent<LevelCutRopeController>();
        summary.FindAll();
        totalRope = currentRope = summary.totalRope;
        totalFuzzoRope = currentFuzzoRope = summary.totalFuzzoRope;
        totalEnemy = currentEnemy = summary.totalEnemy;
        // A level with none of a kind starts with that flag set, since no later call would lower
        // its counter to zero.
        allRopeCut = totalRope <= 0;
        allFuzzoRopeCut = totalFuzzoRope <= 0;
        allEnemyDead = totalEnemy <= 0;
        fuzzoBase = summary.fuzzoBase;
        mistressControl = summary.mistressControl;
    }

    /// <summary>Loot picked up in a level is paid only by that level's win screen.</summary>
    private static void ResetLevelLoot()
    {
        if (!GameData.IsInstanceValid()) return;
        GameData.I!.RopeCoinBonusReward = 0;
        GameData.I!.RopeTapeBonusReward = 0;
    }

    public void StartLevelTracking()
    {
        if (!GameData.IsInstanceValid()) return;
        var data = GameData.I!;
        var tracking = TrackingManager.Instance;
        // CurrentLevel counts from zero, the events from one. With CurrentLevel and MaxUnlockedLV
        // both 4, the maximum becomes 5 and both Lv_Start_5 and Lv_Play_5 are sent; a replay sends
        // only Lv_Play_5.
        if (data.CurrentLevel == data.MaxUnlockedLV)
        {
            data.MaxUnlockedLV++;
            tracking.TrackEvent("Lv_Start_" + (data.CurrentLevel + 1).ToString(CultureInfo.InvariantCulture));
        }
        tracking.TrackEvent("Lv_Play_" + (data.CurrentLevel + 1).ToString(CultureInfo.InvariantCulture));
    }

    public void ApartTotalRope() => Lower(ref currentRope, ref allRopeCut);
    public void ApartTotalFuzzoRope() => Lower(ref currentFuzzoRope, ref allFuzzoRopeCut);
    public void ApartTotalEnemy() => Lower(ref currentEnemy, ref allEnemyDead);

    private static void Lower(ref int counter, ref bool done)
    {
        // Stops at zero, so an extra call does no harm to the count: 2 goes to 1, then to 0 with
        // the flag set, and stays there.
        if (counter > 0) counter--;
        if (counter == 0) done = true;
    }

    public void WaitDoneMoveFuzzo()
    {
        // Only one wait of this kind runs at a time; asking again restarts it.
        StopRoutine(_waitMove);
        _waitMove = StartRoutine(WaitThenMove(() => true));
    }

    public void WaitAllRopeCutDoneMoveFuzzo()
    {
        StopRoutine(_waitAllRopesMove);
        // The flag is read anew at each check, so ropes cut after this call still release Fuzzo.
        _waitAllRopesMove = StartRoutine(WaitThenMove(() => allRopeCut));
    }

    private IEnumerator WaitThenMove(Func<bool> also)
    {
        // A missing or destroyed Fuzzo ends the wait too, or it would run on with nothing to move.
        yield return new WaitUntil(() => fuzzoBase == null || fuzzoBase.IsDestroyed || (fuzzoBase.countEnemyTargetPlayer <= 0 && also()));
        // The level may have been decided during the wait, so Fuzzo and the game are checked again
        // before it walks.
        if (fuzzoBase is { IsDestroyed: false } fuzzo && CutTheRopeManager.InstanceOrNull?.CanCheck() == true) fuzzo.SetMove(true);
    }

    /// <summary>Shows or hides the level (the skin screens show figures in its place).</summary>
    public void ActiveChild(bool active)
    {
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(active);
    }
}
