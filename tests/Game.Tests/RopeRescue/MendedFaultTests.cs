/*
 * Each test opens its own shipped level headless through RopeLevelRun, brings about one awkward
 * situation and checks the state left behind. Some tests act as a player, with pointer input
 * turned into screen points; others call a device's trigger handler or post an event directly, so
 * no physics contact is needed. Effects show up only as frames run, so a test steps the host
 * between acting and checking. The loader, save data, managers and event dispatcher are reached
 * through statics, so the run has to be created before they are read.
 */
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.Scenes;
using Fuzzo.RopeRescue;
using Fuzzo.RopeRescue.Cage;
using Fuzzo.RopeRescue.Flow;
using Fuzzo.RopeRescue.Hands;
using Fuzzo.RopeRescue.Items;
using Fuzzo.RopeRescue.UI;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Game.Tests.RopeRescue;

/// <summary>Faults of the level flow and the devices that the mode guards against.</summary>
public sealed class MendedFaultTests
{
    [Fact]
    public void Every_reload_keeps_the_new_level_as_the_level_object()
    {
        // The checks come three frames after the reload, so a late clean-up of level 1 that also
        // cleared the loader's references would be caught here. Both ObjLevel and transLevel must
        // point at level 2 by then.
        using var run = new RopeLevelRun(1);
        var loader = LoadLevelRopeManager.Instance;
        var first = loader.ObjLevel!;
        loader.LoadLevel(2);
        run.Host.Step(3);
        Assert.True(first.IsDestroyed);
        Assert.NotNull(loader.ObjLevel);
        Assert.False(loader.ObjLevel!.IsDestroyed);
        Assert.Equal("SortLevels/Level_2", loader.ObjLevel.GetComponent<Fuzzo.Core.Levels.LevelInfo>()!.Path);
        Assert.Same(loader.ObjLevel.Transform, loader.transLevel);
    }

    /// <summary>
    /// Both numbers are ones whose own link cannot be loaded. The loader has to settle on another
    /// link, whose file must exist, and then turn play on, so a level that appears but never starts
    /// also fails.
    /// </summary>
    [Theory]
    [InlineData(40)]
    [InlineData(10)]
    public void A_missing_level_loads_an_existing_one_instead_of_an_empty_screen(int missing)
    {
        using var run = new RopeLevelRun(1);
        var loader = LoadLevelRopeManager.Instance;
        GameData.I!.CurrentLevelRope = missing;
        loader.SpawnLevel();
        // A live level object alone is not enough: it must also contain a GameRopeManager, which
        // an empty placeholder would lack.
        Assert.True(run.RunUntil(() => loader.ObjLevel is { IsDestroyed: false } level && level.GetComponentInChildren<GameRopeManager>() != null, 3));
        Assert.NotEqual(RopeLevelLinks.PerMode(missing), loader.linkLevel);
        Assert.True(File.Exists(Toybox.Content.Resources.FilePath(loader.linkLevel)));
        Assert.True(run.RunUntil(() => loader.isPlaying, 3));
    }

    [Fact]
    public void Skipping_past_the_last_level_goes_home()
    {
        using var run = new RopeLevelRun(1);
        var data = GameData.I!;
        // Standing on the last number leaves nothing to skip to. The number must stay as it is
        // rather than go one past the end, and loading must already have begun when SkipLevel
        // returns, before a frame runs.
        data.CurrentLevelRope = data.NumberRopeLevel;
        var menu = Objects.FindObjectOfType<RopeRescueMenu>(includeInactive: true)!;
        menu.SkipLevel();
        Assert.Equal(data.NumberRopeLevel, data.CurrentLevelRope);
        Assert.True(SceneLoadManager.Instance.isLoading);
        Assert.True(run.RunUntil(() => Toybox.Scenes.SceneManager.ActiveScene.Name == GameScenes.Home, 3));
    }

    [Fact]
    public void A_hand_that_carries_an_item_does_not_take_a_second()
    {
        using var run = new RopeLevelRun(7);
        var red = run.Hand(TypeHand.RedHand);
        var key = run.Level.Find("key")!;
        var decoy = run.Level.Find("decoy")!;
        run.Host.PointerDown(RopeLevelRun.Screen(red.Transform.Position));
        run.Host.Step();
        // The pointer stays down through all four world points and rests 0.6 s at each, 2.4 s in
        // total, so the hand can catch up before the next move. Releasing in between would end the
        // drag that carries the key.
        foreach (var to in new[] { new Vector2(2.0f, -5.15f), new Vector2(2.3f, -4.3f), new Vector2(-1.6f, -4.3f), new Vector2(-2.1f, -5.0f) })
        {
            run.Host.PointerMove(RopeLevelRun.Screen(to));
            run.Host.RunSeconds(0.6f);
        }
        Assert.True(red.isHoldingItem);
        Assert.Same(key.Transform, red.handHoldingItem);
        // The decoy must show no trace of a grab: it is not parented to the hand, it still has its
        // rigid body and it can still be held.
        Assert.NotSame(red.Transform, decoy.Transform.Parent);
        Assert.NotNull(decoy.GetComponent<Rigidbody2D>());
        Assert.True(decoy.GetComponent<HandHoldItem>()!.canHold);
        run.Host.PointerUp(RopeLevelRun.Screen(new Vector2(-2.1f, -5.0f)));
        run.Host.Step();
    }

    [Fact]
    public void A_button_with_two_items_on_it_stays_down_while_one_remains()
    {
        using var run = new RopeLevelRun(4);
        var button = run.Level.Find("button")!.GetComponent<HandPushButton>()!;
        // Builds a bare item with the tag and a collider only. The handlers are called directly
        // with that collider, so where the item lies does not matter.
        Collider2D Item(string name)
        {
            var go = new GameObject(name) { Tag = RopeTags.HoldItem };
            return go.AddComponent<BoxCollider2D>();
        }
        var first = Item("one");
        var second = Item("two");
        button.OnTriggerEnterButton(first);
        button.OnTriggerEnterButton(second);
        run.Host.RunSeconds(0.3f);
        Assert.True(button.isButtonDown);
        // One of two items leaves. A button that kept a plain on/off flag and cleared it at any
        // exit would come up here; it may rise only after the last item has gone.
        button.OnTriggerExitButton(first);
        run.Host.RunSeconds(0.3f);
        Assert.True(button.isButtonDown);
        button.OnTriggerExitButton(second);
        run.Host.RunSeconds(0.3f);
        Assert.False(button.isButtonDown);
    }

    /// <summary>
    /// The item hangs under a parent that has its own body, as a carried item does. With ownBody
    /// false the nearest body is the parent's, and the fan must not push that one instead.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Springs_and_fans_push_only_items_with_a_body_of_their_own(bool ownBody)
    {
        using var run = new RopeLevelRun(13);
        var fan = run.Level.Find("fan")!.GetComponent<FanRopeHand>()!;
        var holder = new GameObject("Holder");
        holder.Transform.Position = new Vector2(0, -3);
        var holderBody = holder.AddComponent<Rigidbody2D>();
        holderBody.GravityScale = 0;
        var item = new GameObject("Item", holder.Transform) { Tag = RopeTags.HoldItem };
        var itemBody = ownBody ? item.AddComponent<Rigidbody2D>() : null;
        if (itemBody != null) itemBody.GravityScale = 0;
        var collider = item.AddComponent<BoxCollider2D>();
        run.Host.Step(2);
        fan.OnTriggerEnter2D(collider);
        run.Host.Step(2);
        // Without a body of its own the item's speed counts as 0, and 0 > 1 is false, which equals
        // ownBody. With a body the fan must give it more than 1 along X.
        Assert.Equal(ownBody, (itemBody?.Velocity.X ?? 0) > 1);
        Assert.Equal(0, holderBody.Velocity.X, 3);
    }

    [Fact]
    public void A_second_result_and_a_second_withdraw_change_nothing()
    {
        using var run = new RopeLevelRun(1);
        var manager = GameRopeManager.Instance;
        var blue = run.Hand(TypeHand.BlueHand);
        run.Drag(blue.Transform.Position, new Vector2(1.5f, -2));
        // Both withdraws are posted with no frame between them, so the second arrives while the
        // first is still under way. The hand must still get back to its first target, with its
        // line intact and able to move.
        EventDispatcher.PostEvent(EventID.WithdrawHand, null, false);
        EventDispatcher.PostEvent(EventID.WithdrawHand, null, false);
        Assert.True(run.RunUntil(() => blue.firstTarget, 3));
        Assert.False(blue.destroyLine);
        Assert.False(blue.stopAll);
        // Fuzzo is still caged, so a reported win would wait for it; the first result that counts here is the loss.
        EventDispatcher.PostEvent(EventID.Lose);
        EventDispatcher.PostEvent(EventID.Victory);
        EventDispatcher.PostEvent(EventID.Lose);
        run.Host.RunSeconds(0.5f);
        Assert.True(manager.IsLose);
        Assert.False(manager.IsWin);
    }

    /// <summary>
    /// Covers both cases: input off before the press, and input turned off in the middle of a drag
    /// while the pointer is still down.
    /// </summary>
    [Fact]
    public void Drags_are_ignored_while_input_is_off()
    {
        using var run = new RopeLevelRun(1);
        var loader = LoadLevelRopeManager.Instance;
        var blue = run.Hand(TypeHand.BlueHand);
        var rest = blue.Transform.Position;
        loader.isPlaying = false;
        run.Drag(rest, new Vector2(1.5f, -2));
        Assert.Equal(rest, blue.Transform.Position);
        Assert.True(blue.firstTarget);

        loader.isPlaying = true;
        run.Host.PointerDown(RopeLevelRun.Screen(rest));
        run.Host.Step();
        run.Host.PointerMove(RopeLevelRun.Screen(new Vector2(1.5f, -2)));
        run.Host.RunSeconds(0.1f);
        loader.isPlaying = false;
        // One frame lets the hand notice that input is off, and only then is its position taken.
        // Half a second later it must be at exactly that point, with pressing cleared although the
        // pointer was never lifted.
        run.Host.Step();
        var stoppedAt = blue.Transform.Position;
        run.Host.RunSeconds(0.5f);
        Assert.False(blue.pressing);
        Assert.Equal(stoppedAt, blue.Transform.Position);
        run.Host.PointerUp(RopeLevelRun.Screen(new Vector2(1.5f, -2)));
        run.Host.Step();
    }

    [Fact]
    public void After_a_loss_the_cage_no_longer_opens()
    {
        using var run = new RopeLevelRun(1);
        var cage = FuzzoController.Instance;
        run.DragBlueToScanner();
        // The loss is posted only once the charge is complete, so it falls between the finished
        // charge and the opening. Four seconds then leave ample time for an opening that was not
        // cancelled to show itself.
        Assert.True(run.RunUntil(() => cage.saveCompleted, 3));
        EventDispatcher.PostEvent(EventID.Lose);
        run.Host.RunSeconds(4);
        var fuzzo = Objects.FindObjectOfType<FuzzoMove>()!;
        Assert.False(fuzzo.isMove);
        Assert.DoesNotContain(run.Events, e => e.Id == EventID.FuzzoMove);
        Assert.False(GameRopeManager.Instance.IsWin);
    }

    [Fact]
    public void Without_a_main_camera_the_zoom_still_calls_back_so_the_popup_opens()
    {
        using var run = new RopeLevelRun(1);
        var loader = LoadLevelRopeManager.Instance;
        // Disabling the camera and clearing the loader's own reference closes both ways of finding
        // one.
        Camera.Main!.Enabled = false;
        loader.cameraMain = null;
        var called = false;
        loader.ZoomCamera(Vector2.Zero, 0.7f, 0.9f, () => called = true);
        // The callback must come after 1.5 s and no later than 1.7 s. It therefore keeps its delay
        // with no camera to move, rather than firing at once or being dropped.
        run.Host.RunSeconds(1.5f);
        Assert.False(called);
        run.Host.RunSeconds(0.2f);
        Assert.True(called);
    }
}
