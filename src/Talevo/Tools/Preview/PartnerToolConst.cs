namespace Talevo.Tools.Preview;

/// <summary>Facts about the story preview as a tool of its own.</summary>
public static class PartnerToolConst
{
    public const string TOOL_VERSION = "3.4.2";
}
