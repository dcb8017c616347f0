using System.Collections;

namespace Toybox.Scenes;

/// <summary>
/// The children of a transform, read-only. A <c>foreach</c> over it walks the list without allocating, which the
/// per-frame searches through a hierarchy rely on; used as an interface it behaves as any read-only list.
/// </summary>
public readonly struct ChildList(List<Transform> children) : IReadOnlyList<Transform>
{
    public int Count => children.Count;
    public Transform this[int index] => children[index];
    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();
    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => children.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();
}
