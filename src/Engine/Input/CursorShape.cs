namespace Toybox.Input;

/// <summary>The mouse cursor's shapes a game can ask for: the arrow, a pointing hand over what can be pressed, a grab over what can be dragged, a cross over what can be cut.</summary>
public enum CursorShape { Arrow, Hand, Grab, Cut }
