/*
 * Compares `SizedMarginBroadPhase` with plain loops over the same proxies, for pairs, area queries
 * and ray casts, and then with the stock broad phase for the number of contacts it keeps. Random
 * boxes come from a fixed seed, so a failure can be repeated. The loops use the enlarged boxes
 * stored in the phase and not the exact ones, since those are what it promises to report on.
 * `UpdatePairs` reports only what changed since its last call, so the order of calls to `Pairs`
 * matters.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using Toybox.Physics;

namespace Engine.Tests.Physics;

/// <summary>The broad phase must find exactly what a brute-force pass over the same boxes finds.</summary>
public class BroadPhaseTests
{
    /// <summary>
    /// Mixes three size classes, each scaled by 0.5 to 1.5, so widths run from 0.025 to 4.5 and
    /// heights from 0.3 to 1.3 times the width. Centres lie within 10 units of the origin on both
    /// axes, close enough for many overlaps.
    /// </summary>
    private static AABB RandomBox(Random rng)
    {
        var size = rng.Next(3) switch { 0 => 0.05f, 1 => 0.5f, _ => 3f } * (0.5f + (float)rng.NextDouble());
        var at = new Vector2((float)rng.NextDouble() * 20 - 10, (float)rng.NextDouble() * 20 - 10);
        return new AABB(at, size, size * (0.3f + (float)rng.NextDouble()));
    }

    /// <summary>
    /// Returns the exact boxes keyed by proxy id, so that callers know which ids are alive.
    /// </summary>
    private static (SizedMarginBroadPhase phase, Dictionary<int, AABB> tight) Filled(Random rng, int count)
    {
        var phase = new SizedMarginBroadPhase();
        var tight = new Dictionary<int, AABB>();
        for (var i = 0; i < count; i++)
        {
            var box = RandomBox(rng);
            tight[phase.AddProxy(ref box)] = box;
        }
        return (phase, tight);
    }

    /// <summary>
    /// Reads the pairs reported since the last call. The count beside the set catches a pair
    /// reported twice, which the set alone would hide, and each pair must come with the lower id
    /// first.
    /// </summary>
    private static HashSet<(int, int)> Pairs(SizedMarginBroadPhase phase)
    {
        var found = new HashSet<(int, int)>();
        var reported = 0;
        phase.UpdatePairs((a, b) => { reported++; Assert.True(a < b); found.Add((a, b)); });
        Assert.Equal(found.Count, reported);
        return found;
    }

    /// <summary>
    /// Expects each overlapping pair with at least one moved member. Ids are put in ascending order
    /// to match the reports, and the set merges a pair whose two members both moved.
    /// </summary>
    private static HashSet<(int, int)> BruteForcePairs(SizedMarginBroadPhase phase, ICollection<int> ids, ICollection<int> moved)
    {
        var expected = new HashSet<(int, int)>();
        foreach (var a in moved)
            foreach (var b in ids)
                if (a != b && phase.TestOverlap(a, b)) expected.Add((Math.Min(a, b), Math.Max(a, b)));
        return expected;
    }

    [Theory]
    [InlineData(1, 40)]
    [InlineData(2, 300)]
    public void Pairs_after_adding_and_moving_match_brute_force_once_each(int seed, int count)
    {
        var rng = new Random(seed);
        var (phase, tight) = Filled(rng, count);
        var ids = tight.Keys.ToList();
        // Newly added proxies all count as moved, so the ids serve as both lists.
        Assert.Equal(BruteForcePairs(phase, ids, ids), Pairs(phase));

        // A third of the boxes move to a free area, where they overlap each other and some that were there.
        var moved = new List<int>();
        foreach (var id in ids.Where((_, i) => i % 3 == 0))
        {
            var box = RandomBox(rng);
            // Shifting by 15 puts centres between 5 and 25, so the moved boxes still meet unmoved
            // ones near the right edge of the old area.
            box.LowerBound.X += 15;
            box.UpperBound.X += 15;
            phase.MoveProxy(id, ref box, new Vector2(0.2f, -0.1f));
            phase.GetFatAABB(id, out var fat);
            Assert.True(fat.Contains(ref box));
            moved.Add(id);
        }
        Assert.Equal(BruteForcePairs(phase, ids, moved), Pairs(phase));
    }

    [Fact]
    public void Query_and_ray_cast_agree_with_brute_force_after_removals()
    {
        var rng = new Random(7);
        var (phase, tight) = Filled(rng, 200);
        // `ToList` fixes the ids before the loop starts to remove entries from the same
        // dictionary.
        foreach (var id in tight.Keys.Where(id => id % 4 == 0).ToList())
        {
            phase.RemoveProxy(id);
            tight.Remove(id);
        }
        Assert.Equal(tight.Count, phase.ProxyCount);

        var area = new AABB(new Vector2(-2, -3), new Vector2(4, 1));
        var hits = new HashSet<int>();
        // Returning true keeps the query going; false would end it at the first hit.
        phase.Query(id => { hits.Add(id); return true; }, ref area);
        var expected = tight.Keys.Where(id => { phase.GetFatAABB(id, out var fat); return AABB.TestOverlap(ref fat, ref area); }).ToHashSet();
        Assert.Equal(expected, hits);

        // The nearest box along a ray, when every callback clips the ray at the box's entry.
        var ray = new RayCastInput { Point1 = new Vector2(-12, -1), Point2 = new Vector2(12, 2), MaxFraction = 1 };
        var nearest = float.MaxValue;
        // Returning -1 ignores this box and goes on, while returning a fraction shortens the ray
        // to that point. Later boxes are then tested against the shorter ray, so the phase may
        // skip those behind it but must still reach the nearest one.
        phase.RayCast((ref RayCastInput input, int id) =>
        {
            phase.GetFatAABB(id, out var fat);
            if (!fat.RayCast(out var output, ref input, true)) return -1;
            nearest = Math.Min(nearest, output.Fraction);
            return output.Fraction;
        }, ref ray);
        var bruteNearest = float.MaxValue;
        foreach (var id in tight.Keys)
        {
            phase.GetFatAABB(id, out var fat);
            // Each box gets a fresh copy of the unclipped ray, so this minimum does not depend on
            // the order of the boxes.
            var full = ray;
            if (fat.RayCast(out var output, ref full, true)) bruteNearest = Math.Min(bruteNearest, output.Fraction);
        }
        Assert.Equal(bruteNearest, nearest, 5);
    }

    [Fact]
    public void A_pile_of_small_circles_keeps_far_fewer_idle_contacts_than_the_stock_broad_phase()
    {
        static int Contacts(World world)
        {
            world.Gravity = new Vector2(0, -9.81f);
            var floor = world.CreateBody(Vector2.Zero);
            floor.CreateRectangle(8, 0.2f, 1, new Vector2(0, -0.1f));
            // Piles up 12 × 30 = 360 circles of diameter 0.12 at a spacing of 0.125. The gaps of
            // 0.005 are so small that a wide margin makes many neighbours overlap that do not
            // touch, and each such pair costs a contact.
            for (var row = 0; row < 12; row++)
                for (var col = 0; col < 30; col++)
                {
                    var body = world.CreateBody(new Vector2(-3 + col * 0.125f + (row % 2) * 0.03f, 0.07f + row * 0.125f), 0, BodyType.Dynamic);
                    body.CreateCircle(0.06f, 1);
                }
            for (var i = 0; i < 50; i++) world.Step(0.02f);
            return world.ContactManager.ContactCount;
        }

        var sized = Contacts(new World(new SizedMarginBroadPhase()));
        var stock = Contacts(new World());
        // The count must be less than half the stock one, a wide gap that small changes in how the
        // pile settles should not close.
        Assert.True(sized * 2 < stock, $"{sized} contacts against {stock} with the stock broad phase");
    }
}
