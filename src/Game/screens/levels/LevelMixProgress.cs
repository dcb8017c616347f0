using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Screens.Routing;
using Toybox.Scenes;

namespace Fuzzo.Screens.Levels;

/// <summary>The strip of five nodes showing where the player is in the mixed sequence.</summary>
public sealed class LevelMixProgress : Component
{
    public const int Nodes = 5;

    public readonly List<LevelNode> levelNode = new();

    protected override void Awake()
    {
        this.ListenWhileEnabled(EventID.UpdateRopeProgress, OnRebuild);
        this.ListenWhileEnabled(EventID.Victory, OnVictory);
    }

    protected override void Start()
    {
        Build();
        var d = GameData.I!;
        if (d.CurrentLevelRope > d.NumberRopeLevel && Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(false);
    }

    private void OnRebuild(Component? sender, object? param) => Build();

    private void OnVictory(Component? sender, object? param) => Tick();

    /// <summary>Node i stands for the entry (c / 5) × 5 + i of the current entry c: completed before it, current at it, ahead after.</summary>
    public void Build()
    {
        var c = GameData.I!.CurrentLevel;
        var p = c % Nodes;
        for (var i = 0; i < Math.Min(Nodes, levelNode.Count); i++)
        {
            var code = PlayRules.TypeLevelAt(c / Nodes * Nodes + i) ?? -1;
            levelNode[i].UpdateImage(code, i < p ? 0 : i == p ? 1 : 2, i);
        }
    }

    public void Tick()
    {
        var index = GameData.I!.CurrentLevel % Nodes;
        levelNode.FirstOrDefault(n => n.indexLevel == index)?.ShowAnimCheck();
    }
}
