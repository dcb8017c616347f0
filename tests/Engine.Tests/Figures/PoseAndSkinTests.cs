/*
 * Checks the pose that animations, tracks and skins leave on a figure, without any renderer or
 * host. Tests start animations, move time with Update and read bones and slots from Pose. Refresh
 * applies a change at the present time, which matters after clearing a track or switching
 * animations. Slots resolve their piece through an explicit attachment, a timeline or the current
 * skin.
 */
using Microsoft.Xna.Framework;
using Toybox.Figures;

namespace Toybox.Tests.Figures;

public class PoseAndSkinTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no pose or track carries over.
    /// </summary>
    private readonly Figure _figure = new(TestRig.Build());

    /// <summary>
    /// At 0.5 s the arm is a quarter of the way to 100 degrees, the root halfway to 2 and the red
    /// halfway from 255 to 0. The root and colour keys end at 1 s, and their last values hold after
    /// that.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 25f, 1f, 128)]
    [InlineData(1f, 50f, 2f, 0)]
    [InlineData(2f, 100f, 2f, 0)]
    public void Keyframes_interpolate_rotation_translation_and_colour(float time, float rotation, float rootY, int bodyRed)
    {
        _figure.SetAnimation(0, "swing", false);
        _figure.Update(time);
        Assert.Equal(rotation, _figure.Pose["arm"].Rotation, 2);
        Assert.Equal(rootY, _figure.Pose["root"].Position.Y, 3);
        Assert.InRange(_figure.Pose.FindSlot("body")!.Color.R, bodyRed - 2, bodyRed + 2);
    }

    [Fact]
    public void A_slot_timeline_hides_a_piece_and_the_next_animation_gets_it_back()
    {
        _figure.SetAnimation(0, "swing", false);
        // Just past the key at 1.5 s that empties the arm slot.
        _figure.Update(1.6f);
        Assert.Null(_figure.Pose.ResolveAttachment(_figure.Pose.FindSlot("arm")!));
        // "wave" has no timeline for the slot, so the piece from the skin must come back.
        _figure.SetAnimation(0, "wave", false);
        _figure.Refresh();
        Assert.NotNull(_figure.Pose.ResolveAttachment(_figure.Pose.FindSlot("arm")!));
    }

    [Fact]
    public void Bones_return_to_the_setup_pose_when_the_track_is_cleared()
    {
        _figure.SetAnimation(0, "wave", false);
        _figure.Update(0.5f);
        _figure.Tracks.Clear(0);
        _figure.Refresh();
        Assert.Equal(0, _figure.Pose["arm"].Rotation);
    }

    [Fact]
    public void A_cross_fade_blends_from_the_old_pose_to_the_new_one()
    {
        _figure.SetAnimation(0, "wave", false);
        _figure.Update(1);
        Assert.Equal(90, _figure.Pose["arm"].Rotation, 2);
        _figure.DefaultMix = 0.4f;
        _figure.SetAnimation(0, "short", true);
        // Half of the 0.4 s fade: "short" poses nothing, so the arm is midway between 90 and its
        // setup angle of 0.
        _figure.Update(0.2f);
        Assert.Equal(45, _figure.Pose["arm"].Rotation, 1);
        // 0.5 s in all, so the fade is over.
        _figure.Update(0.3f);
        Assert.Equal(0, _figure.Pose["arm"].Rotation, 2);
    }

    [Fact]
    public void Higher_tracks_pose_on_top_of_lower_ones()
    {
        _figure.SetAnimation(0, "swing", true);
        _figure.SetAnimation(1, "wave", true);
        _figure.Update(0.5f);
        // Track 1 sets the arm to 45 over the 25 of "swing"; "wave" leaves the root alone, so it
        // keeps the height from track 0.
        Assert.Equal(45, _figure.Pose["arm"].Rotation, 2);
        Assert.Equal(1, _figure.Pose["root"].Position.Y, 3);
    }

    [Fact]
    public void Skins_recolour_add_pieces_and_combine_in_order()
    {
        var hat = _figure.Pose.FindSlot("hat")!;
        Assert.Null(_figure.Pose.ResolveAttachment(hat));

        Assert.True(_figure.SetSkin("red"));
        Assert.Equal(Color.Red, _figure.Pose.FindSlot("body")!.Color);
        // The "red" skin only sets a colour, so the arm's piece is found in the default skin.
        Assert.NotNull(_figure.Pose.ResolveAttachment(_figure.Pose.FindSlot("arm")!));

        // The unknown name is skipped, and the new skin carries the name "red" but also holds the
        // hat.
        var mixed = _figure.CombineSkins("red", new[] { "red", "hat", "missing" });
        _figure.SetSkin(mixed);
        Assert.Equal("red", _figure.Skin.Name);
        Assert.NotNull(_figure.Pose.ResolveAttachment(hat));
        Assert.Equal(Color.Red, _figure.Pose.FindSlot("body")!.Color);

        Assert.False(_figure.SetSkin("missing"));
        // A failed change leaves the current skin in place.
        Assert.Same(mixed, _figure.Skin);
    }

    [Fact]
    public void An_explicit_attachment_holds_until_the_slots_return_to_the_setup_pose()
    {
        // Null is a choice in its own right: it hides the piece and is not undone by later
        // updates.
        Assert.True(_figure.SetAttachment("arm", null));
        _figure.SetAnimation(0, "wave", true);
        _figure.Update(0.3f);
        Assert.Null(_figure.Pose.ResolveAttachment(_figure.Pose.FindSlot("arm")!));
        _figure.SetSlotsToSetupPose();
        Assert.NotNull(_figure.Pose.ResolveAttachment(_figure.Pose.FindSlot("arm")!));
        Assert.False(_figure.SetAttachment("no slot", "x"));
    }

    [Fact]
    public void Changing_the_data_set_clears_the_tracks_and_keeps_the_facing()
    {
        var entry = _figure.SetAnimation(0, "wave", true)!;
        _figure.FlipX = true;
        // The running play ends as cleared, since its animation belongs to the old data; the
        // facing is kept by the figure itself.
        _figure.ChangeData(TestRig.Build(), "hat");
        Assert.Equal(TrackEndReason.Cleared, entry.EndReason);
        Assert.Null(_figure.Tracks.Current(0));
        Assert.True(_figure.FlipX);
        Assert.Equal("hat", _figure.Skin.Name);
    }
}
