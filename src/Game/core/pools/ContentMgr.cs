using Fuzzo.Core.Singletons;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Scenes;

namespace Fuzzo.Core.Pools;

/// <summary>A named pooled template of the scene.</summary>
public sealed class ContentType
{
    public string itemType = "";
    public Template? go;
}

/// <summary>The scene's pool of named templates (effects, coins, debris): spawned and despawned, never destroyed.</summary>
public sealed class ContentMgr : SceneSingleton<ContentMgr>
{
    public List<ContentType> contents = new();
    public GameObject? zObj;

    public GameObject? GetItem(string name)
    {
        var entry = contents.FirstOrDefault(c => c.itemType == name && c.go != null);
        return entry == null ? null : ObjectPool.Spawn(entry.go!);
    }

    public GameObject? GetItem(string name, Vector2 position)
    {
        var go = GetItem(name);
        if (go != null) go.Transform.Position = position;
        return go;
    }

    public T? GetItem<T>(string name) where T : class => GetItem(name)?.GetComponent<T>();

    public void Despawn(GameObject? obj, float delay = 0) => ObjectPool.Despawn(obj, delay);
}
