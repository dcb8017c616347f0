namespace Fuzzo.RopeRescue.Items;

/// <summary>What presses a button: a carried or dropped item, or the red hand.</summary>
public enum ButtonDisplay { Button = 0, Hand = 1 }
