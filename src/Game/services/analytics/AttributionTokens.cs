namespace Fuzzo.Services.Analytics;

/// <summary>The configured attribution event tokens of one platform; a token is six characters, anything else is treated as unset.</summary>
public sealed record AttributionTokens(string Platform, IReadOnlyDictionary<AnalyticID.AttributionEventToken, string> Tokens)
{
    public const int TokenLength = 6;

    public string? TokenFor(AnalyticID.AttributionEventToken kind) =>
        Tokens.TryGetValue(kind, out var token) && token.Length == TokenLength ? token : null;
}
