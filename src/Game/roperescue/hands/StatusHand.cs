namespace Fuzzo.RopeRescue.Hands;

/// <summary>Which picture a hand shows.</summary>
public enum StatusHand { Normal = 0, Scan = 1, Push = 2, Hold = 3 }
