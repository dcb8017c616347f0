namespace Fuzzo.Core.Actors;

/// <summary>The tags every mode gives its living actors, so shared hazards know whom they can hit.</summary>
public static class ActorTags
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string Fuzzo = "Fuzzo";
    /// <summary>The companion in Pin Pull carries its own tag.</summary>
    public const string FuzzoPinPull = "FuzzoPinPull";

    public static bool IsActor(string tag) => tag is Player or Enemy or Fuzzo or FuzzoPinPull;
}
