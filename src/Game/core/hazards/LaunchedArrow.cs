namespace Fuzzo.Core.Hazards;

/// <summary>An arrow a shooter creates from its template and launches toward the side the shooter faces.</summary>
public interface ILaunchedArrow
{
    void ForceWithDirection(int direction);
}
