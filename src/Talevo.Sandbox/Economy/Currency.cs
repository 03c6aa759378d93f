namespace Talevo.Sandbox.Economy;

/// <summary>The purses of a wallet.</summary>
public enum Currency
{
    PaidDiamond,

    /// <summary>Given away by the app, up to a capacity.</summary>
    FreeDiamond,
    AdsDiamond,

    /// <summary>Good in one story only.</summary>
    StoryDiamond,
    Ticket,

    /// <summary>Good in one story only.</summary>
    StoryTicket,

    /// <summary>Earned with ads and traded in the shop.</summary>
    AdsToken,

    /// <summary>The right to open an episode by watching an ad.</summary>
    AdsReadToken,
}
