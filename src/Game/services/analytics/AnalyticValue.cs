using System.Globalization;

namespace Fuzzo.Services.Analytics;

/// <summary>How a parameter value travels: a 64-bit integer, a double or a text.</summary>
public enum AnalyticValueKind { Integer, Double, Text }

/// <summary>
/// One typed parameter value. Strings stay text; int and long become integers; float, double and decimal become doubles;
/// anything else (enumerations, booleans) is sent as its invariant text, an enumeration by its name.
/// </summary>
public readonly record struct AnalyticValue(AnalyticValueKind Kind, long Integer, double Double, string Text)
{
    public static AnalyticValue Of(long value) => new(AnalyticValueKind.Integer, value, 0, "");
    public static AnalyticValue Of(double value) => new(AnalyticValueKind.Double, 0, value, "");
    public static AnalyticValue Of(string value) => new(AnalyticValueKind.Text, 0, 0, value);

    public static AnalyticValue From(object? value) => value switch
    {
        null => Of(""),
        string s => Of(s),
        int i => Of(i),
        long l => Of(l),
        // Through the float's own shortest text, so 0.1f arrives as 0.1 and not 0.10000000149.
        float f => Of(float.IsFinite(f) ? double.Parse(f.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture) : f),
        double d => Of(d),
        decimal m => Of((double)m),
        _ => Of(Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""),
    };

    public override string ToString() => Kind switch
    {
        AnalyticValueKind.Integer => Integer.ToString(CultureInfo.InvariantCulture),
        AnalyticValueKind.Double => Double.ToString("R", CultureInfo.InvariantCulture),
        _ => Text,
    };
}
