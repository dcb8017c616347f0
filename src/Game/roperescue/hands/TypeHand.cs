namespace Fuzzo.RopeRescue.Hands;

/// <summary>Which of the hero's two grab hands.</summary>
public enum TypeHand { BlueHand = 0, RedHand = 1 }
