namespace Fuzzo.Services.Config;

/// <summary>A remote configuration record that can tell whether its values are usable by the game.</summary>
public interface IRemoteRecord
{
    void Validate(ConfigProblems problems);
}
