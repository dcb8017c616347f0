/*
 * Checks that pooled objects belong to the scene they were spawned in: they are reused there, and
 * destroyed and released when another scene loads. The constructor registers two empty scenes and
 * starts in A, and each test then moves to B to end A's life.
 */
using System.Runtime.CompilerServices;
using Toybox.Content;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Engine.Tests.Content;

public sealed class ScenePoolTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public ScenePoolTests()
    {
        SceneManager.Register("A", _ => { });
        SceneManager.Register("B", _ => { });
        _host.LoadScene("A");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void What_a_replaced_scene_spawned_and_pooled_can_be_collected()
    {
        var spawned = SpawnSomeAndDespawnHalf(6);

        _host.LoadScene("B");
        // The second collection takes what became free only once the finalizers had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.DoesNotContain(spawned, w => w.IsAlive);
    }

    [Fact]
    public void A_despawned_object_is_reused_in_its_own_scene_only()
    {
        var template = new FactoryTemplate("Smoke", parent => new GameObject("Smoke", parent));
        var first = ObjectPool.Spawn(template);
        ObjectPool.Despawn(first);
        Assert.Same(first, ObjectPool.Spawn(template));
        ObjectPool.Despawn(first);

        _host.LoadScene("B");
        var inB = ObjectPool.Spawn(template);

        Assert.NotSame(first, inB);
        // The pooled object went with scene A, so the same template has to build a new one in B.
        Assert.True(first.IsDestroyed);
        Assert.Same(SceneManager.ActiveScene, inB.Scene);
    }

    // Kept out of the test's own frame, so no local of the test holds what it made.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> SpawnSomeAndDespawnHalf(int count)
    {
        var template = new FactoryTemplate("Effect", parent => new GameObject("Effect", parent));
        // ToList spawns once; a lazy query would spawn again each time it was read.
        var made = Enumerable.Range(0, count).Select(_ => ObjectPool.Spawn(template)).ToList();
        // With 6 made, 3 lie in the pool and 3 stay live, so both kinds are tested.
        foreach (var go in made.Take(count / 2)) ObjectPool.Despawn(go);
        // The template is watched too, since a pool keyed by it could keep it alive.
        return made.Select(go => new WeakReference(go)).Append(new WeakReference(template)).ToList();
    }
}
