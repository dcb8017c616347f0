namespace Toybox.Physics;

/// <summary>A component told when a collider of its object (or of its body) overlaps a trigger, or as a trigger overlaps another.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter2D(Collider2D other) { }
    void OnTriggerStay2D(Collider2D other) { }
    void OnTriggerExit2D(Collider2D other) { }
}
