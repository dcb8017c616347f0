using Toybox.Scenes;

namespace Toybox.Content;

/// <summary>Something that can be instantiated under a parent: a C# factory or a data file read by a registered reader.</summary>
public abstract class Template
{
    protected Template(string path) => Path = path;

    public string Path { get; }

    /// <summary>Builds the objects with Awake/OnEnable deferred until all fields are set, then wakes them.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        using (Objects.Building())
        {
            var go = Build(parent);
            return go;
        }
    }

    protected abstract GameObject Build(Transform? parent);
}

/// <summary>A template made by a C# function.</summary>
public sealed class FactoryTemplate(string path, Func<Transform?, GameObject> build) : Template(path)
{
    protected override GameObject Build(Transform? parent) => build(parent);
}
