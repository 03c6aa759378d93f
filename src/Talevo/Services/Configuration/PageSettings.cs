/*
 * Holds the page addresses read from "pages" in the settings file; one left out stays empty, and
 * loading the settings does not check them.
 */
namespace Talevo.Services.Configuration;

/// <summary>Whole addresses of the legal and social pages.</summary>
public sealed record PageSettings
{
    public string TermsOfService { get; init; } = "";
    public string PrivacyPolicy { get; init; } = "";
    public string Facebook { get; init; } = "";
    public string FacebookGroup { get; init; } = "";
    public string Youtube { get; init; } = "";
    public string TikTok { get; init; } = "";
    public string X { get; init; } = "";
}
