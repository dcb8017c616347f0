namespace Fuzzo.Core.Fitting;

/// <summary>One reference screen: its proportion and the camera size and canvas match that suit it.</summary>
public sealed class ResolutionInfo
{
    public string Name = "";
    public float Aspect;
    public float CamSize = 5;
    public float PerspectiveSize = 60;
    /// <summary>Canvas match: 0 fits the reference width, 1 the reference height.</summary>
    public float Scaler = 0.5f;

    public ResolutionInfo() { }

    public ResolutionInfo(string name, float aspect, float camSize, float scaler)
    {
        Name = name;
        Aspect = aspect;
        CamSize = camSize;
        Scaler = scaler;
    }
}
