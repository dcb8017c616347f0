namespace Toybox.Physics;

/// <summary>A component told when a solid collider of its object (or of its body) touches another.</summary>
public interface ICollisionHandler
{
    void OnCollisionEnter2D(Collision2D collision) { }
    void OnCollisionStay2D(Collision2D collision) { }
    void OnCollisionExit2D(Collision2D collision) { }
}
