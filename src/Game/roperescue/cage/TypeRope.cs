namespace Fuzzo.RopeRescue.Cage;

/// <summary>Which set of swing animations Fuzzo uses.</summary>
public enum TypeRope { Rope1 = 0, Rope2 = 1 }
